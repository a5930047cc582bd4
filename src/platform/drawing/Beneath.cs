using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// What lies beneath a cover, kept as a picture of its own while the cover shows, so that a fade costs a copy and the
/// cover rather than the whole scene each frame.
/// </summary>
sealed class Beneath : IDisposable
{
    static readonly SKPaint CopyPaint = new() { BlendMode = SKBlendMode.Src };

    /// <summary>How each drawable beneath looked when the picture was last painted.</summary>
    public Damage Damage { get; set; } = new();

    public SKSurface? Picture { get; private set; }

    /// <summary>
    /// In memory, the picture's pixels as an image that reads them where they lie, as it is only ever drawn in memory:
    /// a snapshot to copy it by, at every frame that the cover shows, was garbage.
    /// </summary>
    SKImage? pixels;

    /// <summary>Goes up each time the picture changes.</summary>
    public int Version { get; set; }

    /// <summary>Whether the picture is held for a view of this size.</summary>
    public bool Fits(SKRectI view) => Picture is { } picture && picture.Canvas.DeviceClipBounds.Size == Extent(view);

    /// <summary>A new, empty picture, drawn as <paramref name="screen"/> is: on the graphics chip or in memory.</summary>
    public void Start(SKSurface screen, SKRectI view)
    {
        Release();
        var size = Extent(view);
        if (screen.Context is { } chip)
            Picture = SKSurface.Create(chip, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        else
        {
            using var shown = screen.PeekPixels();
            Picture = SKSurface.Create(new SKImageInfo(size.Width, size.Height, shown.ColorType, SKAlphaType.Premul));
            using var own = Picture.PeekPixels();
            pixels = SKImage.FromPixels(own);
        }
    }

    /// <summary>Copies the view from the picture to <paramref name="to"/>, pixel for pixel.</summary>
    public void CopyTo(SKSurface to, SKRectI view)
    {
        if (pixels is null)
            Copy(Picture!, to, view);
        else
            Copy(pixels, to, view);
    }

    /// <summary>Copies the view from one picture to another, pixel for pixel.</summary>
    public static void Copy(SKSurface from, SKSurface to, SKRectI view)
    {
        // A snapshot shares the pixels of a picture in memory, where drawing the surface itself copies them all first.
        using var pixels = from.Snapshot();
        Copy(pixels, to, view);
    }

    static void Copy(SKImage pixels, SKSurface to, SKRectI view)
    {
        var canvas = to.Canvas;
        canvas.Save();
        canvas.ClipRect(view);
        canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default, CopyPaint);
        canvas.Restore();
    }

    public void Release()
    {
        // The image first, as it reads the picture's pixels.
        pixels?.Dispose();
        Picture?.Dispose();
        (pixels, Picture) = (null, null);
    }

    public void Dispose() => Release();

    // From the surface's corner, so that the view lies at the same pixels in both.
    static SKSizeI Extent(SKRectI view) => new(view.Right, view.Bottom);
}
