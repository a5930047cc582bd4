namespace Tessaroo.Workbench;

/// <summary>
/// Home, ten levels and Home again in the real window: the slowest frame of any scene change and that of the middle one,
/// and the most memory held in a level. One drawing path a process, so that neither inherits the other's memory.
/// </summary>
abstract class JourneyBenchmark(DrawingPath path) : IBenchmark
{
    const int Levels = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney(path);
        for (var level = 0; level < Levels; level++)
            journey.PlayLevel();
        var worst = journey.WorstChangeFrames.Order().ToList();
        return path.Name([("scene_change_worst_frame_ms", worst[^1]),
            ("scene_change_worst_frame_p50_ms", worst[worst.Count / 2]), ("level_rss_mb", journey.MostResidentInLevel)]);
    }
}

sealed class CpuJourneyBenchmark() : JourneyBenchmark(DrawingPath.Cpu);

sealed class GlJourneyBenchmark() : JourneyBenchmark(DrawingPath.OpenGl);
