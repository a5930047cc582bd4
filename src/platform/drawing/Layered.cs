using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Paints a picture as if it lay so many times over itself, at the cost of painting it once.</summary>
public sealed class Layered : Material
{
    const int MostFaded = 512;

    static readonly Dictionary<int, SKColorFilter> Filters = [];

    /// <summary>
    /// By layers, alpha and tint, for a picture painted see-through or tinted: a card that fades made them anew, with
    /// an array, at every frame. Its tints are the brushes' own, each kept for a colour.
    /// </summary>
    static readonly Dictionary<(int Layers, byte Alpha, SKColorFilter? Tint), SKColorFilter> Faded = [];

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

        paint.ColorFilter = FadedFilter(Layers, paint.Color.Alpha, paint.ColorFilter);
        paint.Color = paint.Color.WithAlpha(byte.MaxValue);
        canvas.DrawImage(image, target, sampling, paint);
        paint.ColorFilter = null;
    }

    static SKColorFilter FadedFilter(int layers, byte alpha, SKColorFilter? tint)
    {
        lock (Faded)
        {
            if (Faded.TryGetValue((layers, alpha, tint), out var known))
                return known;
            // Let go rather than disposed, as another game's paint may have one in hand.
            if (Faded.Count == MostFaded)
                Faded.Clear();
            // The paint's alpha belongs to every layer, so it goes in before the layers are added up.
            using var fade = SKColorFilter.CreateColorMatrix(
                [1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, alpha / 255f, 0]);
            using var tinted = tint is not null ? SKColorFilter.CreateCompose(fade, tint) : null;
            return Faded[(layers, alpha, tint)] = SKColorFilter.CreateCompose(Filter(layers), tinted ?? fade);
        }
    }

    static SKColorFilter Filter(int layers)
    {
        lock (Filters)
            return Filters.TryGetValue(layers, out var filter) ? filter : Filters[layers] = Table(layers);
    }

    // Each layer lets through a share of what lies beneath; so many let through that share raised to their number. Apart,
    // as its closure over the layers would be made at every call of the method that holds it.
    static SKColorFilter Table(int layers)
    {
        var alphas = Enumerable.Range(0, 256)
            .Select(alpha => (byte)MathF.Round(255 * (1 - MathF.Pow(1 - alpha / 255f, layers))))
            .ToArray();
        byte[] same = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        return SKColorFilter.CreateTable(alphas, same, same, same);
    }
}
