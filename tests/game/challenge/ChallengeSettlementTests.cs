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
                game.Run(1);
                game.Clock.Advance(TimeSpan.FromDays(7));
                game.Restart();
                game.AwaitScene("Home");
                game.Run(4);
                game.ClosePopups();
                return game;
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
                game.TapWhenReady("Level (0)");
                game.TapWhenReady("PopupPowerUpChallenge", "PanelPower (0)", "btnPower");
                game.TapWhenReady("PopupPowerUpChallenge", "btnNext");
                game.AwaitScene(ChallengePlayingManager.Scene);
                game.SettleDesk();
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    GameSetup Online(GameSetup setup)
    {
        var server = new TestServer();
        servers.Add(server);
        return setup.Online(server);
    }
}
