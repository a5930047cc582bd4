using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>Plays from a new save through every stage, a challenge season and matches, by taps alone.</summary>
sealed class JourneyCommand : ICommand
{
    /// <summary>Every level of the season twice: enough for the stars that open each next stage.</summary>
    const int MostChallengeLevels = 2 * DataChallenge.StageCount * DataChallenge.LevelsPerStage;

    public string Name => "journey";

    public string Usage => "[--seed S] [--stages N] [--challenges N] [--matches N]";

    public bool Run(Arguments arguments)
    {
        var (seed, stages) = (arguments.Number("--seed", 1), arguments.Number("--stages", Const.MAX_STAGE));
        var (challenges, matches) = (arguments.Number("--challenges", MostChallengeLevels), arguments.Number("--matches", 5));
        if (arguments.Rest().Count > 0 || stages is < 1 or > Const.MAX_STAGE)
            throw new UsageException("The stages are 1 to 24, and there are no other words.");
        var clock = Stopwatch.StartNew();
        try
        {
            using var server = new TestServer(seed);
            using var game = new GameDriver(new GameSetup { Seed = seed }.Online(server));
            var journey = new ScriptedPlayer(game).Journey(stages, challenges, matches);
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
}
