using System.Diagnostics;
using SkiaSharp;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>What a frame took: the wall's time until its picture is on the screen, and the whole process's CPU time.</summary>
readonly record struct FrameCost(double Milliseconds, double CpuMilliseconds)
{
    public static Meter Start() => new(Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);

    public static FrameCost Of(GameWindow window, IFrameMaker maker, float seconds)
    {
        var meter = Start();
        Show(window, (surface, view, left) => maker.Frame(surface, view, left, seconds));
        return meter.Stop();
    }

    /// <summary>Draws a frame in the window as the game does, keeping what has not changed.</summary>
    public static void Show(GameWindow window, Func<SKSurface, SKRect, Retained, IReadOnlyList<SKRectI>> draw)
    {
        window.IgnoreEvents();
        var (surface, view, left) = window.BeginFrame();
        window.EndFrame(draw(surface, view, left));
        window.WaitForDrawing();
    }

    public readonly record struct Meter(long Started, TimeSpan Cpu)
    {
        public FrameCost Stop() =>
            new(Stopwatch.GetElapsedTime(Started).TotalMilliseconds, (Environment.CpuUsage.TotalTime - Cpu).TotalMilliseconds);
    }
}
