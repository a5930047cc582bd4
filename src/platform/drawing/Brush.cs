using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>What a drawable draws with: the canvas in its node's space, with Y pointing down, and its tint.</summary>
sealed partial class Brush(RasterCache rasters) : IDisposable
{
    const int MostTints = 512;

    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKPaint strokePaint = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint glyphPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint veil = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly SKRoundRect roundClip = new();
    readonly Turned turned = new();

    /// <summary>By dash length: ropes use one or two.</summary>
    readonly Dictionary<float, SKPathEffect> dashEffects = [];
    Matrix3x2 worldToPixels;
    Camera camera = null!;
    Matrix3x2 toPixels;
    Material? material;
    Mipmaps? mipmaps;

    public RasterCache Rasters => rasters;
    public SKSurface Surface { get; private set; } = null!;
    public SKCanvas Canvas { get; private set; } = null!;
    public SKRect View { get; private set; }

    /// <summary>What the nodes above make of the drawable's colours.</summary>
    public Colour Inherited { get; private set; }

    public Colour Tint { get; set; }
    public bool IsAdditive { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Density => View.Height / Platform.Canvas.Height;

    /// <summary>Pixels per unit of the current space, along its longer axis.</summary>
    float PixelScale => MathF.Sqrt(Math.Max(new Vector2(toPixels.M11, toPixels.M12).LengthSquared(),
        new Vector2(toPixels.M21, toPixels.M22).LengthSquared()));

    /// <summary>
    /// Pixels per unit to rasterise at. It moves in steps and never shrinks, so that animated scales reuse rasters.
    /// </summary>
    public float RasterScale => Density * (PixelScale / Density) switch
    {
        <= 1.26f => 1,
        <= 1.8f => 1.5f,
        var zoom => Math.Min(MathF.Round(zoom), 4),
    };

    public void BeginFrame(SKSurface surface, SKRect view, Camera camera)
    {
        (Surface, this.camera) = (surface, camera);
        if (mipmaps is null && surface.Context is { } chip)
            rasters.Send = (mipmaps = new Mipmaps(chip)).Send;
        Redirect(surface.Canvas, view);
    }

    /// <summary>
    /// Goes on drawing the same frame onto another canvas in memory, with the view at <paramref name="view"/> on it; the
    /// surface stays the frame's.
    /// </summary>
    public void Redirect(SKCanvas canvas, SKRect view)
    {
        (Canvas, View) = (canvas, view);
        var scale = view.Height / (2 * camera.HalfHeight);
        worldToPixels = new Matrix3x2(scale, 0, 0, -scale, view.MidX, view.MidY);
    }

    public void Begin(Drawable drawable, Colour inherited)
    {
        (Inherited, Tint, material, IsAdditive) = (inherited, drawable.Colour * inherited, drawable.Material, false);
        UseSpace(drawable.Node.LocalToWorld.Flatten());
        if (IsTracing)
            BeginTrace();
    }

    /// <summary>For painting that belongs to no drawable, in the surface's pixels.</summary>
    public void Begin(Colour tint, Material? material, bool additive)
    {
        (Inherited, Tint, this.material, IsAdditive) = (Colour.White, tint, material, additive);
        toPixels = Matrix3x2.Identity;
    }

    public void UseSpace(Matrix3x2 toWorld) => toPixels = Matrix3x2.CreateScale(1, -1) * toWorld * worldToPixels;

    public void UseWorldSpace() => UseSpace(Matrix3x2.Identity);

    /// <summary>Canvas units from the middle of the view.</summary>
    public void UseViewSpace() => toPixels = new Matrix3x2(Density, 0, 0, Density, View.MidX, View.MidY);

    public void Scale(float by) => toPixels = Matrix3x2.CreateScale(by) * toPixels;

    /// <summary>Puts the canvas into the current space; the drawing calls do so by themselves.</summary>
    public void Place() =>
        Canvas.SetMatrix(new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0,
            1));

    public void ClipTo(Clip? clip)
    {
        clipLook = 0;
        for (; clip is not null; clip = clip.Outer)
        {
            UseSpace(clip.Node.LocalToWorld.Flatten());
            Place();
            var shape = clip.Node.Rect.ToSkia();
            if (IsTracing)
                TraceClip(clip, shape);
            if (clip.CornerRadius > 0)
            {
                roundClip.SetRect(shape, clip.CornerRadius, clip.CornerRadius);
                Canvas.ClipRoundRect(roundClip, antialias: true);
            }
            else
                Canvas.ClipRect(shape);
        }
    }

    /// <summary>Whether the drawing calls only ask for the pictures they need, wherever the drawable is.</summary>
    public bool IsRehearsing { get; set; }

