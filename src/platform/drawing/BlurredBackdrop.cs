using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// Covers the view with a blurred, dimmed still of what lies behind, taken each time it is shown. Only its alpha counts.
/// </summary>
public sealed class BlurredBackdrop : Drawable
{
    const float Softness = 3;

    static readonly SKSizeI StillSize = new(320, 180);
    static readonly SKColor Veil = new(0x16, 0x12, 0x3a, 0x8c);

    SKImage? still;
    SKSize takenAt;

    /// <summary>Takes a new still, for when what lies behind has changed.</summary>
    public void Retake()
    {
        still?.Dispose();
        still = null;
    }

    protected internal override void OnDisabled() => Retake();

    internal bool HidesAll(SKRect view) => Alpha >= 1 && still is not null && takenAt == view.Size;

    internal override void Draw(Brush brush)
    {
        // The still is taken while painting, from what lies behind.
        if (brush.IsTracing && (still is null || takenAt != brush.View.Size))
        {
            brush.NoteNewPicture();
            return;
        }

        if (takenAt != brush.View.Size)
            Retake();
        takenAt = brush.View.Size;
        var image = still ?? Take(brush);
        brush.Tint = Colour.White.WithAlpha(brush.Tint.A);
        brush.UseViewSpace();
        brush.DrawImage(image, Rect.Centred(Canvas.Size).ToSkia());

        // A backdrop that is still being rasterised is missing from this still.
        if (still is null && brush.Rasters.IsFrameUnfinished)
            image.Dispose();
        else
            still = image;
    }

    static SKImage Take(Brush brush)
    {
        using var snapshot = brush.Surface.Snapshot(SKRectI.Round(brush.View));
        using var pixels = snapshot.ToRasterImage(ensurePixelData: true);
        using var small = RasterCache.Render(StillSize, canvas =>
            canvas.DrawImage(pixels, SKRect.Create(StillSize), Sampling.Smooth));
        using var blur = SKImageFilter.CreateBlur(Softness, Softness, SKShaderTileMode.Clamp, null, SKRect.Create(StillSize));
        using var paint = new SKPaint { ImageFilter = blur };
        return RasterCache.Render(StillSize, canvas =>
        {
            canvas.DrawImage(small, 0, 0, SKSamplingOptions.Default, paint);
            canvas.DrawColor(Veil, SKBlendMode.SrcOver);
        });
    }
}
