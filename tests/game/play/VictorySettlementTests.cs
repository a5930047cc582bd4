/*
 * Plays a level from its last card to the home screen and has Settlement check which gains survive
 * when the game is stopped on the way. A test gives Settlement two functions: one builds a game up
 * to the start of the stretch under test, the other plays that stretch to its end. Prove then
 * returns a report, which goes to the test's diagnostic output. Both tests start from
 * OneCardFromVictory and watch the balances that WonBalances lets through.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class VictorySettlementTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>The last take counts its card for the quests in a frame of its own, before the win.</summary>
    static readonly Func<string, bool> WonBalances =
        key => Balances.IsBalance(key) && !key.StartsWith("COLLECT_", StringComparison.Ordinal);

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_win_stopped_at_any_frame_from_the_last_card_to_home_keeps_all_of_its_gains_or_none(int chestWins)
    {
        var report = new Settlement(
            setup => OneCardFromVictory(setup, chestWins),
            game =>
            {
                game.Tap(game.Card("8S"));
                // The win just played counts towards the chest, hence the one added to the count
                // from the setup. When that fills the chest, its rewards are claimed before the
                // next-level button is awaited.
                if (chestWins + 1 >= DataManager.RequireVictoryChest)
                    game.ClaimRewards();
                game.TapWhenReady("btnNextLevel");
                game.AwaitScene("Home");
            })
        { Watched = WonBalances }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void Doubled_coins_are_kept_from_the_ad_s_reward_on_whenever_the_game_stops()
    {
        var report = new Settlement(
            setup =>
            {
                // The winning tap and the wait for the video button belong to the setup, so the
                // stretch under test begins with the win already made and covers just the ad and
                // the way home.
                var game = OneCardFromVictory(setup, chestWins: 0);
                game.Tap(game.Card("8S"));
                game.RunUntil(() => game.CanTap("btnWatchVideo"));
                return game;
            },
            game =>
            {
                game.Tap("btnWatchVideo");
                // The ad needs this time to earn its reward before it is closed.
                game.Run(3.5f);
                game.Tap("btnCloseAd");
                game.TapWhenReady("btnNextLevel");
                game.AwaitScene("Home");
            })
        { Watched = WonBalances }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    /// <summary>Two stars earned, with coins, tickets and fuel won on the way, in quest periods that have begun.</summary>
    static GameDriver OneCardFromVictory(GameSetup setup, int chestWins)
    {
        var game = TestGame.OnDesk(open: "7H", desk: ["8S"], setup: setup, prepare: () =>
        {
            QuestCalendar.ResetIfDue(Data.DataQuest);
            (Data.CurrentVictoryChest, Data.LocalLevel) = (chestWins, 5);
        });
        game.Run(RemoteConfigHelper.getCappingAds());
        game.Playing.AddPoint(game.Playing.PointPerStar * 2);
        (game.Playing.Coin, game.Playing.StarTicket, game.Playing.GoldenTicket, game.Playing.Fuel) = (40, 1, 2, 3);
        return game;
    }
}
