using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>Collects wall-clock durations.</summary>
sealed class Latencies
{
    readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public double P99 => milliseconds.Order().ElementAt((int)Math.Ceiling(Count * 0.99) - 1);

    public void AddSince(long timestamp) => milliseconds.Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);
}
