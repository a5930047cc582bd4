using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class FlightGarbageTests
{
    const int Rounds = 8;
    const int FramesAWay = 60;

    /// <summary>Each way, with the most garbage a round may make beyond the same frames at rest.</summary>
    public static TheoryData<string, int> Ways => new()
    {
        { "taken and given back", 200 },
        { "drawn and given back", 200 },
        { "turned down and up", 0 },
        // As each time it is uncovered.
        { "turned down and up with its item", 0 },
        { "slid along the pile and back", 0 },
    };

    // Once the first flights have left their poses and routines spare, a card's flight costs little or nothing.
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_card_flies_there_and_back_making_little_garbage(string way, int mostBytesARound)
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"], pile: ["2C", "3C"]);
        var (desk, below) = (game.Desk, game.Desk.DrawCardsCount - 1);
        var card = way switch
        {
            "drawn and given back" => desk.DrawCards[^1],
            "slid along the pile and back" => desk.DrawCards[0],
            _ => game.Card("8S"),
        };
        (Action There, Action Back) both = way switch
        {
            "turned down and up" => (() => card.FaceDown(), () => card.FaceUp()),
            "turned down and up with its item" => (() => card.FaceDown(), ((ItemCardController)card).FaceUpWithItem),
            "slid along the pile and back" =>
                (() => desk.ReorderDrawCards(below, isMovingRight: true), () => desk.ReorderDrawCards(below, isMovingRight: false)),
            _ => (card.Collect, card.UndoCollect),
        };
        var (place, turn) = (card.Node.Position, card.Node.EulerAngles);
        void Round()
        {
            both.There();
            game.Step(FramesAWay);
            both.Back();
            game.Step(FramesAWay);
        }

        Round();
        var bytes = Garbage.BytesARound(Rounds, Round, () => game.Step(2 * FramesAWay * Rounds));
        Assert.True(bytes <= mostBytesARound, $"{bytes:0} bytes a round");
        // Kept poses set off afresh: the card is back where it was.
        Assert.True(Vector3.Distance(place, card.Node.Position) < 1e-3f, $"{card.Node.Position} after {place}");
        Assert.True(Vector3.Distance(turn, card.Node.EulerAngles) < 1e-2f, $"{card.Node.EulerAngles} after {turn}");
        Assert.Empty(game.Errors);
    }

    // Each desk card is taken once, so its first move of each kind is the one that counts.
    [Fact]
    public void A_card_s_first_moves_of_a_few_kinds_find_their_room_made_with_the_card()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"]);
        var card = game.Card("8S");
        var moves = new KeyedMoves(card, game.Playing);
        MovingKey[] keys = [new(MovingType.COLLECT_NORMAL), new(MovingType.OUT_OF_DESK), new(MovingType.BREAK_ICE, card)];

        var bytes = Garbage.BytesAFrame(1, () =>
        {
            foreach (var key in keys)
                moves.SetMovingTime(key, 0.5f);
        });

        Assert.Equal(0, bytes);
        Assert.All(keys, key => Assert.Equal(0.5f, moves.GetMovingTime(key)));
    }
}
