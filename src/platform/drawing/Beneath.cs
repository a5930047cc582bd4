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
            using var pixels = screen.PeekPixels();
            Picture = SKSurface.Create(new SKImageInfo(size.Width, size.Height, pixels.ColorType, SKAlphaType.Premul));
        }
    }

    /// <summary>Copies the view from one picture to another, pixel for pixel.</summary>
    public static void Copy(SKSurface from, SKSurface to, SKRectI view)
    {
        // A snapshot shares the pixels of a picture in memory, where drawing the surface itself copies them all first.
        using var pixels = from.Snapshot();
        var canvas = to.Canvas;
        canvas.Save();
        canvas.ClipRect(view);
        canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default, CopyPaint);
        canvas.Restore();
    }

    public void Release()
    {
        Picture?.Dispose();
        Picture = null;
    }

    public void Dispose() => Release();

    // From the surface's corner, so that the view lies at the same pixels in both.
    static SKSizeI Extent(SKRectI view) => new(view.Right, view.Bottom);
}
