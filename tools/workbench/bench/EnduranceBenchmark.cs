namespace Tessaroo.Workbench;

/// <summary>
/// What a long sitting keeps, drawing on the CPU: the memory gained from about the tenth level to the last, each
/// between visits home. Each end is the median of five levels, as the pictures kept for a scene make one level's
/// figure differ from the next by a few megabytes.
/// </summary>
sealed class EnduranceBenchmark : IBenchmark
{
    const int Levels = 100, Sampled = 5;
    static readonly Range Settled = 7..12;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new WindowJourney(DrawingPath.Cpu);
        var resident = new List<double>();
        for (var level = 1; level <= Levels; level++)
        {
            journey.PlayLevel();
            resident.Add(WindowJourney.ResidentMegabytes());
        }
        return [("rss_growth_mb", Percentiles.Of(resident[^Sampled..], 50) - Percentiles.Of(resident[Settled], 50))];
    }
}
