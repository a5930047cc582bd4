/*
 * Plays one match for each seed, counting up from the first, several at once, and sums up their
 * cuts and draws. A match that raises a GameFailure is printed with its seed, and one such match
 * makes the command return false.
 */
using System.Collections.Concurrent;

namespace Tessaroo.Workbench;

/// <summary>Plays seeded matches between two games on bad lines, and prints each that does not end alike on both sides.</summary>
sealed class DuelsCommand : ICommand
{
    public string Name => "duels";

    public string Usage => "[--games N] [--seed S]";

    public bool Run(Arguments arguments)
    {
        var (games, first) = (arguments.Number("--games", 20), arguments.Number("--seed", 1));
        if (games < 1)
            throw new UsageException("That leaves nothing to play.");
        // Play returns null for a failed match and OfType drops it, so the shortfall is the number
        // of failures: 18 left of 20 means 2 failed.
        var sound = Partitioner.Create(Enumerable.Range(first, games)).AsParallel().Select(Play).OfType<RoughMatch>().ToList();
        Console.WriteLine($"{games} matches, {sound.Sum(match => match.Cuts)} cuts, "
            + $"{sound.Count(match => match.Result == Pvp.MatchResult.Draw)} draws; {games - sound.Count} failed");
        return sound.Count == games;
    }

    static RoughMatch? Play(int seed)
    {
        try
        {
            return RoughMatch.Play(seed);
        }
        catch (GameFailure failure)
        {
            Console.WriteLine($"Seed {seed} FAILED: {failure.Message}");
            return null;
        }
    }
}
