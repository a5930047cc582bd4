using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>Plays from a new save through every stage, a challenge season and matches, by taps alone.</summary>
sealed class JourneyCommand : ICommand
{
    /// <summary>Every level of the season twice: enough for the stars that open each next stage.</summary>
    const int MostChallengeLevels = 2 * DataChallenge.StageCount * DataChallenge.LevelsPerStage;

    /// <summary>With --window, enough pictures to follow every move without drawing each frame.</summary>
    const int FramesPerPicture = 2;

    public string Name => "journey";

    public string Usage => "[--seed S] [--stages N] [--challenges N] [--matches N] [--window] [--frugal] [--wallet FILE]";

    public bool Run(Arguments arguments)
    {
        var (seed, stages) = (arguments.Number("--seed", 1), arguments.Number("--stages", Const.MAX_STAGE));
        var (challenges, matches) = (arguments.Number("--challenges", MostChallengeLevels), arguments.Number("--matches", 5));
        var (shown, frugal, walletFile) = (arguments.Flag("--window"), arguments.Flag("--frugal"), arguments.Option("--wallet"));
        if (arguments.Rest().Count > 0 || stages is < 1 or > Const.MAX_STAGE)
            throw new UsageException("The stages are 1 to 24, and there are no other words.");
        if (matches > 0 && stages < LobbyDriving.UnlockedStage)
            throw new UsageException($"Matches open after stage {LobbyDriving.UnlockedStage}: play that far, or no matches.");
        var clock = Stopwatch.StartNew();
        try
        {
            using var server = new TestServer(seed);
            using var game = new GameDriver(new GameSetup { Seed = seed }.Online(server));
            using var window = shown ? Show(game) : null;
            using var wallet = walletFile is null ? null : WalletLog.Open(walletFile);
            var journey = new ScriptedPlayer(game) { IsFrugal = frugal, Wallet = wallet }.Journey(stages, challenges, matches);
            Console.WriteLine($"Seed {seed}: {journey} in {clock.Elapsed:m\\:ss}");
            foreach (var error in game.Errors)
                Console.WriteLine($"Seed {seed} logged: {error}");
            return game.Errors.Count == 0;
        }
        catch (GameFailure failure)
        {
            Console.WriteLine($"Seed {seed} FAILED after {clock.Elapsed:m\\:ss}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Draws the run in the real window as it goes, so that it can be watched.</summary>
    static GameWindow Show(GameDriver game)
    {
        var window = DrawingPath.Chosen.OpenWindow();
        var frames = 0;
        game.Stepped += _ =>
        {
            if (++frames % FramesPerPicture == 0)
                WindowJourney.Draw(game, window);
        };
        return window;
    }
}
