using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Stretches a picture's middle and keeps its corners, on whole pixels so that no seam shows.</summary>
static class NineSlice
{
    /// <summary>
    /// Draws the slices of the whole picture, <paramref name="whole"/> pixels in the top left corner of
    /// <paramref name="source"/>, as a picture of <paramref name="size"/> pixels composed from them would show in
    /// <paramref name="target"/>.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKImage source, SKSizeI whole, Sprite sprite, SKSizeI size, SKRect target,
        SKPaint? paint)
    {
        var slice = sprite.Slice!.Value;
        var scale = new Vector2(whole.Width, whole.Height) / sprite.Size;
        var across = new Target(target.Width / size.Width, target.Left);
        var down = new Target(target.Height / size.Height, target.Top);
        var columns = Axis.Cut(whole.Width, size.Width, slice.Left * scale.X, slice.Right * scale.X, slice.Tiled);
        var rows = Axis.Cut(whole.Height, size.Height, slice.Top * scale.Y, slice.Bottom * scale.Y, slice.Tiled);
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            for (var j = 0; j < rows.Count; j++)
            {
                var row = rows[j];
                canvas.DrawImage(source, new SKRect(column.From, row.From, column.To, row.To),
                    new SKRect(across.At(column.Start), down.At(row.Start), across.At(column.End), down.At(row.End)),
                    Sampling.Smooth, paint);
            }
        }
    }

    readonly record struct Target(float Scale, float Offset)
    {
        public float At(int pixel) => Offset + pixel * Scale;
    }

    /// <summary>Along one axis: which pixels of the source go where.</summary>
    readonly record struct Axis(int Source, int Target, int First, int Last, int Tiles)
    {
        public static Axis Cut(int source, int target, float near, float far, bool tiled)
        {
            var most = Math.Min(source - 1, target);
            var first = Math.Min((int)near, most);
            var last = Math.Min((int)far, most - first);
            var middle = target - first - last;
            var tiles = tiled ? Math.Max(1, (int)MathF.Round((float)middle / (source - first - last))) : 1;
            return new Axis(source, target, first, last, tiles);
        }

        public int Count => Tiles + 2;

        public (int From, int To, int Start, int End) this[int piece]
        {
            get
            {
                if (piece == 0)
                    return (0, First, 0, First);
                if (piece > Tiles)
                    return (Source - Last, Source, Target - Last, Target);
                var middle = Target - First - Last;
                return (First, Source - Last, First + middle * (piece - 1) / Tiles, First + middle * piece / Tiles);
            }
        }
    }
}
