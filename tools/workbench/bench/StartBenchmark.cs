using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>From the start of the real process to its first picture, for a new player; the median of a few starts.</summary>
sealed class StartBenchmark : IBenchmark
{
    const int Starts = 5;

    public IEnumerable<(string Name, double Value)> Measure() =>
        [("first_frame_ms", Percentiles.Of(Enumerable.Range(0, Starts).Select(_ => Milliseconds()), 50))];

    static double Milliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("tessaroo-bench");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tessaroo"),
            ["--data-dir", folder.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        var hasStarted = game.StandardOutput.ReadLine() == GameLoop.FirstFrameLine;
        watch.Stop();
        game.Kill();
        game.WaitForExit();
        folder.Delete(recursive: true);
        return hasStarted ? watch.Elapsed.TotalMilliseconds : throw new UsageException("The game did not start. Try xvfb-run.");
    }
}
