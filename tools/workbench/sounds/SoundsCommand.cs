/*
 * Reads the text sources into scores and effects, renders those whose path begins with the prefix,
 * and measures every sound. Run does this in parallel, then hands all the results to
 * Measurement.Faults, whose verdict decides success. Remake renders, encodes and then calls
 * Measure, which works from the file on disk; a sound that is not remade must therefore have its
 * Ogg file already.
 */
using System.Collections.Concurrent;

namespace Tessaroo.Workbench.Sounds;

/// <summary>Renders the scores and effects to assets/ and measures the result.</summary>
sealed class SoundsCommand : ICommand
{
    public string Name => "sounds";

    public string Usage => "[PREFIX]";

    public bool Run(Arguments arguments)
    {
        var prefix = arguments.Rest() is [var first, ..] ? first : "";
        bool IsWanted(ISound sound) => sound.Path.StartsWith(prefix, StringComparison.Ordinal);
        try
        {
            ISound[] sounds = [.. Read("scores", source => new Score(source)), .. Read("effects", source => new Effect(source))];
            if (!sounds.Any(IsWanted))
                throw new UsageException($"No sound's path begins with \"{prefix}\".");

            // Sounds outside the prefix are still measured, since the faults depend on how all of
            // them compare. AsOrdered keeps the faults in source order.
            var results = Partitioner.Create(sounds, loadBalance: true).AsParallel().AsOrdered()
                .Select(sound => IsWanted(sound) ? Remake(sound) : Measure(sound)).ToList();
            var faults = Measurement.Faults(results).ToList();
            faults.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"{results.Count} sounds, {results.Sum(result => result.Bytes) / 1000} kB, {faults.Count} faults");
            return faults.Count == 0;
        }
        catch (Exception problem) when (problem.GetBaseException() is FormatException or IOException)
        {
            Console.Error.WriteLine(problem.GetBaseException().Message);
            return false;
        }
    }

    /// <summary>
    /// Sorting the files by name makes the order independent of the file system.
    /// </summary>
    static IEnumerable<ISound> Read(string folder, Func<Source, ISound> create) =>
        Directory.GetFiles(Path.Combine(Repository.Root, "tools", "workbench", "sounds", folder), "*.txt")
            .Order(StringComparer.Ordinal)
            .SelectMany(file => Source.Parse(Path.GetFileName(file), File.ReadAllLines(file)))
            .Select(create);

    static Measurement Remake(ISound sound)
    {
        // String hash codes differ from run to run, so the seed is worked out by hand.
        var seed = sound.Path.Aggregate(0, (hash, letter) => hash * 31 + letter);
        // A generator of its own gives each sound the same samples in every run, whichever worker
        // takes it and whatever the prefix selects.
        Ogg.Write(sound.Render(new Random(seed)), FileOf(sound));
        var result = Measure(sound);
        Console.WriteLine(result);
        return result;
    }

    static Measurement Measure(ISound sound) =>
        Measurement.Of(sound.Path, sound is Score, Ogg.Read(FileOf(sound)), new FileInfo(FileOf(sound)).Length);

    static string FileOf(ISound sound) => Path.Combine(Repository.Assets, sound.Path + ".ogg");
}
