using Tessaroo.Foundation;
using Tessaroo.Play;
using Tessaroo.Protocol;
using Tessaroo.Services;

namespace Tessaroo.Workbench;

/// <summary>Ways into the challenge mode.</summary>
public static class ChallengeDriving
{
    public const int UnlockStage = 3;

    /// <summary>The main panel of a logged-in player who has reached the challenge.</summary>
    public static GameDriver Challenger(this GameSetup setup, string name = "Marco Polo", Action? arrange = null) =>
        setup.AtHome(UnlockStage, () =>
        {
            GamesServices.Instance.LogIn(name);
            arrange?.Invoke();
        });

    /// <summary>Presses the challenge button, and waits until the levels can be chosen.</summary>
    public static GameDriver EnteringChallenge(this GameDriver game)
    {
        game.TapWhenReady("btnChallenge");
        game.AwaitChallengePanel();
        return game;
    }

    public static void AwaitChallengePanel(this GameDriver game)
    {
        game.RunUntil(() => game.Scene == "Home" && game.CanTap("Container-Challenge", "btnHelp"));
        game.Run(0.1f);
    }

    /// <summary>Pays for a level of the stage shown, and waits until it is dealt.</summary>
    public static GameDriver StartingChallenge(this GameDriver game, int level = 0)
    {
        game.TapWhenReady($"Level ({level})");
        game.TapWhenReady("PopupPowerUpChallenge", "btnNext");
        game.AwaitScene(ChallengePlayingManager.Scene);
        game.SettleDesk();
        return game;
    }

    /// <summary>Marks the first levels of the current stage as won, without telling the backend.</summary>
    public static void PassLevels(params int[] stars)
    {
        var season = DataManager.Instance.DataChallenge;
        foreach (var (index, count) in stars.Index())
            season.CurrentState.Levels[index] = season.CurrentState.Levels[index] with { CompletedStar = count, IsPassed = true };
        season.Save();
    }

    public static void SetPattern(int difficulty, params Streak[] cards) =>
        DataManager.Instance.DataChallenge.CurrentState.Levels[0].Streaks = new(difficulty, cards);

    /// <summary>Puts another player on the running season's board.</summary>
    public static void AddRival(this TestServer server, string name, int stars, int streak = 4)
    {
        var (backend, key) = (server.Server.Backend, server.Options.AccessKey);
        var window = Wire.Read<TournamentChallenge>(backend.Handle("GET", $"/api/tessaroo/challenge_info/{key}", null, null)
            .Json)!;
        var record = new DataUse($"rival-{stars}", name, stars, streak, 0, 0)
            .ToPostChallenge(window.startEpochTime, window.endEpochTime);
        backend.Handle("POST", $"/api/tessaroo/{key}", new string('s', 32), Wire.Write(record));
    }
}
