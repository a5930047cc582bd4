namespace Tessaroo.Platform;

/// <summary>
/// A named animation of a node's parts, found by name ("" is the node itself). Key times are seconds. Moves and turns
/// add to the pose that a part had when it was first animated, and scales multiply it.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name => name;

    public float Length => length;

    public bool Loop => loop;

    /// <summary>The clip that follows this one.</summary>
    public string? Next { get; init; }

    internal List<(string Part, Curve Curve, Action<Node, Pose, float> Apply)> Tracks { get; } = [];

    internal List<(float Time, Action<Node> Action)> Events { get; } = [];

    public AnimationClip MoveX(string part, params CurveKey[] keys) =>
        Add(part, new(keys), static (node, rest, x) =>
            node.AnchoredPosition = node.AnchoredPosition with { X = rest.Place.X + x });

    public AnimationClip MoveY(string part, params CurveKey[] keys) =>
        Add(part, new(keys), static (node, rest, y) =>
            node.AnchoredPosition = node.AnchoredPosition with { Y = rest.Place.Y + y });

    public AnimationClip Turn(string part, params CurveKey[] keys) => Turn(part, new Curve(keys));

    public AnimationClip Turn(string part, Curve degrees) =>
        Add(part, degrees, static (node, rest, angle) => node.LocalRotation = rest.Rotation * Rotations.Euler(0, 0, angle));

    /// <summary>One full, even turn over the clip's length.</summary>
    public AnimationClip Spin(string part, bool clockwise = true) =>
        Turn(part, Curve.Straight((0, 0), (length, clockwise ? -360 : 360)));

    public AnimationClip Scale(string part, params CurveKey[] keys) =>
        Add(part, new(keys), static (node, rest, by) => node.LocalScale = rest.Scale * by);

    public AnimationClip ScaleX(string part, params CurveKey[] keys) =>
        Add(part, new(keys), static (node, rest, by) => node.LocalScale = node.LocalScale with { X = rest.Scale.X * by });

    public AnimationClip ScaleY(string part, params CurveKey[] keys) =>
        Add(part, new(keys), static (node, rest, by) => node.LocalScale = node.LocalScale with { Y = rest.Scale.Y * by });

    /// <summary>Drives the part's fade group, or else the opacity of its picture.</summary>
    public AnimationClip Fade(string part, params CurveKey[] keys) => Track(part, new(keys), static (node, alpha) =>
    {
        if (node.Find<FadeGroup>() is { } group)
            group.Alpha = alpha;
        else
            node.Get<Drawable>().Alpha = alpha;
    });

    public AnimationClip Track(string part, Curve curve, Action<Node, float> apply) =>
        Add(part, curve, (node, _, value) => apply(node, value));

    /// <summary>Calls <paramref name="action"/> with the animated node when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip At(float time, Action<Node> action)
    {
        Events.Add((time, action));
        return this;
    }

    public AnimationClip AtEnd(Action<Node> action) => At(length, action);

    AnimationClip Add(string part, Curve curve, Action<Node, Pose, float> apply)
    {
        Tracks.Add((part, curve, apply));
        return this;
    }
}

readonly record struct Pose(Vector2 Place, Quaternion Rotation, Vector3 Scale);
