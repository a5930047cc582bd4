namespace Tessaroo.Game.Tests;

public sealed class ReadingOrderTests
{
    // Rows whose order is read run from the right in Arabic, and the arrows between the steps point that way.
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    [InlineData("German", false)]
    public void Ordered_rows_run_the_way_the_chosen_language_reads(string language, bool fromTheRight)
    {
        using var game = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language)).AtHome();
        bool RunsFromTheRight(Node first, Node last) => X(game, first) > X(game, last);

        game.Opening(PopupKey.POPUP_RATE_US);
        Assert.Equal(fromTheRight, RunsFromTheRight(game.Find("btnStar1"), game.Find("btnStar5")));
        game.ClosePopups();
        game.Opening(PopupKey.POPUP_QUEST);
        Assert.Equal(fromTheRight, RunsFromTheRight(game.Find("btnDaily"), game.Find("btnWeekly")));
        game.ClosePopups();
        game.Opening(PopupKey.POPUP_SLOT_MACHINE).Tap("btnHelp");
        game.Run(1);
        Assert.Equal(fromTheRight, RunsFromTheRight(game.Find("imgPlay"), game.Find("imgReward")));
        Assert.Equal(fromTheRight, game.Find("HelpPopup", "Arrows", "Icon").LocalScale.X < 0);
        game.ClosePopups();
        game.Opening(PopupKey.POPUP_LEADERBOARD);
        Assert.Equal(fromTheRight, RunsFromTheRight(game.Find("tmpRank"), game.Find("tmpAward")));
    }

    static float X(GameDriver game, Node node) => GameDriver.MiddleOf(node).X;
}