    public bool IsOutOfSight(SKRect target)
    {
        Place();
        return target.Width <= 0 || target.Height <= 0 || (!IsRehearsing && Canvas.QuickReject(target));
    }

    public void DrawSprite(Sprite sprite, SKRect target, float borderScale = 1)
    {
        if (IsOutOfSight(target))
            return;
        var image = sprite.Slice is not null ? rasters.Sliced(sprite, RasterScale, target.Size, borderScale)
            : (ExactSize(target) is { } size ? Exact(sprite, size) : null) ?? rasters.Picture(sprite, RasterScale, target.Size);
        if (image is not null)
            DrawImage(image, target, sprite.IsSoft, snaps: sprite.Slice is null);
    }

    SKImage? Exact(Sprite sprite, SKSizeI size)
    {
        var image = rasters.Exact(sprite, size);
        // What stands in for a size held back looks new each frame, so that no composite keeps it to be made again soon.
        if (image is null)
            Note(rasters.HeldBack(sprite, size));
        return image;
    }

    /// <summary>A nine-slice whose size moves, drawn from its slices rather than composed anew for every size.</summary>
    public void DrawSlices(Sprite sprite, SKRect target, float borderScale)
    {
        if (material is not null)
        {
            DrawSprite(sprite, target, borderScale);
            return;
        }
        if (IsOutOfSight(target)
            || rasters.Slices(sprite, RasterScale, target.Size, borderScale) is not ({ } source, var whole, var size))
            return;
        if (IsTracing)
        {
            Trace(source.UniqueId, target);
            return;
        }
        UseTintedPaint();
        // Neighbouring slices share an edge, which antialiasing would show as a seam.
        paint.IsAntialias = false;
        NineSlice.Draw(Canvas, source, whole, sprite, size, target, paint);
        paint.IsAntialias = true;
    }

    /// <summary>The brush's tint as a filter, its alpha as the paint's: for what is drawn straight, not from a kept picture.</summary>
    void UseTintedPaint()
    {
        SKColor tint = Tint;
        UsePaint(FilterFor(tint.WithAlpha(byte.MaxValue)));
    }

