using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>A round-ended line through points of the world.</summary>
public sealed class LineRenderer : Drawable
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Drawn one over another: an outline, a core and a dashed twist make a rope.</summary>
    public LineStroke[] Strokes { get; init; } = [];

    internal override void Draw(Brush brush)
    {
        if (Points.Count < 2)
            return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0].X, -Points[0].Y);
        foreach (var point in Points)
        {
            builder.LineTo(point.X, -point.Y);
            brush.Note(point);
        }
        using var path = builder.Detach();
        brush.UseWorldSpace();
        foreach (var stroke in Strokes)
            brush.DrawStroke(path, stroke);
    }
}

/// <summary>One pass over a line, in world units. With a dash length it is drawn on and off.</summary>
public readonly record struct LineStroke(Colour Colour, float Width, float Dash = 0);
