namespace Tessaroo.Game.Tests;

/// <summary>The whole game by taps alone, as far as a short run goes; `workbench journey` plays all of it.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void A_new_player_taps_through_the_stages_a_challenge_season_and_a_match()
    {
        using var server = new TestServer(seed: 5);
        using var game = new GameDriver(new GameSetup { Seed = 5 }.Online(server));
        var player = new ScriptedPlayer(game);
        player.Journey(stages: LobbyDriving.UnlockedStage, challenges: 3, matchCount: 1);

        // The stars of the three challenge levels were the last season's.
        Assert.Equal((3, 1), (player.Played.ChallengeLevels, player.Played.Matches));
        var data = DataManager.Instance;
        Assert.Equal((LobbyDriving.UnlockedStage, 0), (data.Stage, data.DataChallenge.GetTotalStars()));
        Assert.Empty(game.Errors);
    }
}
