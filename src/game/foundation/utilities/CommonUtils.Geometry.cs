namespace Tessaroo.Foundation;

// The curves and perpendiculars that the cards fly along.
public static partial class CommonUtils
{
    /// <summary>The point at <paramref name="smoothTime"/> of the Bézier curve with the given control points.</summary>
    public static Vector2 GetBrizerRecusive(float smoothTime, params ReadOnlySpan<Vector2> positions) =>
        PresetCurves.GetBrizerRecusive(smoothTime, positions);

    /// <summary>The line as u·x + v·y + w = 0, with (u, v) pointing down, or to the right of an upright line.</summary>
    public static (float u, float v, float w) LineEquation(Vector2 point1, Vector2 point2)
    {
        var normal = new Vector2(point1.Y - point2.Y, point2.X - point1.X);
        if (normal.Y > 0 || normal.Y == 0 && normal.X < 0)
            normal = -normal;
        return (normal.X, normal.Y, -Vector2.Dot(normal, point1));
    }

    /// <summary>The foot of the perpendicular from a point to the line through two others.</summary>
    public static Vector2 PointProjection(Vector2 point, Vector2 point1, Vector2 point2)
    {
        var normal = UnitNormal(point1, point2);
        return point - normal * Vector2.Dot(point - point1, normal);
    }

    /// <summary>The point at a distance from the line, over a point's projection: above it, or left of an upright line.</summary>
    public static Vector2 FindPointKnowingProjectedPoint(
        Vector2 point1, Vector2 point2, Vector2 projectedPoint, float distance) =>
        PointProjection(projectedPoint, point1, point2) - UnitNormal(point1, point2) * Math.Abs(distance);

    /// <summary>The apex of the triangle over a segment that is as high as the segment is long.</summary>
    public static Vector2 FindMiddleProjectedPoint(Vector2 point1, Vector2 point2) =>
        FindPointKnowingProjectedPoint(point1, point2, (point1 + point2) / 2, Vector2.Distance(point1, point2));

    // Two points in one place count as a level line, so that a card that goes nowhere still has a position.
    static Vector2 UnitNormal(Vector2 point1, Vector2 point2)
    {
        var (u, v, _) = LineEquation(point1, point2);
        var normal = new Vector2(u, v);
        return normal.LengthSquared() > 0 ? Vector2.Normalize(normal) : -Vector2.UnitY;
    }
}
