/*
 * Keeps durations in milliseconds and reads percentiles from them by nearest rank.
 */
using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>Collects wall-clock durations.</summary>
sealed class Latencies
{
    readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public double P50 => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public void AddSince(long timestamp) => milliseconds.Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    /// <summary>
    /// Sorts on each call; with 500 samples, a share of 0.99 picks index 494. With no samples the
    /// index is -1 and ElementAt throws.
    /// </summary>
    double Percentile(double share) => milliseconds.Order().ElementAt((int)Math.Ceiling(Count * share) - 1);
}
