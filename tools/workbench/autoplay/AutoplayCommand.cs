namespace Tessaroo.Workbench;

/// <summary>Prints how often the sensible player wins each layout. A layout that is never won, or that fails, is wrong.</summary>
sealed class AutoplayCommand : ICommand
{
    public string Name => "autoplay";

    public string Usage => "[--games N] [--seed S] [PREFIX]";

    public bool Run(Arguments arguments)
    {
        var (games, seed) = (arguments.Number("--games", 20), arguments.Number("--seed", 1));
        var paths = Autoplay.Layouts(arguments.Rest() is [var prefix, ..] ? prefix : "Levels").ToList();
        if (games < 1 || paths.Count == 0)
            throw new UsageException("That leaves nothing to play.");
        var wrong = paths.Count(path => !Report(path, games, seed));
        Console.WriteLine($"{paths.Count} layouts, {games} games each; {wrong} failed or never won");
        return wrong == 0;
    }

    static bool Report(string path, int games, int seed)
    {
        try
        {
            var stage = Math.Max(0, Enumerable.Range(0, Const.MAX_STAGE).ToList().FindIndex(IsInStage));
            var mode = path.StartsWith("Levels/Challenge/", StringComparison.Ordinal) ? GameMode.CHALLENGE : GameMode.CLASSIC;
            var results = Autoplay.PlayMany(GameManager.LoadLevel(path), stage, games, seed, mode)
                .ToLookup(result => result.Outcome);
            var wins = results[Outcome.Won].ToList();
            var spare = wins.Select(win => win.DrawCards).DefaultIfEmpty().Average();
            var bombed = results[Outcome.Bombed].Count();
            Console.WriteLine(FormattableString.Invariant(
                $"{path,-28} won {100 * wins.Count / games,3}%  bombed {100 * bombed / games,3}%  cards to spare {spare,4:0.0}"));
            return wins.Count > 0;
        }
        catch (Exception failure) when (failure is AggregateException or InvalidDataException)
        {
            Console.WriteLine($"{path,-28} FAILED: {(failure.InnerException ?? failure).Message}");
            return false;
        }

        bool IsInStage(int stage) => path.StartsWith($"Levels/Stage{stage:D3}/", StringComparison.Ordinal);
    }
}
