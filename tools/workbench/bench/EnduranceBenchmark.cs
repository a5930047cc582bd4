using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>What a long sitting keeps: the memory gained from the tenth level to the last, each between visits home.</summary>
sealed class EnduranceBenchmark : IBenchmark
{
    const int SettledAfter = 10, Levels = 200;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney();
        var settled = 0.0;
        for (var level = 1; level <= Levels; level++)
        {
            journey.PlayLevel();
            if (level == SettledAfter)
                settled = ResidentMegabytes();
        }
        return [("rss_growth_mb", ResidentMegabytes() - settled)];
    }

    // Garbage that has not been collected yet is not growth.
    static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (double)(1 << 20);
    }
}
