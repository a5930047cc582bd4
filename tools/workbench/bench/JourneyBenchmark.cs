using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>
/// Home, ten levels and Home again in the real window: the longest load behind a fade, and the most memory held.
/// </summary>
sealed class JourneyBenchmark : IBenchmark
{
    const int Levels = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney();
        for (var level = 0; level < Levels; level++)
            journey.PlayLevel();

        // The first scene's load has no fade; it is part of the first frame.
        return [("scene_load_max_ms", journey.Loads.Skip(2).Max()),
            ("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20))];
    }
}
