/*
 * Checks how layouts and desk snapshots are read, refused and written back. LayoutJson.Read either
 * yields a LevelConfig or throws InvalidDataException with a message that points at the card, and
 * GameServer puts the layouts it is given for matches to a further check. Snapshots are judged by
 * IsSound after a trip through Wire.
 */
namespace Tessaroo.Server.Tests;

public class LayoutTests
{
    /// <summary>
    /// Card 0 is a plain card in a layer of its own, so the first entry of cards is card 1: the
    /// numbers run on through the layers. The text in rest follows the list of layers and must
    /// bring its own leading comma.
    /// </summary>
    static string Layout(string cards, string rest = "") =>
        $$"""{"minStreak":3,"maxStreak":5,"listLayerDatas":[{"listCardDatas":[{}]},{"listCardDatas":[{{cards}}]}]{{rest}}}""";

    [Fact]
    public void A_layout_is_written_as_it_was_read_with_names_and_without_defaults()
    {
        const string text = """
            {
              "drawCount": 12, "minStreak": 3, "maxStreak": 5,
              "listLayerDatas": [
                {"listCardDatas": [
                  {"position":{"x":-1.25,"y":2},"angleZ":-10,"item":"UP_DOWN","isValueUp":-1,"value":"T","suit":"S"},
                  {"type":"ROPE","listRopeIndexes":[2]},
                  {"type":"ROPE","listBelowIndexes":[0]}
                ]}
              ],
              "wallLockeds": [
                {"directionBlock":1,"position":{"x":4},"cardSuits":["HEART","SPADE"]}
              ]
            }

            """;
        var level = LayoutJson.Read(text);
        var card = level.AllCards()[0];
        Assert.Equal(-1.25f, card.position.X);
        Assert.Equal((CardValue.TEN, CardSuit.SPADE), (CardLetters.ToValue(card.value), CardLetters.ToSuit(card.suit)));
        // The level passes through Wire first, so a field lost there shows too. The comparison is
        // of text: key order, line breaks, the final newline and the omitted y of the wall's
        // position must all match.
        Assert.Equal(text, LayoutJson.Write(Wire.Read<LevelConfig>(Wire.Write(level))!));
    }

    /// <summary>
    /// Most rows expect the card's running number. The last three expect a JSON path, which counts
    /// within the layer: listLayerDatas[1].listCardDatas[0] is the same card 1.
    /// </summary>
    [Theory]
    [InlineData("""{"listBelowIndexes":[1]}""", "card 1 lies on card 1")]
    [InlineData("""{"listBelowIndexes":[-1]}""", "card 1 lies on card -1")]
    [InlineData("""{},{"listBelowIndexes":[0,0]}""", "card 2 names the same card twice")]
    [InlineData("""{"type":"ROPE","listRopeIndexes":[0]}""", "card 1 is tied to card 0")]
    [InlineData("""{"type":"ROPE","listRopeIndexes":[9]}""", "card 1 is tied to card 9")]
    [InlineData("""{"type":"PICTURE","pictureId":4}""", "card 1 shows picture 4")]
    [InlineData("""{"type":"BONUS","bonus":1000000}""", "card 1 adds")]
    [InlineData("""{"type":77}""", "card 1 has an unknown type")]
    [InlineData("""{"position":{"x":1e30}}""", "card 1 has no usable place")]
    [InlineData("null", "card 1 is missing")]
    [InlineData("""{"type":"JOKER"}""", "listLayerDatas[1].listCardDatas[0].type")]
    [InlineData("""{"listBelowIndexes":null}""", "listLayerDatas[1].listCardDatas[0].listBelowIndexes")]
    [InlineData("""{"angle":5}""", "listLayerDatas[1].listCardDatas[0].angle")]
    public void A_broken_layout_is_refused_with_the_card_named(string cards, string named) =>
        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => LayoutJson.Read(Layout(cards))).Message);

    [Theory]
    [InlineData("""{"item":"RANDOM"}""", "")]
    [InlineData("""{"type":"DOUBLE"}""", "")]
    [InlineData("{}", ""","wallLockeds":[{"cardSuits":["CLUB"]}]""")]
    public void A_server_refuses_a_match_layout_that_would_differ_between_the_desks(string cards, string rest)
    {
        // Reading has to succeed here, outside Assert.Throws, so that the refusal comes from the
        // constructor.
        var layout = LayoutJson.Read(Layout(cards, rest));
        var options = ServerOptions.WithRandomKeys();
        Assert.Throws<InvalidDataException>(() => new GameServer(options, TimeProvider.System, null, [layout]));
    }

    /// <summary>
    /// The first row is sound and the others change one number of it: the combo reaches the streak,
    /// the streak falls to 0, the value passes KING, which is 12.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, true)]
    [InlineData(3, 3, 4, false)]
    [InlineData(2, 0, 4, false)]
    [InlineData(2, 3, 13, false)]
    public void A_snapshot_is_sound_only_within_range(int combo, int streak, int value, bool sound)
    {
        var cards = Enumerable.Range(0, 3).Select(id => new MapInfo.CollectedCardInfo { id = id, value = (CardValue)value });
        var snapshot = new MapInfo { combo = combo, streak = streak, listCollectedCards = [.. cards] };
        Assert.Equal(sound, Wire.Read<MapInfo>(Wire.Write(snapshot))!.IsSound);
    }
}
