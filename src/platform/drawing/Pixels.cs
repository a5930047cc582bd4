using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// A canvas on a bitmap, not a surface, whose canvas comes with some 1.7 KB of wrappers, and a picture that reads the
/// bitmap's pixels, so that painting them again needs no new one.
/// </summary>
sealed class Pixels : IDisposable
{
    readonly SKBitmap bitmap;

    /// <param name="peeked">Looks at the bitmap's pixels for the picture, kept, as one of its own would be garbage.</param>
    public Pixels(SKSizeI size, SKPixmap peeked)
    {
        Size = size;
        bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        Canvas = new SKCanvas(bitmap);
        bitmap.PeekPixels(peeked);
        // It is only ever drawn in memory, where nothing of it is kept between draws.
        Picture = SKImage.FromPixels(peeked);
    }

    public SKSizeI Size { get; }
    public SKCanvas Canvas { get; }
    public SKImage Picture { get; }
    public long LastUsed { get; set; }
    public long Bytes => 4L * Size.Width * Size.Height;

    /// <summary>The pixels as words, row after row, <see cref="Stride"/> apart, for what is painted on them by hand.</summary>
    public Span<uint> Words => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public int Stride => bitmap.RowBytes / 4;

    // The picture and the canvas first, as they read the bitmap's pixels.
    public void Dispose()
    {
        Picture.Dispose();
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
