namespace Kestrel;

/// <summary>Moves a node along a Bézier curve of three or four world points.</summary>
public sealed class SimpleMoveBezier(Node target, IReadOnlyList<Vector3> points) : TargetAnimation(target)
{
    bool IsLookAtPath;

    /// <summary>Whether the node's upper side points the way it goes.</summary>
    public SimpleMoveBezier SetLookAt(bool isLookAt)
    {
        IsLookAtPath = isLookAt;
        return this;
    }

    protected override void Apply(Node node, float evaluate)
    {
        var nextPoint = PointAt(evaluate);
        if (IsLookAtPath && nextPoint - node.Position is not { X: 0, Y: 0 } and var way)
            node.EulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)));
        node.Position = nextPoint;
    }

    Vector3 PointAt(float evaluate)
    {
        if (points.Count is 3 or 4)
            return PresetCurves.Bezier(evaluate, points);
        Log.Error("points'Lengh invalid. Must is 3 or 4");
        return Vector3.Zero;
    }
}
