using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Paints a draw list onto a surface, or only what it changes.</summary>
sealed class Painter(bool rasteriseInBackground) : IDisposable
{
    /// <summary>Composites made in one frame: as many come to rest at once after a deal, the others wait their turn.</summary>
    const int MostComposedAtOnce = 4;

    readonly Brush brush = new(new RasterCache(rasteriseInBackground));
    readonly Beneath beneath = new();
    readonly SKRegion changed = new();
    readonly Stills stills = new();
    readonly Foresight foresight = new();
    readonly SKPaint copy = new();
    readonly Damage unseen = new();
    Damage damage = new();
    SKRectI lastView;
    Warmup? warmup;
    bool isWarm;

    /// <summary>What lay beneath the cover in the last frame was hidden, and none of its pictures were being made.</summary>
    bool quietBeneath;

    public bool IsRasterising => brush.Rasters.IsBusy;

    public long FramesPainted => brush.Rasters.Frames;

    /// <summary>As <see cref="RasterCache.IsMaking"/>.</summary>
    public bool IsMaking(long frames) => brush.Rasters.IsMaking(frames);

    public int PicturesMadeInFrame => brush.Rasters.MadeInFrame;

    /// <summary>Composites made into pictures in the last frame painted.</summary>
    public int Composed { get; private set; }

    /// <summary>Until the pictures of a new scene are ready, rasterises them off the frame's path.</summary>
    public void ExpectNewPictures()
    {
        brush.Rasters.AllInBackground = true;
        foresight.Forget();
    }

    /// <summary>Rasterises in the background, at the next frame, a picture that the drawable may show later.</summary>
    public void Foresee(Drawable drawable, Sprite sprite) => foresight.Ask(drawable, sprite);

    /// <returns>The pixels painted: none when the picture has not changed.</returns>
    public IReadOnlyList<SKRectI> Paint(SKSurface surface, SKRect view, DrawList list, Camera camera, Retained retained)
    {
        brush.BeginFrame(surface, view, camera);
        foresight.Rehearse(brush);
        Composed = 0;
        var entries = list.Entries[FirstVisible(list)..];
        var pixels = SKRectI.Round(view);
        stills.BeginFrame(pixels);
        var (whole, holds) = (retained == Retained.Nothing || pixels != lastView, retained == Retained.OnSurface);
        lastView = pixels;
        var (cover, uncovered) = (FirstCovering(entries), false);
        if (cover > 0)
        {
            // What comes while the cover shows is rasterised behind it, so that no frame of the fade waits for a picture.
            brush.Rasters.AllInBackground = true;
            var covering = entries[cover];
            whole |= KeepBeneath(surface, view, camera, entries[..cover], whole, shown: holds && !whole,
                still: covering.Cover!.StillsBeneath, alone: OnlyCover(entries[cover..]),
                hidden: covering is { Tint.A: >= 1, Component: Drawable { Alpha: >= 1 } });
            entries = entries[cover..];
            brush.BeginFrame(surface, view, camera);
        }
        else if (beneath.Picture is not null)
            whole |= !(uncovered = Uncover(surface, pixels, shown: holds && !whole));

        var painted = Repaint(damage, entries, pixels, whole, holds, cover > 0 ? beneath : null);
        WarmUp(surface);
        brush.Rasters.EndFrame();
        stills.EndFrame();
        if (uncovered)
            damage.CoverAll(pixels);
        return painted;
    }

    public void Dispose()
    {
        warmup?.Dispose();
        brush.Dispose();
        stills.Dispose();
        copy.Dispose();
        beneath.Dispose();
        changed.Dispose();
    }

