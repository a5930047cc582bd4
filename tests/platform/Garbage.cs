using System.Runtime;

namespace Tessaroo.Platform.Tests;

/// <summary>Tests that count garbage run alone, as they change how the whole process collects while they count.</summary>
[CollectionDefinition(nameof(Garbage), DisableParallelization = true)]
public sealed class CountingGarbage;

static class Garbage
{
    /// <summary>What this thread allocates a frame while <paramref name="run"/> steps <paramref name="frames"/>.</summary>
    public static double BytesAFrame(int frames, Action run)
    {
        // A background collection, whoever sets it off, counts the unused rest of this thread's allocation buffer (up to
        // some 8 KB) as allocated here: while counting, the collector works in the foreground, and none is under way.
        var mode = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        try
        {
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }
        finally
        {
            GCSettings.LatencyMode = mode;
        }
    }

    /// <summary>What each of <paramref name="rounds"/> runs of <paramref name="round"/> allocates beyond the same frames
    /// stepped at rest by <paramref name="atRest"/>.</summary>
    public static double BytesARound(int rounds, Action round, Action atRest)
    {
        var resting = BytesAFrame(1, atRest);
        var busy = BytesAFrame(1, () =>
        {
            for (var i = 0; i < rounds; i++)
                round();
        });
        return (busy - resting) / rounds;
    }
}
