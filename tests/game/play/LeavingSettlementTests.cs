using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class LeavingSettlementTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void A_quit_stopped_at_any_frame_pays_half_of_the_level_s_coins_or_nothing()
    {
        var report = new Settlement(
            setup => WithGains(TestGame.OnDesk(open: "7H", desk: ["8S", "3C"], setup: setup, prepare: StartQuests)),
            game =>
            {
                game.Tap("btnSetting");
                game.TapWhenReady("btnReplay");
                game.TapWhenReady("btnQuit");
                game.AwaitScene("Home");
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void A_bomb_stopped_at_any_frame_pays_half_of_the_level_s_coins_or_nothing()
    {
        var report = new Settlement(
            setup =>
            {
                var game = WithGains(TestGame.OnDesk(open: "7H", desk: ["2S:BOMB"], pile: [.. Enumerable.Repeat("?", 14)],
                    setup: setup, prepare: StartQuests));
                // Up to the draw that sets the bomb off.
                while (game.TextOf("TxtCountdown") != "1")
                    game.Draw();
                return game;
            },
            game =>
            {
                game.TapPile();
                game.AwaitScene("Home");
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    static void StartQuests() => QuestCalendar.ResetIfDue(Data.DataQuest);

    static GameDriver WithGains(GameDriver game)
    {
        (game.Playing.Coin, game.Playing.StarTicket, game.Playing.Fuel) = (101, 1, 3);
        return game;
    }
}