    /// <param name="anew">Nothing is known of the last picture, so the one beneath is started again too.</param>
    /// <param name="shown">The surface holds the last picture, which had no cover, so the picture beneath can start from it.</param>
    /// <param name="still">What lies beneath is shown as it was.</param>
    /// <param name="alone">Nothing but the cover is drawn above what lies beneath.</param>
    /// <param name="hidden">The cover shows whole, so that what lies beneath cannot be seen.</param>
    /// <returns>Whether the picture beneath is new, so that the surface's is to be painted whole.</returns>
    bool KeepBeneath(SKSurface surface, SKRect view, Camera camera, ReadOnlySpan<DrawList.Entry> entries, bool anew,
        bool shown, bool still, bool alone, bool hidden)
    {
        var pixels = SKRectI.Round(view);
        var isNew = anew || !beneath.Fits(pixels);
        var wasQuiet = quietBeneath;
        quietBeneath = false;
        if (isNew)
        {
            beneath.Start(surface, pixels);
            if (shown)
            {
                Beneath.Copy(surface, beneath.Picture!, pixels);
                (beneath.Damage, damage) = (damage, beneath.Damage);
            }
        }

        // A still picture stays as it is, and may start as the last one if that showed nothing that is now above it.
        if (still && (!isNew || (shown && alone)))
            return isNew;

        brush.BeginFrame(beneath.Picture!, view, camera);

        // Painting it waits while its pictures are made, and a frame more, so that the frame that builds a scene does not
        // paint it too; then it is painted unseen, and the cover's first frame of lifting has only what changed to paint.
        if (hidden && !isNew)
        {
            Trace(unseen, entries);
            quietBeneath = !brush.Rasters.IsBusy;
            if (!(quietBeneath && wasQuiet))
                return false;
        }

        if (Repaint(beneath.Damage, entries, pixels, whole: isNew && !shown, holds: true, under: null).Count > 0)
            beneath.Version++;
        return isNew;
    }

    /// <summary>On a graphics chip, a kind of painting a frame until all are known to its driver.</summary>
    void WarmUp(SKSurface surface)
    {
        if (isWarm || surface.Context is null)
            return;
        warmup ??= new Warmup();
        // Dropped a frame after the last kind, once its painting has been handed to the chip.
        if (warmup.IsDone)
        {
            warmup.Dispose();
            (warmup, isWarm) = (null, true);
        }
        else
            warmup.Paint(surface);
    }

    /// <summary>A dry run: notes how each drawable looks, and asks for the pictures it needs.</summary>
    void Trace(Damage notes, ReadOnlySpan<DrawList.Entry> entries)
    {
        brush.IsTracing = true;
        notes.BeginTrace();
        Pass(notes, entries, null);
        brush.IsTracing = false;
    }

    /// <param name="shown">The surface holds the last picture, so it can take up what lay beneath the cover.</param>
    /// <returns>Whether it did, so that only what changed since needs painting, though all of it is to be shown.</returns>
    bool Uncover(SKSurface surface, SKRectI pixels, bool shown)
    {
        if (shown)
        {
            beneath.CopyTo(surface, pixels);
            (damage, beneath.Damage) = (beneath.Damage, damage);
        }

        beneath.Release();
        return shown;
    }

    /// <param name="whole">The picture on the surface is unknown or gone.</param>
    /// <param name="holds">The surface keeps its picture, so that only what changed is painted.</param>
    /// <param name="under">The picture of what lies beneath these drawables, if it is kept.</param>
    IReadOnlyList<SKRectI> Repaint(Damage damage, ReadOnlySpan<DrawList.Entry> entries, SKRectI pixels, bool whole,
        bool holds, Beneath? under)
    {
        Trace(damage, entries);
        if (under is not null)
            damage.Add(null, under.Version, pixels);
        damage.Compare(pixels, whole);
        if (damage.Regions.Count > 0 && !holds)
            damage.CoverAll(pixels);
        if (damage.Regions.Count > 0)
            Pass(damage, entries, under);
        return damage.Regions;
    }

    void Pass(Damage damage, ReadOnlySpan<DrawList.Entry> entries, Beneath? under)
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

