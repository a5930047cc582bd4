/*
 * Rebuilds every level of the journey and writes each to its JSON file under the assets. Levels
 * are first made one after another from a single maker and a fixed seed, then the eased ones are
 * made again in a simpler form. Measuring is optional and runs in parallel; it has to come before
 * the writing, which takes its draw counts from the same dictionary.
 */
using System.Collections.Concurrent;

namespace Tessaroo.Workbench.Levels;

/// <summary>Remakes the committed layouts. After a change to the figures or the journey, measure the draw counts anew.</summary>
sealed class LevelsCommand : ICommand
{
    public string Name => "levels";

    public string Usage => "[--measure GAMES] [PREFIX]";

    public bool Run(Arguments arguments)
    {
        var games = arguments.Number("--measure", 0);
        // The prefix limits only what is measured; all layouts are written regardless. Unless
        // exactly one word is left over, it is empty and matches every path.
        var prefix = arguments.Rest() is [var word] ? word : "";
        var (maker, random) = (new LayoutMaker(), new Random(1));
        var made = Journey.Briefs().ConvertAll(brief => (Brief: brief, Level: maker.Make(brief, random)));
        // Runs after all the first versions exist, so an eased level picks from what they left
        // over. An eased path without a brief gives index -1 and throws.
        foreach (var index in Journey.Eased.Select(path => made.FindIndex(it => it.Brief.Path == path)))
        {
            // The original brief stays in the list beside the simpler level, so measuring still
            // gets the original. A brief for 40 cards is remade for 40 * 5 / 6 = 33, with its
            // first feature only.
            var brief = made[index].Brief;
            made[index] = (brief,
                maker.Make(brief with { Cards = brief.Cards * 5 / 6, Features = [.. brief.Features.Take(1)] }, random));
        }

        var counts = DrawCounts.Load();
        var failures = games == 0
            ? 0 : Measure(made.FindAll(it => it.Brief.WinRate is not null && it.Brief.Path.StartsWith(prefix)), games, counts);

        foreach (var (brief, level) in made)
        {
            // Without a stored count, a level gets as many draws as it has cards.
            level.drawCount = counts.GetValueOrDefault(brief.Path, level.AllCards().Count);
            var file = Path.Combine(Repository.Assets, brief.Path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, LayoutJson.Write(level));
        }

        // These levels are written with the fallback count, but they still make the command report
        // failure.
        var unmeasured = made.Count(it => it.Brief.WinRate is not null && !counts.ContainsKey(it.Brief.Path));
        Console.WriteLine($"{made.Count} layouts written; {unmeasured} have no measured draw count");
        return failures + unmeasured == 0;
    }

    static int Measure(List<(Brief Brief, LevelConfig Level)> made, int games, SortedDictionary<string, int> counts)
    {
        var failures = 0;
        // Load balancing hands out levels as workers become free, as some may take longer to
        // measure than others.
        Parallel.ForEach(Partitioner.Create(made, loadBalance: true), it =>
        {
            try
            {
                var count = DrawCounts.Measure(it.Level, it.Brief, games);
                // Guards the dictionary, which does not support concurrent writes; the measuring
                // itself stays outside the lock so that levels can run side by side.
                lock (counts)
                    counts[it.Brief.Path] = count;
                Console.WriteLine($"{it.Brief.Path}: {it.Level.AllCards().Count} cards, {count} to draw");
            }
            catch (GameFailure failure)
            {
                // A failed level keeps whatever count was loaded for it, and the other levels go
                // on.
                Interlocked.Increment(ref failures);
                Console.WriteLine($"{it.Brief.Path} FAILED: {failure.Message}");
            }
        });
        // All workers are done by now, so no lock is needed; the counts that succeeded are saved
        // even if others failed.
        DrawCounts.Save(counts);
        return failures;
    }
}