    void UsePaint(SKColorFilter? filter)
    {
        SKColor tint = Tint;
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.ColorFilter = filter;
        paint.BlendMode = IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    /// <param name="snaps">
    /// A picture that shows within half a pixel of its size may be shown pixel for pixel, on the nearest pixel: a
    /// shift that small cannot be seen, in a card that flies or in one at rest. A text's, which is painted glyph by glyph
    /// while it changes, is not.
    /// </param>
    public void DrawImage(SKImage image, SKRect target, bool isSoft = false, bool snaps = false)
    {
        Place();
        var shown = PixelScale * target.Width;
        var shrinks = !isSoft && shown < image.Width * 0.55f;
        // On the CPU each draw across smaller sizes costs a third of a millisecond however small; a kept halving costs a
        // plain one. Until it is made the picture is smoothed as it is, and traced as such, so that it is painted again.
        var drawn = shrinks && Surface.Context is null ? rasters.Halved(image, Halvings(image.Width, shown)) ?? image : image;
        if (IsTracing)
        {
            Trace(drawn.UniqueId, target);
            TraceCover(image, target);
            return;
        }

        var sampling = isSoft ? SKSamplingOptions.Default
            : shrinks && Surface.Context is not null ? Sampling.Shrunk : Sampling.Smooth;
        image = drawn;

        SKColor tint = Tint;
        var colour = tint.WithAlpha(byte.MaxValue);
        var tinted = colour == SKColors.White || material is not null ? null : rasters.Tinted(image, colour);
        UsePaint(tinted is null ? FilterFor(colour) : null);
        image = tinted ?? image;
        if (OnWholePixels(image, target, snaps ? 0.5f : 0.01f) is { } corner && material is null)
        {
            DrawUnscaled(image, corner);
            return;
        }

        paint.IsAntialias = !rasters.HasClearEdges(image);
        if (material is not null)
            material.Draw(Canvas, image, target, sampling, paint);
        // Turned on the CPU, a clear-rimmed picture is sampled by our own code, at a third of what Skia's costs.
        else if (paint.IsAntialias || !IsTurned || Surface.Context is not null
                 || !turned.Draw(Canvas, image, target, smooth: !isSoft, paint))
            Canvas.DrawImage(image, target, sampling, paint);
        paint.IsAntialias = true;
    }

    /// <summary>
    /// The pixels that a picture drawn unturned on the CPU covers, where it can be shown pixel for pixel; null for one
    /// drawn on a graphics chip, which smooths at no cost, or turned, or with a material.
    /// </summary>
    SKSizeI? ExactSize(SKRect target)
    {
        if (Surface.Context is not null || material is not null || IsTurned
            || toPixels.M11 <= 0 || toPixels.M22 <= 0)
            return null;
        var size = new SKSizeI((int)MathF.Round(toPixels.M11 * target.Width),
            (int)MathF.Round(toPixels.M22 * target.Height));
        return size.Width > 0 && size.Height > 0 ? size : null;
    }

    bool IsTurned => toPixels.M12 != 0 || toPixels.M21 != 0;

    /// <summary>How often a picture is halved to be no smaller than it shows, and at least a pixel.</summary>
    static int Halvings(int width, float shown) =>
        Math.Clamp((int)MathF.Log2(width / Math.Max(shown, 1)), 1, Math.Max(1, BitOperations.Log2((uint)width)));

    /// <summary>
    /// Where a picture that shows pixel for pixel, unturned, within <paramref name="near"/> of a pixel's width, has its
    /// corner, on the nearest pixel; null for any other.
    /// </summary>
    SKPointI? OnWholePixels(SKImage image, SKRect target, float near)
    {
        if (IsTurned || toPixels.M11 <= 0 || toPixels.M22 <= 0
            || MathF.Abs(toPixels.M11 * target.Width - image.Width) > near
            || MathF.Abs(toPixels.M22 * target.Height - image.Height) > near)
            return null;
        var corner = Vector2.Transform(new Vector2(target.Left, target.Top), toPixels);
        var whole = Vector2.Round(corner);
        var off = Vector2.Abs(corner - whole);
        return MathF.Max(off.X, off.Y) > near ? null : new SKPointI((int)whole.X, (int)whole.Y);
    }

    // Pixel for pixel, smoothing and antialiasing change nothing and cost much on the CPU; so does blending what covers.
    void DrawUnscaled(SKImage image, SKPointI corner)
    {
        Canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        paint.IsAntialias = false;
        if (paint.BlendMode == SKBlendMode.SrcOver && paint.Color.Alpha == byte.MaxValue && rasters.IsOpaque(image))
            paint.BlendMode = SKBlendMode.Src;
        Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        paint.IsAntialias = true;
    }

    /// <summary>
    /// A text painted glyph by glyph onto a layer that goes on as its picture would, for a text that changes every frame
    /// and would otherwise make a picture of every text it passes. Its top left corner is at the point.
    /// </summary>
    public void DrawGlyphs(TextLayout text, SKPoint at, int visibleCharacters)
    {
        Place();
        if (IsTracing)
        {
            look.Add(text.Version);
            look.Add(visibleCharacters);
            Trace(0, SKRect.Create(at.X + text.Bounds.Left, at.Y + text.Bounds.Top, text.Bounds.Width, text.Bounds.Height));
            return;
        }
        UseTintedPaint();
        Canvas.Translate(at.X, at.Y);
        Canvas.SaveLayer(SKRect.Inflate(text.Bounds, 1, 1), paint);
        text.Paint(Canvas, glyphPaint, veil, visibleCharacters);
        Canvas.Restore();
    }

    public void Fill(SKRect target, float cornerRadius)
    {
        Place();
        (paint.Color, paint.ColorFilter, paint.BlendMode) = (Tint, null, SKBlendMode.SrcOver);
        Note(cornerRadius);
        if (IsTracing)
            Trace(0, target);
        else
            Canvas.DrawRoundRect(target, cornerRadius, cornerRadius, paint);
    }

    public void DrawStroke(SKPath path, LineStroke stroke)
    {
        Place();
        if (IsTracing)
        {
            Note(stroke);
            Trace(0, path.Bounds, stroke.Width / 2);
            return;
        }
        var dashes = stroke.Dash > 0 ? DashesOf(stroke.Dash) : null;
        (strokePaint.Color, strokePaint.StrokeWidth, strokePaint.PathEffect) = (stroke.Colour * Tint, stroke.Width, dashes);
        strokePaint.StrokeCap = dashes is null ? SKStrokeCap.Round : SKStrokeCap.Butt;
        Canvas.DrawPath(path, strokePaint);
    }

    SKPathEffect DashesOf(float length)
    {
        if (!dashEffects.TryGetValue(length, out var dashes))
            dashEffects[length] = dashes = SKPathEffect.CreateDash([length, length], 0);
        return dashes;
    }

    public void Dispose()
    {
        foreach (var dashes in dashEffects.Values)
            dashes.Dispose();
        ForgetTints();
        paint.Dispose();
        strokePaint.Dispose();
        glyphPaint.Dispose();
        veil.Dispose();
        roundClip.Dispose();
        turned.Dispose();
        rasters.Dispose();
        mipmaps?.Dispose();
    }

    SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
