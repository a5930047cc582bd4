using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>A bare engine with a screen canvas, stepped by hand.</summary>
sealed class Stage : IDisposable
{
    public const float Frame = 1f / 64;

    public Stage(bool rasteriseInBackground = false, Action? returnFreedMemory = null)
    {
        Engine = new Engine(new EngineOptions
        {
            Templates = typeof(Stage).Assembly,
            RasteriseInBackground = rasteriseInBackground,
            ReturnFreedMemory = returnFreedMemory,
            Log = (level, message) => (level == LogLevel.Mistake ? Mistakes : null)?.Add(message),
        });
        Screen = Root.AddChild(Canvas.Screen("Screen", 0));
    }

    public Engine Engine { get; }

    public Node Root => Engine.Scenes.Root;

    public Node Screen { get; }

    /// <summary>Must be empty by the end of the test.</summary>
    public List<string> Mistakes { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(Frame);
    }

    /// <summary>Presses at the first point, moves through the others and releases, in canvas units.</summary>
    public void Touch(params (float X, float Y)[] points)
    {
        foreach (var (index, (x, y)) in points.Index())
        {
            Engine.Input.Move(new Vector2(x, y));
            if (index == 0)
                Engine.Input.Press();
            Step();
        }

        Engine.Input.Release();
        Step();
    }

    /// <summary>The colour drawn at a point, in canvas units.</summary>
    public SKColor ColourAt(float x, float y)
    {
        var size = new SKImageInfo(480, 270);
        using var surface = SKSurface.Create(size);
        Engine.Draw(surface, size.Rect);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor((int)(240 + x / 4), (int)(135 - y / 4));
    }

    public void Dispose()
    {
        Engine.Dispose();
        Assert.Empty(Mistakes);
    }
}
