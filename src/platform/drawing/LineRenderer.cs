using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>A round-ended line through points of the world.</summary>
public sealed class LineRenderer : Drawable
{
    /// <summary>In world units, a fifth of a pixel on the largest screens.</summary>
    const float Still = 1e-3f;

    readonly List<Vector3> traced = [];
    readonly SKPathBuilder builder = new();
    readonly SKPath path = new();

    public List<Vector3> Points { get; } = [];

    /// <summary>Drawn one over another: an outline, a core and a dashed twist make a rope.</summary>
    public LineStroke[] Strokes { get; init; } = [];

    protected internal override void OnDestroyed()
    {
        path.Dispose();
        builder.Dispose();
    }

    internal override void Draw(Brush brush)
    {
        if (Points.Count < 2)
            return;
        var points = CollectionsMarshal.AsSpan(Points);
        if (!IsTraced(points))
        {
            builder.MoveTo(points[0].X, -points[0].Y);
            foreach (var point in points)
                builder.LineTo(point.X, -point.Y);
            Refill(path, builder);
            traced.Clear();
            traced.AddRange(points);
        }

        foreach (var point in traced)
            brush.Note(point);
        brush.UseWorldSpace();
        foreach (var stroke in Strokes)
            brush.DrawStroke(path, stroke);
    }

    /// <summary>
    /// Moves the builder's lines into the path, leaving the builder empty. A path filled by its own calls makes a builder
    /// of its own after every draw, some 80 bytes of garbage, and a builder's copy of its lines makes a new path: only
    /// this, which the path does within, hands lines over without either.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ReplaceFromBuilder")]
    static extern void Refill(SKPath path, SKPathBuilder builder);

    // A rope at rest still jitters by a millionth of a unit: far below a pixel, and not worth a new path and a repaint.
    bool IsTraced(ReadOnlySpan<Vector3> points)
    {
        if (points.Length != traced.Count)
            return false;
        for (var i = 0; i < points.Length; i++)
            if (Vector3.DistanceSquared(points[i], traced[i]) > Still * Still)
                return false;
        return true;
    }
}

/// <summary>One pass over a line, in world units. With a dash length it is drawn on and off.</summary>
public readonly record struct LineStroke(Colour Colour, float Width, float Dash = 0);
