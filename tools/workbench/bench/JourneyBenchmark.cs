namespace Tessaroo.Workbench;

/// <summary>
/// Home, ten levels and Home again in the real window: the slowest frame of a scene change, and the most memory held in
/// a level. One drawing path a process, so that neither inherits the other's memory.
/// </summary>
abstract class JourneyBenchmark(DrawingPath path) : IBenchmark
{
    const int Levels = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney(path);
        for (var level = 0; level < Levels; level++)
            journey.PlayLevel();
        return path.Name([("scene_change_worst_frame_ms", journey.WorstChangeFrames.Max()),
            ("level_rss_mb", journey.MostResidentInLevel)]);
    }
}

sealed class CpuJourneyBenchmark() : JourneyBenchmark(DrawingPath.Cpu);

sealed class GlJourneyBenchmark() : JourneyBenchmark(DrawingPath.OpenGl);
