using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// A dry run of the drawing calls, which notes what each drawable would paint and where, instead of painting it.
/// </summary>
sealed partial class Brush
{
    /// <summary>Pixels of softness around a shape, from antialiasing and smooth sampling.</summary>
    const int Bleed = 2;

    HashCode look;
    SKRectI area;
    int clipLook;
    int fresh;

    /// <summary>Whether the drawing calls only note what they would paint.</summary>
    public bool IsTracing { get; set; }

    /// <summary>What the current drawable would paint, as one number.</summary>
    public int Look => HashCode.Combine(look.ToHashCode(), clipLook);

    /// <summary>The pixels that the current drawable would paint.</summary>
    public SKRectI Area => area;

    /// <summary>Whether the current drawable would paint every pixel of the view, and nothing beneath would show.</summary>
    public bool HidesView { get; private set; }

    /// <summary>
    /// Adds to the drawable's look something that shapes its picture besides what it paints with, such as a clip of its
    /// own. Only a dry run needs it.
    /// </summary>
    public void Note<T>(T value)
    {
        if (IsTracing)
            look.Add(value);
    }

    /// <summary>Says that the drawable's picture is new each time, and covers the whole view.</summary>
    public void NoteNewPicture()
    {
        look.Add(++fresh);
        Cover(SKRectI.Round(View));
    }

    void BeginTrace()
    {
        look = default;
        area = SKRectI.Empty;
        HidesView = false;
    }

    /// <summary>
    /// An opaque picture hides the view where it is laid over it unturned, reaching past every edge, and clipped by no more
    /// than the view.
    /// </summary>
    void TraceCover(SKImage image, SKRect target)
    {
        SKColor tint = Tint;
        HidesView |= rasters.IsOpaque(image) && tint.Alpha == byte.MaxValue && !IsAdditive && material is null
            && toPixels.M12 == 0 && toPixels.M21 == 0 && Bounds(target, 0).Contains(View)
            && Canvas.IsClipRect && Canvas.DeviceClipBounds.Contains(SKRectI.Round(View));
    }

    void TraceClip(Clip clip, SKRect shape) =>
        clipLook = HashCode.Combine(clipLook, toPixels, Corners(shape), clip.CornerRadius);

    // A rectangle of Skia's hashes by boxing.
    static (float, float, float, float) Corners(SKRect shape) => (shape.Left, shape.Top, shape.Right, shape.Bottom);

    void Trace(uint picture, SKRect target, float spread = 0)
    {
        look.Add(picture);
        look.Add(Corners(target));
        look.Add(toPixels);
        look.Add(Tint);
        look.Add(IsAdditive);
        look.Add(material);
        look.Add(material?.Look);
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(Bounds(target, spread)), Bleed, Bleed);
        pixels.Intersect(Canvas.DeviceClipBounds);
        Cover(pixels);
    }

    // A union with an empty rectangle would stretch the area to the origin.
    void Cover(SKRectI pixels)
    {
        if (!pixels.IsEmpty)
            area = area.IsEmpty ? pixels : SKRectI.Union(area, pixels);
    }

    SKRect Bounds(SKRect target, float spread)
    {
        target.Inflate(spread, spread);
        var (a, b) = (Vector2.Transform(new Vector2(target.Left, target.Top), toPixels),
            Vector2.Transform(new Vector2(target.Right, target.Top), toPixels));
        var (c, d) = (Vector2.Transform(new Vector2(target.Left, target.Bottom), toPixels),
            Vector2.Transform(new Vector2(target.Right, target.Bottom), toPixels));
        var (least, most) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return new SKRect(least.X, least.Y, most.X, most.Y);
    }
}
