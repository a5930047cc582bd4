using SkiaSharp;

namespace Tessaroo.Workbench;

/// <summary>A black frame: what the window costs with nothing to draw, the floor of the other two.</summary>
sealed class EmptyFrames : IFrameMaker
{
    public IReadOnlyList<SKRectI> Frame(SKSurface surface, SKRect view, Retained left, float seconds)
    {
        surface.Canvas.Clear(SKColors.Black);
        return [SKRectI.Round(view)];
    }

    public void Dispose()
    {
    }
}
