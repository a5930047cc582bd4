using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class VictorySettlementTests
{
    [Fact]
    public void A_win_stopped_at_any_frame_from_the_last_card_to_home_keeps_all_of_its_gains_or_none()
    {
        var report = new Settlement(
            setup => OneCardFromVictory(setup),
            game =>
            {
                game.Tap(game.Card("8S"));
                game.TapWhenReady("btnNextLevel");
                game.AwaitScene("Home");
            })
        {
            // The last take counts its card for the quests in a frame of its own, before the win.
            Watched = key => Balances.IsBalance(key) && !key.StartsWith("COLLECT_", StringComparison.Ordinal),
        }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    /// <summary>Two stars earned, with coins, tickets and fuel won on the way, in quest periods that have begun.</summary>
    static GameDriver OneCardFromVictory(GameSetup setup)
    {
        var game = TestGame.OnDesk(open: "7H", desk: ["8S"], setup: setup,
            prepare: () => QuestCalendar.ResetIfDue(DataManager.Instance.DataQuest));
        game.Playing.AddPoint(game.Playing.PointPerStar * 2);
        (game.Playing.Coin, game.Playing.StarTicket, game.Playing.GoldenTicket, game.Playing.Fuel) = (40, 1, 2, 3);
        return game;
    }
}
