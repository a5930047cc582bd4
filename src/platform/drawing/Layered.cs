using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Paints a picture as if it lay so many times over itself, at the cost of painting it once.</summary>
public sealed class Layered : Material
{
    static readonly Dictionary<int, SKColorFilter> Filters = [];

    public int Layers { get; set; } = 1;

    internal override int Look => Layers;

    internal override void Draw(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (paint.Color.Alpha == byte.MaxValue && paint.ColorFilter is null)
        {
            paint.ColorFilter = Filter(Layers);
            canvas.DrawImage(image, target, sampling, paint);
            return;
        }

        // The paint's alpha belongs to every layer, so it goes in before the layers are added up.
        using var fade = SKColorFilter.CreateColorMatrix(
            [1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, paint.Color.Alpha / 255f, 0]);
        using var tinted = paint.ColorFilter is { } tint ? SKColorFilter.CreateCompose(fade, tint) : null;
        using var layered = SKColorFilter.CreateCompose(Filter(Layers), tinted ?? fade);
        paint.Color = paint.Color.WithAlpha(byte.MaxValue);
        paint.ColorFilter = layered;
        canvas.DrawImage(image, target, sampling, paint);
        paint.ColorFilter = null;
    }

    // Each layer lets through a share of what lies beneath; so many let through that share raised to their number.
    static SKColorFilter Filter(int layers)
    {
        lock (Filters)
        {
            if (Filters.TryGetValue(layers, out var filter))
                return filter;
            var alphas = Enumerable.Range(0, 256)
                .Select(alpha => (byte)MathF.Round(255 * (1 - MathF.Pow(1 - alpha / 255f, layers))))
                .ToArray();
            byte[] same = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
            return Filters[layers] = SKColorFilter.CreateTable(alphas, same, same, same);
        }
    }
}
