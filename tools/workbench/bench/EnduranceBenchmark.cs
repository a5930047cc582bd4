namespace Tessaroo.Workbench;

/// <summary>
/// What a long sitting keeps, drawing on the CPU: the memory gained from the tenth level to the last, each between visits
/// home.
/// </summary>
sealed class EnduranceBenchmark : IBenchmark
{
    const int SettledAfter = 10, Levels = 100;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney(DrawingPath.Cpu);
        var settled = 0.0;
        for (var level = 1; level <= Levels; level++)
        {
            journey.PlayLevel();
            if (level == SettledAfter)
                settled = WindowJourney.ResidentMegabytes();
        }
        return [("rss_growth_mb", WindowJourney.ResidentMegabytes() - settled)];
    }
}
