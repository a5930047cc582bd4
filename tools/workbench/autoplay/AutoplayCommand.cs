/*
 * Plays every chosen layout with the same run of seeds, several layouts at once, and prints a line
 * for each as it finishes. Once all are done, the results are pooled into a line for each folder
 * and a final count. That count decides the command's result, so a single layout without a win
 * makes it false.
 */
using System.Collections.Concurrent;
using Tessaroo.Workbench.Levels;

namespace Tessaroo.Workbench;

/// <summary>
/// Prints how the sensible player fares on each layout and in each folder. A layout never won, or that fails, is wrong.
/// </summary>
sealed class AutoplayCommand : ICommand
{
    /// <summary>
    /// Built whenever the commands are listed, because that creates an instance of each, whichever
    /// is run. Two briefs with the same path would throw here.
    /// </summary>
    readonly Dictionary<string, Brief> briefs = Journey.Briefs().ToDictionary(brief => brief.Path);

    public string Name => "autoplay";

    public string Usage => "[--games N] [--seed S] [PREFIX]";

    public bool Run(Arguments arguments)
    {
        var (games, seed) = (arguments.Number("--games", 20), arguments.Number("--seed", 1));
        var paths = Autoplay.Layouts(arguments.Rest() is [var prefix, ..] ? prefix : "Levels").ToList();
        if (games < 1 || paths.Count == 0)
            throw new UsageException("That leaves nothing to play.");

        // Load balancing hands out layouts as threads come free, since some take longer than
        // others. The results come in no fixed order, which is why the folders are sorted
        // afterwards.
        var played = Partitioner.Create(paths, loadBalance: true).AsParallel()
            .Select(path => (Path: path, Results: Play(path, Enumerable.Range(seed, games)))).ToList();
        foreach (var folder in played.GroupBy(it => it.Path[..(it.Path.LastIndexOf('/') + 1)]).OrderBy(folder => folder.Key))
            Report(folder.Key, [.. folder.SelectMany(it => it.Results)]);
        var wrong = played.Count(it => !it.Results.Exists(result => result.Outcome == Outcome.Won));
        Console.WriteLine($"{paths.Count} layouts, {games} games each; {wrong} failed or never won");
        return wrong == 0;
    }

    List<AutoplayResult> Play(string path, IEnumerable<int> seeds)
    {
        try
        {
            var (level, brief) = (GameManager.LoadLevel(path), briefs.GetValueOrDefault(path));
            // A layout without a brief is played as a classic game at stage 0.
            var results = seeds.Select(seed => Autoplay.Play(level, brief?.Stage ?? 0, seed, brief?.Mode ?? GameMode.CLASSIC))
                .ToList();
            Report(path, results);
            return results;
        }
        catch (Exception failure) when (failure is GameFailure or InvalidDataException)
        {
            Console.WriteLine($"{path,-28} FAILED: {failure.Message}");
            // An empty list holds no win, so the layout counts as wrong, yet it adds nothing to
            // its folder's averages. Games finished before the failure are dropped too.
            return [];
        }
    }

    static void Report(string name, List<AutoplayResult> results)
    {
        var (won, bombed) = (Share(result => result.Outcome == Outcome.Won), Share(result => result.Outcome == Outcome.Bombed));
        var (tickets, coins) = (Mean(result => result.Tickets), Mean(result => result.NetCoins));
        var (stars, threeStars) = (Mean(result => result.Stars), Share(result => result.Stars == GameConfig.StarNumbers));
        Console.WriteLine(FormattableString.Invariant(
            $"{name,-28} won {won,3:0}%  bombed {bombed,3:0}%  tickets {tickets:0.00}  net coins {coins,6:0}  stars {stars:0.00}  three {threeStars,3:0}%"));

        // A share is the mean of 100 for a hit and 0 for a miss: 3 wins in 4 games give 75.
        double Share(Func<AutoplayResult, bool> holds) => Mean(result => holds(result) ? 100 : 0);

        // Average throws on an empty sequence, so a folder in which every layout failed is given a
        // single 0 instead.
        double Mean(Func<AutoplayResult, int> figure) => results.Select(figure).DefaultIfEmpty().Average();
    }
}
