using System.Numerics;
using SkiaSharp;
using Tessaroo.Platform;

namespace Tessaroo.Workbench;

/// <summary>What both frame benchmarks show: a backdrop, swaying cards, sparks and labels. Canvas units, Y up.</summary>
static class BusyScene
{
    public const int Cards = 60, Sparks = 300, Labels = 20;
    public const float SparkSize = 40, SparkSpin = 90;
    public const string Backdrop = "Background/Bg-1-2/01-new-york", Card = "UI/Icons/Gift", Spark = "UI/Kit/Sparkle";

    public static Vector2 CardSize => new(150, 210);

    public static Vector2 LabelSize => new(180, 60);

    public static Vector2 SparkArea => new(1800, 1000);

    public static TextStyle LabelStyle { get; } = new() { OutlineColour = SKColors.MidnightBlue, OutlineWidth = 4 };

    public static Vector2 CardAt(int index) => new((index % 12 - 5.5f) * 140, (index / 12 - 2) * 170);

    public static float CardAngle(int index, float time) => 10 * MathF.Sin(2 * time + index);

    public static Vector2 LabelAt(int index) => new((index % 10 - 4.5f) * 185, index < 10 ? 495 : -495);

    public static string LabelText(int index) => $"Stage {index + 1}";
}

/// <summary>One way of bringing the busy scene to the screen.</summary>
interface IFrameMaker : IDisposable
{
    /// <returns>The pixels to show.</returns>
    IReadOnlyList<SKRectI> Frame(SKSurface surface, SKRect view, Retained left, float seconds);
}
