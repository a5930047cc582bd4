/*
 * Tests the desk of a match, where the caller names each card drawn and a snapshot can overwrite
 * the desk. Each game starts from the same small desk and goes through ResetMap with an empty
 * snapshot before play. The snapshot test lets two such games drift apart, resets one from the
 * other's collected cards and compares their Describe texts.
 */
namespace Tessaroo.Game.Tests;

public class MatchDeskTests
{
    [Fact]
    public void The_pile_of_a_match_never_runs_out_and_turns_up_the_given_card()
    {
        using var game = OnMatchDesk();
        // The last draw, 12, is the KING expected on top, and the pile still counts 10 cards after
        // 13 draws.
        for (var draw = 0; draw < 13; draw++)
        {
            game.Desk.PVPDrawCard((CardValue)draw, CardSuit.CLUB);
            game.Step(5);
        }
        game.SettleDesk();
        Assert.Equal(("KC", 10), (game.OpenCard, game.Desk.DrawCardsCount));
        Assert.All(game.Desk.DrawCards.Index(), pile =>
            Assert.Equal(game.Desk.DrawCardPosition(pile.Index).X, pile.Item.Node.Position.X, 0.01));
    }

    [Fact]
    public void A_snapshot_brings_a_desk_that_went_another_way_in_line_and_play_goes_on()
    {
        using var sender = OnMatchDesk();
        for (var draw = 0; draw < 12; draw++)
            sender.Desk.PVPDrawCard(CardValue.SEVEN, CardSuit.HEART);
        sender.Play("8S");
        var (snapshot, expected) = (sender.Desk.DescribeCollectedCards(), Describe(sender));

        using var game = OnMatchDesk();
        // These moves differ from the sender's, so the reset must undo them as well as add what is
        // missing.
        game.Desk.PVPDrawCard(CardValue.TWO, CardSuit.DIAMOND);
        game.Tap(game.Card("3C"));
        game.Desk.ResetMap(snapshot);
        game.SettleDesk();
        Assert.Equal(expected, Describe(game));
        game.Play("9D");
        Assert.Equal("9D", game.OpenCard);
    }

    static GameDriver OnMatchDesk()
    {
        var game = TestGame.OnDesk(open: "AH", desk: ["8S/9D", "3C/4C"]);
        game.Desk.ResetMap([]);
        return game;
    }

    static string[] Describe(GameDriver game) =>
    [
        string.Join(' ', game.Desk.DeskCards.Select(card => $"{card.Id}:{card.Collider.Enabled}")),
        string.Join(' ', game.Desk.FaceUpCards.Select(card => card.Face).Order()),
        string.Join(' ', game.Desk.DrawCards.Select(card => card.Id)),
        string.Join(' ', game.Desk.ListCollectedCards.Select(card => $"{card.Id}:{card.Face}")),
        $"{game.Desk.TotalCard}",
    ];
}