            if (under?.Picture is not null)
                under.CopyTo(brush.Surface, SKRectI.Round(brush.View));
            // On the CPU, a clear beneath a backdrop that covers it all is a wasted pass over every changed pixel.
            else if (!damage.IsCovered || brush.Surface.Context is not null)
                canvas.Clear(SKColors.Black);
        }

        var unclipped = canvas.Save();
        Clip? clip = null;
        brush.ClipTo(clip);
        var (mark, loose) = (0, 0);
        // Composites are painted as pictures on the CPU only.
        var composes = !brush.IsTracing && brush.Surface.Context is null;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry.Component is not Drawable drawable)
                continue;
            if (composes && i >= loose && entry.Composite is { } composite)
            {
                var (count, drawables) = Run(entries[i..], composite);
                if (!PaintStill(damage, entries.Slice(i, count), mark, drawables, ref clip, unclipped))
                    loose = i + count;
                else
                {
                    (i, mark) = (i + count - 1, mark + drawables);
                    continue;
                }
            }

            // Skia culls only by the bounds of all regions, which far changes stretch across still drawables.
            if (!brush.IsTracing && !damage.Repaints(mark++))
                continue;
            UseClip(ref clip, entry.Clip, unclipped);
            brush.Begin(drawable, entry.Tint);
            Log.Guard((drawable, brush), static it => it.drawable.Draw(it.brush));
            if (brush.IsTracing)
                damage.Add(drawable, brush.Look, brush.Area, brush.IsAdditive, hides: brush.HidesView && entry.Composite is null);
        }

        canvas.RestoreToCount(outside);
    }

    void UseClip(ref Clip? clip, Clip? wanted, int unclipped)
    {
        if (wanted == clip)
            return;
        brush.Canvas.RestoreToCount(unclipped);
        brush.Canvas.Save();
        brush.ClipTo(clip = wanted);
    }

    /// <summary>The entries that lie together in the composite, and how many of them are drawables.</summary>
    static (int Entries, int Drawables) Run(ReadOnlySpan<DrawList.Entry> entries, Composite composite)
    {
        var (count, drawables) = (0, 0);
        for (; count < entries.Length && entries[count].Composite == composite; count++)
            if (entries[count].Component is Drawable)
                drawables++;
        return (count, drawables);
    }

    /// <returns>Whether the composite's drawables are painted, as one picture; if not, they are to be drawn one by one.</returns>
    bool PaintStill(Damage damage, ReadOnlySpan<DrawList.Entry> run, int mark, int drawables, ref Clip? clip, int unclipped)
    {
        var repaints = false;
        for (var i = mark; i < mark + drawables && !repaints; i++)
            repaints = damage.Repaints(i);
        if (!repaints)
            return true;
        // Keyed by the first, as a composite that something else divides in the sorting paints as more than one picture.
        var first = run[0].Component;
        if (damage.Together(mark, drawables) is not (int look, SKRectI area) || !stills.IsStill(first, look, out var picture)
            || (picture is null && (Composed == MostComposedAtOnce || stills.IsFull)))
            return false;
        if (area.IsEmpty)
            return true;
        if (picture is null)
        {
            Composed++;
            Compose(run, area, stills.Start(first, area.Size));
            picture = stills.Made(first);
        }
        UseClip(ref clip, null, unclipped);
        brush.Canvas.SetMatrix(SKMatrix.CreateTranslation(area.Left, area.Top));
        // Its pixels may reach past it, as they may have held a larger picture before.
        var shown = SKRect.Create(area.Width, area.Height);
        brush.Canvas.DrawImage(picture, shown, shown, SKSamplingOptions.Default, copy);
        return true;
    }

    /// <summary>The drawables as they paint the pixels of <paramref name="area"/>, onto a clear canvas of its size.</summary>
    void Compose(ReadOnlySpan<DrawList.Entry> run, SKRectI area, SKCanvas canvas)
    {
        var (screen, view) = (brush.Canvas, brush.View);
        brush.Redirect(canvas, SKRect.Create(view.Left - area.Left, view.Top - area.Top, view.Width, view.Height));
        var bare = canvas.Save();
        Clip? clip = null;
        foreach (var entry in run)
            if (entry.Component is Drawable drawable)
            {
                UseClip(ref clip, entry.Clip, bare);
                brush.Begin(drawable, entry.Tint);
                Log.Guard((drawable, brush), static it => it.drawable.Draw(it.brush));
            }

        canvas.RestoreToCount(bare);
        brush.Redirect(screen, view);
    }

    // The drawables of a cover and all after them are painted on the surface; all before it, beneath.
    static int FirstCovering(ReadOnlySpan<DrawList.Entry> entries)
    {
        for (var i = 0; i < entries.Length; i++)
            if (entries[i] is { Cover: not null, Component: Drawable })
                return i;
        return 0;
    }

    static bool OnlyCover(ReadOnlySpan<DrawList.Entry> entries)
    {
        foreach (var entry in entries)
            if (entry is { Cover: null, Component: Drawable })
                return false;
        return true;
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
