/*
 * Shows that payments in the challenge and in duels survive a stop at any frame. Each test gives
 * Settlement an arranging step, which builds a game up to the moment before the payment, and an
 * acting step, which carries it out; Prove returns a report that goes to the diagnostic output.
 * Watched names the saved keys that matter, so that a debt still recorded counts as well as a paid
 * balance. The arranging steps create their own servers, kept in a list until the test is
 * disposed.
 */
namespace Tessaroo.Game.Tests;

public sealed class ChallengeSettlementTests : IDisposable
{
    readonly List<TestServer> servers = [];

    static DataManager Data => DataManager.Instance;

    public void Dispose() => servers.ForEach(server => server.Dispose());

    [Fact]
    public void A_season_prize_stopped_at_any_frame_is_paid_whole_or_left_owed()
    {
        var report = new Settlement(
            setup =>
            {
                var game = Online(setup).Challenger().EnteringChallenge();
                Data.DataChallenge.SetLevelStar(3, 5);
                // Gives the stars a second to reach the server before the week passes; otherwise
                // the old season would have no score to pay for.
                game.Run(1);
                return AtHomeAWeekLater(game);
            },
            game =>
            {
                game.TapWhenReady("btnChallenge");
                game.ClaimRewards();
                game.AwaitChallengePanel();
            })
        {
            // A prize that is neither paid nor still owed would never come.
            Watched = key => Balances.IsBalance(key) || key == PreferencesKey.UNSETTLED_CHALLENGE_SEASON,
        }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void A_challenge_level_stopped_at_any_frame_from_its_popup_to_its_desk_is_paid_for_once_or_not_at_all()
    {
        // The price and a power-up from the stock go together.
        var report = new Settlement(
            setup => Online(setup).Challenger(arrange: () => Data.PowerBlownAway = 2).EnteringChallenge(),
            game =>
            {
                // The tap only opens the popup. The power-up is chosen before btnNext, so its
                // stock and the price of the level fall within the same stretch of frames.
                game.TapWhenReady("Level (0)");
                game.TapWhenReady("PopupPowerUpChallenge", "PanelPower (0)", "btnPower");
                game.TapWhenReady("PopupPowerUpChallenge", "btnNext");
                game.AwaitScene(ChallengePlayingManager.Scene);
                game.SettleDesk();
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void A_duel_season_s_prize_stopped_at_any_frame_is_paid_whole_or_left_owed()
    {
        var report = new Settlement(
            setup =>
            {
                var game = Online(setup).InLobby();
                // The last server is the one that Online added a line earlier, so the record lands
                // where this game will look for it.
                game.WithRecord(servers[^1], 9000, wins: 5);
                Data.GameMode = GameMode.CLASSIC;
                return AtHomeAWeekLater(game);
            },
            game =>
            {
                game.TapWhenReady("btnPVP");
                game.TapWhenReady("PopupRewardsPVP", "btnClose");
                game.RunUntil(() => game.CanTap("btnFind"));
            })
        {
            // The record is the next season's from the start, before the prize is read.
            Watched = key => Balances.IsBalance(key) || key is PreferencesKey.UNSETTLED_PVP_SEASON or PreferencesKey.PVP_SCORE,
        }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    /// <summary>Restarted past the season's end, standing at home with no popup.</summary>
    static GameDriver AtHomeAWeekLater(GameDriver game)
    {
        // The clock moves before the restart, so the game already starts up in the next season.
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.Restart();
        game.AwaitScene("Home");
        game.Run(4);
        game.ClosePopups();
        return game;
    }

    /// <summary>
    /// Every call makes a new server, so no game meets a season that another one has already
    /// settled. The list keeps them all for Dispose.
    /// </summary>
    GameSetup Online(GameSetup setup)
    {
        var server = new TestServer();
        servers.Add(server);
        return setup.Online(server);
    }
}
