namespace Kestrel;

/// <summary>A value at a normalised time of a key-frame tween.</summary>
public readonly record struct KeyNode(float time, Vector3 value)
{
    public KeyNode(float time, float x, float y, float z) : this(time, new Vector3(x, y, z)) { }
}

/// <summary>Runs a value through key frames, from one at time 0 to one at time 1. The curve spans the whole list.</summary>
public abstract class AdvancedAnimation(Node target, IReadOnlyList<KeyNode> keyFrames) : TargetAnimation(target)
{
    // The key that ends the current segment.
    int frame = 1;

    public override void SetEndFrame()
    {
        frame = keyFrames.Count - 1;
        base.SetEndFrame();
    }

    protected override void BeginPass() => frame = 1;

    protected override void OnUpdate(float time)
    {
        if (time < 0)
            return;
        // After a long frame several keys may lie behind.
        while (frame < keyFrames.Count - 1 && time >= keyFrames[frame].time)
            frame++;
        var (from, to) = (curve.Evaluate(keyFrames[frame - 1].time), curve.Evaluate(keyFrames[frame].time));
        if (HideInHierarchy())
            Stop();
        else
            OnUpdateAnimation(from == to ? 1 : (curve.Evaluate(time) - from) / (to - from));
    }

    /// <summary>Unlike a simple tween's, the callback comes before the end frame.</summary>
    protected override void Complete()
    {
        try
        {
            OnCompleteMethod?.Invoke();
        }
        finally
        {
            Stop();
        }
    }

    protected sealed override void Apply(Node node, float evaluate) =>
        Apply(node, Vector3.Lerp(keyFrames[frame - 1].value, keyFrames[frame].value, evaluate));

    protected abstract void Apply(Node node, Vector3 value);
}

/// <summary>Scales a node through key frames.</summary>
public sealed class AdvancedScale(Node target, IReadOnlyList<KeyNode> keys) : AdvancedAnimation(target, keys)
{
    protected override void Apply(Node node, Vector3 value) => node.LocalScale = value;
}

/// <summary>Moves a node through key frames in the world.</summary>
public sealed class AdvancedMove(Node target, IReadOnlyList<KeyNode> keys) : AdvancedAnimation(target, keys)
{
    protected override void Apply(Node node, Vector3 value) => node.Position = value;
}

/// <summary>Turns a node through key frames of world angles.</summary>
public sealed class AdvancedRotate(Node target, IReadOnlyList<KeyNode> keys) : AdvancedAnimation(target, keys)
{
    protected override void Apply(Node node, Vector3 value) => node.EulerAngles = value;
}
