using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Paints a draw list onto a surface.</summary>
sealed class Painter(bool rasteriseInBackground) : IDisposable
{
    readonly Brush brush = new(new RasterCache(rasteriseInBackground));

    public bool IsRasterising => brush.Rasters.IsBusy;

    public void Paint(SKSurface surface, SKRect view, DrawList list, Camera camera)
    {
        var canvas = surface.Canvas;
        brush.BeginFrame(surface, view, camera);
        var outside = canvas.Save();
        canvas.ClipRect(view);
        canvas.Clear(SKColors.Black);
        var unclipped = canvas.Save();
        Clip? clip = null;
        foreach (var entry in list.Entries[FirstVisible(list)..])
        {
            if (entry.Component is not Drawable drawable)
                continue;
            if (entry.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                brush.ClipTo(clip = entry.Clip);
            }

            brush.Begin(drawable, entry.Tint);
            Log.Guard((drawable, brush), static it => it.drawable.Draw(it.brush));
        }

        canvas.RestoreToCount(outside);
        brush.Rasters.EndFrame();
    }

    public void Dispose() => brush.Dispose();

    // Whatever lies behind a fully shown blur need not be drawn again.
    int FirstVisible(DrawList list)
    {
        var entries = list.Entries;
        for (var i = entries.Length - 1; i > 0; i--)
            if (entries[i] is { Component: BlurredBackdrop blur, Tint.A: >= 1 } && blur.HidesAll(brush.View))
                return i;
        return 0;
    }
}
