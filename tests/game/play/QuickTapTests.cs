/*
 * Checks that a button tapped twice in quick succession acts and charges once.
 */
namespace Tessaroo.Game.Tests;

public class QuickTapTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("8S draw", "pile", 3, 0)]
    [InlineData("8S draw", "BtnUndo", 1, 350)]
    [InlineData("8S 9S", "BtnUndo", 1, 350)]
    [InlineData("8S", "BtnWildCard", 2, 1000)]
    public void A_second_tap_while_the_cards_of_the_first_still_fly_does_nothing(string before, string button, int moves,
        int paid)
    {
        // With no undo or wild card in stock each use is bought, so a second one would show in the
        // coins.
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "9S", "3S"], pile: ["4C", "5C", "9D"], prepare: () =>
            (Data.Coin, Data.UndoNum, Data.WildCardNum) = (5000, 0, 0));
        foreach (var move in before.Split(' '))
        {
            if (move == "draw")
                game.Draw();
            else
                game.Play(move);
        }
        Tap();
        Tap();
        game.SettleDesk();
        // After 8S and a draw, one more draw makes 3 moves and one undo leaves 1; a wild card
        // after 8S makes 2.
        Assert.Equal((moves, 5000 - paid), (game.Desk.MoveCount, Data.Coin));

        void Tap()
        {
            if (button == "pile")
                game.TapPile();
            else
                game.Tap(button);
        }
    }
}
