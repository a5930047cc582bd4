/*
 * Plays the game once for each pairing of seed and stage, and succeeds only if no run ends in a
 * GameFailure. Run checks the arguments, shares the pairs out among parallel workers and counts
 * those for which Survives returns false. Survives prints each outcome as its run ends, so these
 * lines come in no fixed order, with the summary after them.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>Lets monkeys loose, one per seed and stage, on all cores.</summary>
sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage => "[--seed S] [--seeds COUNT] [--minutes M] [--stage N] [--stages COUNT]";

    public bool Run(Arguments arguments)
    {
        var (seed, seedCount) = (arguments.Number("--seed", 1), arguments.Number("--seeds", 1));
        var length = TimeSpan.FromMinutes(arguments.Number("--minutes", 10));
        var (first, stageCount) = (arguments.Number("--stage", 1), arguments.Number("--stages", 1));
        // The last stage is included: --stage 5 --stages 3 plays 5, 6 and 7.
        var last = first + stageCount - 1;
        if (arguments.Rest().Count > 0 || seedCount < 1 || stageCount < 1 || first < 1 || last > Const.MAX_STAGE)
            throw new UsageException("The stages are 1 to 24, and there are no other words.");
        var (seeds, stages) = (Enumerable.Range(seed, seedCount).ToList(), Enumerable.Range(first, stageCount).ToList());

        var clock = Stopwatch.StartNew();
        var runs = seeds.SelectMany(seed => stages.Select(stage => (seed, stage))).ToList();
        // Stages count from 1 on the command line but from 0 in Monkey.Play, where 0 means a new
        // player.
        var found = Partitioner.Create(runs, loadBalance: true).AsParallel()
            .Count(run => !Survives(run.seed, run.stage - 1, length));
        // A run that finds something stops early, so its time is left out: 6 runs of 10 minutes
        // with 1 find give 5 x 10 / 60, shown as 0.8 hours.
        var (hours, minutes) = ((runs.Count - found) * length.TotalHours, clock.Elapsed.TotalMinutes);
        Console.WriteLine(FormattableString.Invariant(
            $"{seeds.Count} seeds x {stages.Count} stages: {hours:0.#} game hours in {minutes:0.#} minutes; {found} found something"));
        return found == 0;
    }

    static bool Survives(int seed, int stage, TimeSpan length)
    {
        try
        {
            var visited = Monkey.Play(seed, stage, length);
            Console.WriteLine($"seed {seed}, stage {stage + 1}: nothing found in {string.Join(' ', visited)}");
            return true;
        }
        catch (GameFailure failure)
        {
            Console.WriteLine($"seed {seed}, stage {stage + 1}: FOUND {failure.Message}");
            return false;
        }
    }
}
