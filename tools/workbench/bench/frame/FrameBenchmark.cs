using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>
/// What the engine layer adds to a frame in the real window: the two ways take turns, so they share any noise. Then what
/// the busiest real scene costs there: the largest desk of the last stage, dealt and played to its end.
/// </summary>
sealed class FrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 300, MeasuredFrames = 600;
    const float FrameSeconds = 1f / 60;
    const string BusiestLevel = "Levels/Stage023/Level011";
    const int BusiestStage = 23;

    /// <summary>Those of the scene's load, which another figure covers.</summary>
    const int LoadFrames = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var window = OpenWindow();
        using var bare = new BareFrames(window.BeginFrame().View);
        using var engine = new EngineFrames();
        var frames = Enumerable.Range(0, WarmUpFrames + MeasuredFrames)
            .Select(_ => (Bare: Milliseconds(window, bare), Engine: Milliseconds(window, engine)))
            .ToList()[WarmUpFrames..];
        // Once unmeasured, for the compiler and the pictures.
        PlayBusiestLevel(window);
        var played = PlayBusiestLevel(window);
        return
        [
            ("bare_frame_ms", Median(frames.Select(frame => frame.Bare))),
            ("engine_frame_ms", Median(frames.Select(frame => frame.Engine))),
            ("window_frame_ms", Percentile(played, 50)),
            ("window_frame_p99_ms", Percentile(played, 99)),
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
        var (surface, view, _) = window.BeginFrame();
        maker.Frame(surface, view, FrameSeconds);
        window.EndFrame();
        window.WaitForDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static List<double> PlayBusiestLevel(GameWindow window)
    {
        var setup = new GameSetup { RasteriseInBackground = true };
        using var game = GameDriver.Dealing(GameManager.LoadLevel(BusiestLevel), setup, BusiestStage);
        var frames = new List<double>();
        game.Stepped += step => frames.Add((step + WindowJourney.Draw(game, window)).TotalMilliseconds);
        new SensiblePlayer(game).PlayLevel();
        return frames[LoadFrames..];
    }

    static double Median(IEnumerable<double> times) => times.Order().ElementAt(MeasuredFrames / 2);

    static double Percentile(List<double> times, int percent) => times.Order().ElementAt(times.Count * percent / 100);
}
