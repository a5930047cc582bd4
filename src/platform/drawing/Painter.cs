using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Paints a draw list onto a surface, or only what it changes.</summary>
sealed class Painter(bool rasteriseInBackground) : IDisposable
{
    readonly Brush brush = new(new RasterCache(rasteriseInBackground));
    readonly Damage damage = new();
    readonly SKRegion changed = new();
    SKRectI lastView;

    public bool IsRasterising => brush.Rasters.IsBusy;

    /// <summary>Until the pictures of a new scene are ready, rasterises them off the frame's path.</summary>
    public void ExpectNewPictures() => brush.Rasters.AllInBackground = true;

    /// <returns>The pixels painted: none when the picture has not changed.</returns>
    public IReadOnlyList<SKRectI> Paint(SKSurface surface, SKRect view, DrawList list, Camera camera, Retained retained)
    {
        brush.BeginFrame(surface, view, camera);
        var entries = list.Entries[FirstVisible(list)..];
        var pixels = SKRectI.Round(view);
        brush.IsTracing = true;
        damage.BeginTrace();
        Pass(entries);
        brush.IsTracing = false;
        damage.Compare(pixels, wholeView: retained == Retained.Nothing || pixels != lastView);
        lastView = pixels;
        if (damage.Regions.Count > 0 && retained != Retained.OnSurface)
            damage.CoverAll(pixels);
        if (damage.Regions.Count > 0)
            Pass(entries);
        brush.Rasters.EndFrame();
        return damage.Regions;
    }

    public void Dispose()
    {
        brush.Dispose();
        changed.Dispose();
    }

    void Pass(ReadOnlySpan<DrawList.Entry> entries)
    {
        var canvas = brush.Canvas;
        var outside = canvas.Save();
        canvas.ClipRect(brush.View);
        if (!brush.IsTracing)
        {
            if (damage.Regions.Count == 1)
                canvas.ClipRect(damage.Regions[0]);
            else
            {
                changed.SetEmpty();
                foreach (var region in damage.Regions)
                    changed.Op(region, SKRegionOperation.Union);
                canvas.ClipRegion(changed);
            }
            canvas.Clear(SKColors.Black);
        }

        var unclipped = canvas.Save();
        Clip? clip = null;
        brush.ClipTo(clip);
        foreach (var entry in entries)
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
            if (brush.IsTracing)
                damage.Add(drawable, brush.Look, brush.Area);
        }

        canvas.RestoreToCount(outside);
    }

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
