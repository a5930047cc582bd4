using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>What the engine layer adds to a frame in the real window. The two ways take turns, so they share any noise.</summary>
sealed class FrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 300, MeasuredFrames = 600;
    const float FrameSeconds = 1f / 60;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var window = OpenWindow();
        using var bare = new BareFrames(window.BeginFrame().View);
        using var engine = new EngineFrames();
        var frames = Enumerable.Range(0, WarmUpFrames + MeasuredFrames)
            .Select(_ => (Bare: Milliseconds(window, bare), Engine: Milliseconds(window, engine)))
            .ToList()[WarmUpFrames..];
        return
        [
            ("bare_frame_ms", Median(frames.Select(frame => frame.Bare))),
            ("engine_frame_ms", Median(frames.Select(frame => frame.Engine))),
        ];
    }

    public static GameWindow OpenWindow()
    {
        try
        {
            return new GameWindow(followDisplay: false);
        }
        catch (StartException problem)
        {
            throw new UsageException($"{problem.Message} Try xvfb-run.");
        }
    }

    static double Milliseconds(GameWindow window, IFrameMaker maker)
    {
        window.IgnoreEvents();
        var start = Stopwatch.GetTimestamp();
        var (surface, view) = window.BeginFrame();
        maker.Frame(surface, view, FrameSeconds);
        window.EndFrame();
        window.WaitForDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double Median(IEnumerable<double> times) => times.Order().ElementAt(MeasuredFrames / 2);
}
