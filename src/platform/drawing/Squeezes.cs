using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// The whole pictures of nine-slices drawn narrower or lower than their ends, which shrink to fit: a bar that grows from
/// nothing asks for its picture at a new size every frame, and a raster of each left its wrappers and the cache's
/// bookkeeping to the collector. Each picture has one kept bitmap, painted over at each new size from its top left
/// corner, and a picture that reads it where it lies; so on the CPU only, where nothing of a picture is kept between
/// draws.
/// </summary>
sealed class Squeezes : IDisposable
{
    /// <summary>A minute at 60 frames a second: a bar squeezes its ends for a few frames whenever it fills from nothing.</summary>
    const int Life = 3600;

    readonly Dictionary<Sprite, Squeezed> kept = [];
    readonly List<Sprite> unused = [];
    readonly SKPixmap peeked = new();
    long frame;

    /// <summary>
    /// The picture painted at <paramref name="size"/> pixels in the top left corner of the one returned, whose pixels
    /// just past it repeat its edges, as smoothing past the edge of a picture of that size would.
    /// </summary>
    /// <param name="unsqueezed">Its size with its ends whole, which no squeezed size outgrows.</param>
    /// <returns>Whether it was painted anew.</returns>
    public bool Paint(Sprite sprite, SKSizeI size, SKSizeI unsqueezed, out SKImage picture)
    {
        ref var squeezed = ref CollectionsMarshal.GetValueRefOrAddDefault(kept, sprite, out _);
        if (squeezed is null || !squeezed.Holds(size))
        {
            squeezed?.Dispose();
            squeezed = new Squeezed(new Pixels(new SKSizeI(Math.Max(size.Width, unsqueezed.Width) + 1,
                Math.Max(size.Height, unsqueezed.Height) + 1), peeked));
        }

        squeezed.LastUsed = frame;
        picture = squeezed.Picture;
        if (squeezed.Shows == size)
            return false;
        squeezed.Paint(sprite, size);
        return true;
    }

    public void EndFrame()
    {
        if (++frame % Life != 0)
            return;
        foreach (var (sprite, squeezed) in kept)
            if (squeezed.LastUsed < frame - Life)
                unused.Add(sprite);
        foreach (var sprite in unused)
        {
            kept[sprite].Dispose();
            kept.Remove(sprite);
        }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var squeezed in kept.Values)
            squeezed.Dispose();
        kept.Clear();
        peeked.Dispose();
    }

    sealed class Squeezed(Pixels pixels) : IDisposable
    {
        public SKImage Picture => pixels.Picture;
        public SKSizeI Shows { get; private set; }
        public long LastUsed { get; set; }

        public bool Holds(SKSizeI size) => size.Width < pixels.Size.Width && size.Height < pixels.Size.Height;

        public void Paint(Sprite sprite, SKSizeI size)
        {
            Shows = size;
            var canvas = pixels.Canvas;
            var bare = canvas.Save();
            canvas.ClipRect(SKRect.Create(size.Width + 1, size.Height + 1));
            canvas.Clear();
            canvas.ClipRect(SKRect.Create(size.Width, size.Height));
            canvas.Scale(size.Width / sprite.Size.X, size.Height / sprite.Size.Y);
            canvas.DrawPicture(sprite.Picture);
            canvas.RestoreToCount(bare);
            RepeatEdges(size);
        }

        void RepeatEdges(SKSizeI size)
        {
            var all = pixels.Words;
            var stride = pixels.Stride;
            for (var row = 0; row < size.Height; row++)
                all[row * stride + size.Width] = all[row * stride + size.Width - 1];
            all.Slice((size.Height - 1) * stride, size.Width + 1).CopyTo(all[(size.Height * stride)..]);
        }

        public void Dispose() => pixels.Dispose();
    }
}
