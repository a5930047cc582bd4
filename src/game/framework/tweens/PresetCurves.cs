namespace Kestrel;

/// <summary>The easing curves that all tweens share, and points on Bézier curves.</summary>
public static class PresetCurves
{
    public static Curve Linear { get; } = Curve.Straight((0, 0), (1, 1));
    public static Curve InOutEase { get; } = new((0, 0), (1, 1));
    public static Curve InEase { get; } = new((0, 0), new CurveKey(1, 1, InTangent: 2));
    public static Curve InOutClimb { get; } = new(new CurveKey(0, 0, OutTangent: 2), new CurveKey(1, 1, InTangent: 2));
    public static Curve InClimb { get; } = new(new CurveKey(0, 0, OutTangent: 2), (1, 1));
    public static Curve InOutBounce { get; } = new((0, 0), (0.2f, -0.15f), (0.8f, 1.15f), (1, 1));
    public static Curve InMiddleBounce { get; } = new((0, 0), (0.5f, -0.15f), (1, 1));
    public static Curve OutMiddleBounce { get; } = new((0, 0), (0.5f, 1.15f), (1, 1));
    public static Curve InBounce { get; } = new((0, 0), (0.15f, -0.15f), (1, 1));
    public static Curve OutBounce { get; } = new((0, 0), (0.85f, 1.15f), (1, 1));

    /// <summary>Out and back: it ends where it started.</summary>
    public static Curve InOutElastic { get; } = new((0, 0), (0.5f, 1), (1, 0));

    /// <summary>Starts at 1 and wobbles about it.</summary>
    public static Curve Bobble { get; } = new((0, 1), (0.2f, 1.2f), (0.4f, 0.9f), (0.6f, 1.05f), (0.8f, 0.98f), (1, 1));
    public static Curve IdleBounceDelay { get; } = new((0, 0), (0.15f, 1), (0.3f, 0), (0.45f, 1), (0.6f, 0), (1, 0));
    public static Curve HelicopterCurve { get; } = new((0, 0), (0.25f, 1), (0.35f, 0), (0.55f, 1), (0.8f, 0), (1, 1));

    /// <summary>The scale keys with which popups squash and stretch as they open.</summary>
    public static IReadOnlyList<KeyNode> SquashKeys { get; } =
    [
        new(0, 1, 1, 1), new(0.2f, 1.2f, 0.8f, 0), new(0.4f, 0.9f, 1.1f, 0),
        new(0.6f, 1.05f, 0.95f, 0), new(0.8f, 0.98f, 1.02f, 0), new(1, 1, 1, 1),
    ];

    public static Vector2 GetBrizerPos(float smoothTime, Vector2 pos1, Vector2 pos2) =>
        Vector2.Lerp(pos1, pos2, smoothTime.Claim(0, 1));

    /// <summary>On the stack, since cards follow their curves every frame.</summary>
    public static Vector2 GetBrizerRecusive(float smoothTime, params ReadOnlySpan<Vector2> positions)
    {
        Span<Vector2> points = stackalloc Vector2[positions.Length];
        positions.CopyTo(points);
        for (var left = points.Length - 1; left > 0; left--)
            for (var i = 0; i < left; i++)
                points[i] = GetBrizerPos(smoothTime, points[i], points[i + 1]);
        return points[0];
    }

    /// <summary>Not clamped, so that a bouncing curve carries on beyond the ends.</summary>
    internal static Vector3 Bezier(float t, IReadOnlyList<Vector3> controlPoints)
    {
        Span<Vector3> points = stackalloc Vector3[controlPoints.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = controlPoints[i];
        for (var left = points.Length - 1; left > 0; left--)
            for (var i = 0; i < left; i++)
                points[i] = Vector3.Lerp(points[i], points[i + 1], t);
        return points[0];
    }
}
