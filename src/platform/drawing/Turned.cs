using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// Turned pictures on the CPU, sampled here onto a kept picture of the pixels they cover, which is then copied: Skia's
/// CPU code costs several times as much a pixel for a turned draw, and a deal turns a dozen cards and their shadows a
/// frame. Only for pictures that Skia would draw without antialiasing, as their rim is clear.
/// </summary>
sealed class Turned : IDisposable
{
    /// <summary>Larger ones are rare and drawn the plain way, so that the kept picture stays small.</summary>
    const int MostPixels = 512 * 512;

    /// <summary>Room for a turned card and its shadow at 1280×720.</summary>
    const int FirstRoom = 256;

    /// <summary>A pixel, in the fixed point that sampling steps in.</summary>
    const int One = 1 << 16;

    readonly SKPixmap source = new();
    SKBitmap? pixels;
    SKImage? picture;

    /// <param name="smooth">Sampled between the four nearest pixels, else from the nearest one.</param>
    /// <returns>Whether it was drawn; if not, it is to be drawn the plain way.</returns>
    public bool Draw(SKCanvas canvas, SKImage image, SKRect target, bool smooth, SKPaint paint)
    {
        var toPixels = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
            target.Width / image.Width, target.Height / image.Height, target.Left, target.Top));
        if (toPixels.Persp0 != 0 || toPixels.Persp1 != 0 || !toPixels.TryInvert(out var fromPixels)
            || !image.PeekPixels(source) || source.ColorType != SKImageInfo.PlatformColorType
            || source.AlphaType != SKAlphaType.Premul)
            return false;
        var area = SKRectI.Ceiling(toPixels.MapRect(SKRect.Create(image.Width, image.Height)), outwards: true);
        if (!area.IntersectsWith(canvas.DeviceClipBounds))
            return true;
        area.Intersect(canvas.DeviceClipBounds);
        if (area.Width * area.Height > MostPixels)
            return false;

        Sample(Room(area.Size), area, fromPixels, smooth);
        canvas.SetMatrix(SKMatrix.CreateTranslation(area.Left, area.Top));
        var drawn = SKRect.Create(area.Width, area.Height);
        canvas.DrawImage(picture, drawn, drawn, SKSamplingOptions.Default, paint);
        return true;
    }

    public void Dispose()
    {
        picture?.Dispose();
        pixels?.Dispose();
        source.Dispose();
    }

    /// <summary>
    /// The kept picture's pixels, grown to hold <paramref name="size"/> by doublings from a card's size, so that a game
    /// grows them once or twice rather than at every larger picture, each time leaving garbage.
    /// </summary>
    Span<uint> Room(SKSizeI size)
    {
        if (pixels is null || pixels.Width < size.Width || pixels.Height < size.Height)
        {
            var room = new SKImageInfo(Doubled(size.Width, pixels?.Width), Doubled(size.Height, pixels?.Height));
            picture?.Dispose();
            pixels?.Dispose();
            pixels = new SKBitmap(room);
            // Over the same pixels, which change between its draws: a raster picture is read where it lies.
            picture = SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        }
        return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
    }

    /// <summary>Row by row, each pixel whose middle falls within the picture, as Skia samples it.</summary>
    void Sample(Span<uint> into, SKRectI area, SKMatrix fromPixels, bool smooth)
    {
        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var (stride, rowOf, width, height) = (source.RowBytes / 4, pixels!.RowBytes / 4, source.Width, source.Height);
        var (du, dv) = (ToFixed(fromPixels.ScaleX), ToFixed(fromPixels.SkewY));
        for (var y = 0; y < area.Height; y++)
        {
            var row = into.Slice(y * rowOf, area.Width);
            var (x, middle) = (area.Left + 0.5f, area.Top + y + 0.5f);
            var u = fromPixels.ScaleX * x + fromPixels.SkewX * middle + fromPixels.TransX;
            var v = fromPixels.SkewY * x + fromPixels.ScaleY * middle + fromPixels.TransY;
            var (first, end) = (0f, (float)area.Width);
            Within(u, fromPixels.ScaleX, width, ref first, ref end);
            Within(v, fromPixels.SkewY, height, ref first, ref end);
            var (start, stop) = (Math.Clamp((int)MathF.Ceiling(first), 0, area.Width), Math.Clamp((int)MathF.Ceiling(end), 0, area.Width));
            var (fu, fv) = (ToFixed(u) + du * start, ToFixed(v) + dv * start);
            // Rounding may put an end pixel a hair outside.
            while (start < stop && !IsInside(fu, fv, width, height))
                (start, fu, fv) = (start + 1, fu + du, fv + dv);
            while (stop > start && !IsInside(fu + du * (stop - 1 - start), fv + dv * (stop - 1 - start), width, height))
                stop--;
            row[..start].Clear();
            row[Math.Max(start, stop)..].Clear();
            if (!smooth)
            {
                for (var i = start; i < stop; i++, fu += du, fv += dv)
                    row[i] = from[(fv >> 16) * stride + (fu >> 16)];
                continue;
            }
            // Between the pixels whose middles lie around the point, which is half a pixel off theirs.
            (fu, fv) = (fu - One / 2, fv - One / 2);
            for (var i = start; i < stop; i++, fu += du, fv += dv)
                row[i] = (uint)(fu >> 16) < width - 1 && (uint)(fv >> 16) < height - 1
                    ? Smoothed(from.Slice((fv >> 16) * stride + (fu >> 16)), stride, fu >> 8 & 0xff, fv >> 8 & 0xff)
                    : AtRim(from, stride, width, height, fu, fv);
        }
    }

    /// <summary>A point within half a pixel of the rim, where the rim's pixels stand in for those beyond it.</summary>
    static uint AtRim(ReadOnlySpan<uint> from, int stride, int width, int height, int u, int v)
    {
        var (left, top) = (Math.Clamp(u >> 16, 0, width - 1), Math.Clamp(v >> 16, 0, height - 1));
        var (right, bottom) = (Math.Clamp((u >> 16) + 1, 0, width - 1), Math.Clamp((v >> 16) + 1, 0, height - 1));
        Span<uint> square = stackalloc uint[4];
        (square[0], square[1]) = (from[top * stride + left], from[top * stride + right]);
        (square[2], square[3]) = (from[bottom * stride + left], from[bottom * stride + right]);
        return Smoothed(square, 2, u >> 8 & 0xff, v >> 8 & 0xff);
    }

    static int Doubled(int needed, int? had) => Math.Max((int)BitOperations.RoundUpToPowerOf2((uint)needed), had ?? FirstRoom);

    static int ToFixed(float value) => (int)MathF.Round(value * One);

    static bool IsInside(int u, int v, int width, int height) => u >= 0 && v >= 0 && u >> 16 < width && v >> 16 < height;

    /// <summary>Narrows [first, end) to where <paramref name="at"/> + <paramref name="step"/> × x lies in [0, size).</summary>
    static void Within(float at, float step, int size, ref float first, ref float end)
    {
        if (step == 0)
        {
            if (at < 0 || at >= size)
                end = first;
            return;
        }
        var (enter, leave) = (-at / step, (size - at) / step);
        if (step < 0)
            (enter, leave) = (leave, enter);
        (first, end) = (Math.Max(first, enter), Math.Min(end, leave));
    }

    /// <summary>
    /// Two pixels of a row, from the first of <paramref name="at"/>, and the two beneath, weighed by the sampling point's
    /// place between them, in 256ths.
    /// </summary>
    static uint Smoothed(ReadOnlySpan<uint> at, int stride, int across, int down)
    {
        var upper = Vector128.WidenLower(Vector128.CreateScalarUnsafe(Pair(at)).AsByte());
        var lower = Vector128.WidenLower(Vector128.CreateScalarUnsafe(Pair(at[stride..])).AsByte());
        var both = (upper * (ushort)(256 - down) + lower * (ushort)down) >> 8;
        var weighed = both * Vector128.Create((ulong)(256 - across) * 0x0001_0001_0001_0001, (ulong)across * 0x0001_0001_0001_0001).AsUInt16();
        var sum = (weighed + Vector128.Shuffle(weighed, Vector128.Create((ushort)4, 5, 6, 7, 0, 1, 2, 3))) >> 8;
        return Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
    }

    static ulong Pair(ReadOnlySpan<uint> at) => MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(at[..2]));
}
