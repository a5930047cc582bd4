using System.Runtime;

namespace Tessaroo.Platform.Tests;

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
}
