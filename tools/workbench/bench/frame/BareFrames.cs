/*
 * Rasterises the scene's pictures and labels once, in the constructor, at the size they have on
 * screen, so that a frame is only image draws. Frame paints the backdrop, cards, sparks and labels
 * in that order, later ones over earlier, and reports the whole view as changed. The density and
 * rectangle taken from the constructor's view are kept, so each Frame needs a view of that same
 * size. Dispose frees the images and ends the object's use.
 */
using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Tessaroo.Platform;

namespace Tessaroo.Workbench;

/// <summary>The busy scene drawn straight with Skia from pictures rasterised beforehand: the floor for the engine.</summary>
sealed class BareFrames : IFrameMaker
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Unantialiased, as the engine draws pictures whose rims are clear: the same pixels, so the ratio is of the work around them.
    readonly SKPaint paint = new();
    readonly float density;
    readonly SKImage backdrop, card, spark;
    readonly SKImage[] labels;
    readonly Vector2[] sparks;
    readonly SKRectI[] whole;
    float time;

    public BareFrames(SKRect view)
    {
        // Pixels to a canvas unit, by height alone: at a density of 2, a card of 150 by 210 units
        // is rasterised at 300 by 420 pixels.
        density = view.Height / Canvas.Height;
        whole = [SKRectI.Round(view)];
        backdrop = Picture(BusyScene.Backdrop, Canvas.Size);
        card = Picture(BusyScene.Card, BusyScene.CardSize);
        spark = Picture(BusyScene.Spark, new Vector2(BusyScene.SparkSize));
        labels = [.. Enumerable.Range(0, BusyScene.Labels).Select(Text)];
        var random = new Random(0);
        sparks = new Vector2[BusyScene.Sparks];
        // By reference, so that the assignment writes into the array. The random numbers run from
        // 0 up to 1, so x falls between -900 and 900 and y between -500 and 500.
        foreach (ref var place in sparks.AsSpan())
            place = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * BusyScene.SparkArea;
    }

    public IReadOnlyList<SKRectI> Frame(SKSurface surface, SKRect view, Retained left, float seconds)
    {
        time += seconds;
        var canvas = surface.Canvas;
        canvas.DrawImage(backdrop, view, Smooth, paint);
        for (var i = 0; i < BusyScene.Cards; i++)
            Draw(card, BusyScene.CardAt(i), BusyScene.CardAngle(i, time));
        foreach (var place in sparks)
            Draw(spark, place, BusyScene.SparkSpin * time);
        for (var i = 0; i < labels.Length; i++)
            Draw(labels[i], BusyScene.LabelAt(i), 0);
        // Otherwise the last label's matrix would stay on the canvas and shift whatever is drawn
        // there next.
        canvas.ResetMatrix();
        return whole;

        void Draw(SKImage image, Vector2 at, float degrees)
        {
            var (x, y) = (view.MidX + at.X * density, view.MidY - at.Y * density);
            // SetMatrix replaces the previous image's matrix, so nothing adds up. Y grows
            // downwards in pixels, hence the negated angle here and the subtracted Y above.
            canvas.SetMatrix(SKMatrix.CreateRotationDegrees(-degrees) with { TransX = x, TransY = y });
            canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Smooth, paint);
        }
    }

    public void Dispose()
    {
        foreach (var image in labels.Concat([backdrop, card, spark]))
            image.Dispose();
        paint.Dispose();
    }

    SKImage Picture(string path, Vector2 size)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(Assets.Folder, path + ".svg"))!;
        return Rasterise(picture.CullRect, size, canvas => canvas.DrawPicture(picture));
    }

    SKImage Text(int index)
    {
        var box = new SKSize(BusyScene.LabelSize.X, BusyScene.LabelSize.Y);
        var layout = Assets.Typesetter.Lay(BusyScene.LabelText(index), BusyScene.LabelStyle, box);
        return Rasterise(layout.Bounds, new Vector2(layout.Bounds.Width, layout.Bounds.Height), canvas => layout.Paint(canvas));
    }

    SKImage Rasterise(SKRect source, Vector2 size, Action<SKCanvas> draw)
    {
        // Rounded first, and the scale then worked out from the rounded size on each axis, so that
        // the source fills the image to its edges.
        var pixels = Vector2.Round(size * density);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Scale(pixels.X / source.Width, pixels.Y / source.Height);
        surface.Canvas.Translate(-source.Left, -source.Top);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
