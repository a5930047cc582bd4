using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// One canvas that the frame's pictures are painted on before their pixels are copied out to a picture of their size, as
/// a canvas of their own for each would leave its wrapper to the collector. For one thread at a time.
/// </summary>
sealed class Scratch : IDisposable
{
    /// <summary>In pixels, a wide banner's: a larger picture is painted on its own bitmap, and made rarely.</summary>
    const int Most = 512 * 512;

    readonly SKPixmap view = new();
    SKBitmap? pixels;
    SKCanvas? canvas;

    /// <summary>Null for a picture larger than the scratch may grow.</summary>
    public SKImage? Paint<T>(SKSizeI size, T state, Action<SKCanvas, T> draw)
    {
        if (!Fits(size))
            return null;
        var canvas = this.canvas!;
        var bare = canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Clear();
        draw(canvas, state);
        canvas.RestoreToCount(bare);
        // Its rows moved up to lie end to end, as the picture's are to be, and copied into it at once: a bitmap to copy
        // them to would leave one more wrapper to the collector. The scratch is cleared for each picture.
        var info = view.Info.WithSize(size);
        var all = view.GetPixelSpan<byte>();
        for (var row = 1; row < size.Height; row++)
            all.Slice(row * view.RowBytes, info.RowBytes).CopyTo(all[(row * info.RowBytes)..]);
        return SKImage.FromPixelCopy(info, view.GetPixels(), info.RowBytes);
    }

    public void Dispose()
    {
        Drop();
        view.Dispose();
    }

    void Drop()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }

    bool Fits(SKSizeI size)
    {
        if (pixels is not null && size.Width <= pixels.Width && size.Height <= pixels.Height)
            return true;
        // Grown by doublings, so that pictures that grow a little each are painted on one.
        var (width, height) = ((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(size.Width, pixels?.Width ?? 0)),
            (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(size.Height, pixels?.Height ?? 0)));
        if ((long)width * height > Most)
            return false;
        Drop();
        pixels = new SKBitmap(new SKImageInfo(width, height));
        canvas = new SKCanvas(pixels);
        pixels.PeekPixels(view);
        return true;
    }
}
