using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>
/// What a game costs while the player only looks, on Home and on the busiest desk, in the real window at the display's
/// pace, on each drawing path: the process's CPU time as a share of one core, and the frames a second.
/// </summary>
sealed class RestBenchmark : IBenchmark
{
    const float SettleSeconds = 3, MeasuredSeconds = 10;
    const string Level = "Levels/Stage023/Level011";
    const int Stage = 23, MostFramesPerSecond = 90;

    public IEnumerable<(string Name, double Value)> Measure() => DrawingPath.Both.SelectMany(Measure);

    static IEnumerable<(string Name, double Value)> Measure(DrawingPath path)
    {
        using var window = path.OpenWindow(followDisplay: true);
        var setup = new GameSetup { RasteriseInBackground = true };
        var home = Rest(window, () =>
        {
            var game = new GameDriver(setup with { Prepare = _ => HomeDriving.FinishTutorials() });
            game.AwaitScene("Home");
            return game;
        });
        var level = Rest(window, () => GameDriver.OnLevel(GameManager.LoadLevel(Level), setup, Stage));
        return path.Name([("home_rest_cpu_pct", home.CpuShare), ("home_rest_fps", home.FramesPerSecond),
            ("level_rest_cpu_pct", level.CpuShare), ("level_rest_fps", level.FramesPerSecond)]);
    }

    /// <summary>Runs the game as the window's loop does: a step of real time, a picture of what changed, a rest.</summary>
    static (double CpuShare, double FramesPerSecond) Rest(GameWindow window, Func<GameDriver> start)
    {
        using var game = start();
        game.Host.IsAccelerated = window.IsAccelerated;
        var pacer = new FramePacer(TimeProvider.System);
        var (frames, last, measuredFrom, cpu) = (0, Stopwatch.GetTimestamp(), 0L, TimeSpan.Zero);
        for (var began = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(began).TotalSeconds < SettleSeconds + MeasuredSeconds;)
        {
            if (measuredFrom == 0 && Stopwatch.GetElapsedTime(began).TotalSeconds >= SettleSeconds)
                (frames, measuredFrom, cpu) = (0, Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
            var now = Stopwatch.GetTimestamp();
            var seconds = Stopwatch.GetElapsedTime(last, now);
            last = now;
            game.Clock.Advance(seconds);
            game.Engine.Step((float)seconds.TotalSeconds);
            window.IgnoreEvents();
            var (surface, view, left) = window.BeginFrame();
            window.EndFrame(game.Engine.Draw(surface, view, left));
            frames++;
            Thread.Sleep(pacer.Rest(window.RefreshRate, MostFramesPerSecond));
        }

        var wall = Stopwatch.GetElapsedTime(measuredFrom);
        return (100 * (Environment.CpuUsage.TotalTime - cpu) / wall, frames / wall.TotalSeconds);
    }
}
