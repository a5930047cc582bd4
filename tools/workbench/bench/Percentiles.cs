namespace Tessaroo.Workbench;

static class Percentiles
{
    /// <summary>The figure that <paramref name="percent"/> of the others are at most; at 50, the median.</summary>
    public static double Of(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
