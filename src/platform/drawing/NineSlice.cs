using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Stretches a picture's middle and keeps its corners, on whole pixels so that no seam shows.</summary>
static class NineSlice
{
    public static SKImage Compose(SKImage source, Sprite sprite, SKSizeI size) => RasterCache.Render(size, canvas =>
    {
        var slice = sprite.Slice!.Value;
        var scale = new Vector2(source.Width, source.Height) / sprite.Size;
        var rows = Cut(source.Height, size.Height, slice.Top * scale.Y, slice.Bottom * scale.Y, slice.Tiled).ToList();
        foreach (var column in Cut(source.Width, size.Width, slice.Left * scale.X, slice.Right * scale.X, slice.Tiled))
            foreach (var row in rows)
                canvas.DrawImage(source, new SKRect(column.From, row.From, column.To, row.To),
                    new SKRect(column.Start, row.Start, column.End, row.End), new SKSamplingOptions(SKFilterMode.Linear));
    });

    /// <summary>Along one axis: which pixels of the source go where.</summary>
    static IEnumerable<(int From, int To, int Start, int End)> Cut(int source, int target, float near, float far, bool tiled)
    {
        var most = Math.Min(source - 1, target);
        var first = Math.Min((int)near, most);
        var last = Math.Min((int)far, most - first);
        var middle = target - first - last;
        var tiles = tiled ? Math.Max(1, (int)MathF.Round((float)middle / (source - first - last))) : 1;
        yield return (0, first, 0, first);
        for (var i = 0; i < tiles; i++)
            yield return (first, source - last, first + middle * i / tiles, first + middle * (i + 1) / tiles);
        yield return (source - last, source, target - last, target);
    }
}
