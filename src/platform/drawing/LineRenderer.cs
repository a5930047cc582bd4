using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>A round-ended line through points of the world.</summary>
public sealed class LineRenderer : Drawable
{
    readonly List<Vector3> traced = [];
    SKPath? path;

    public List<Vector3> Points { get; } = [];

    /// <summary>Drawn one over another: an outline, a core and a dashed twist make a rope.</summary>
    public LineStroke[] Strokes { get; init; } = [];

    protected internal override void OnDestroyed() => path?.Dispose();

    internal override void Draw(Brush brush)
    {
        if (Points.Count < 2)
            return;
        var points = CollectionsMarshal.AsSpan(Points);
        // A line at rest keeps its path, so that a frame makes no garbage.
        if (path is null || !points.SequenceEqual(CollectionsMarshal.AsSpan(traced)))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(points[0].X, -points[0].Y);
            foreach (var point in points)
                builder.LineTo(point.X, -point.Y);
            path?.Dispose();
            path = builder.Detach();
            traced.Clear();
            traced.AddRange(points);
        }

        foreach (var point in points)
            brush.Note(point);
        brush.UseWorldSpace();
        foreach (var stroke in Strokes)
            brush.DrawStroke(path, stroke);
    }
}

/// <summary>One pass over a line, in world units. With a dash length it is drawn on and off.</summary>
public readonly record struct LineStroke(Colour Colour, float Width, float Dash = 0);
