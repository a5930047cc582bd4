namespace Tessaroo.Platform;

// Every node has a rectangle, anchored in its parent's. Outside the UI it is usually empty.
public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>As a share of the parent's rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that is placed, turned and scaled about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size beyond what the anchors span: the whole size when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 AnchoredPosition
    {
        get => offset.XY();
        set => Change(ref offset, new Vector3(value, offset.Z));
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In the node's own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? default : (AnchorMax - AnchorMin) * Parent.Size;

    Vector2 AnchorPoint => Parent is null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    /// <summary>Whether the rectangle lies under a point of the world, as the camera sees it.</summary>
    public bool Covers(Vector2 world) => Project(world) is { } local && Rect.Contains(local);

    /// <summary>The point of the node's plane that the camera sees at <paramref name="world"/>; none when seen edge-on.</summary>
    public Vector2? Project(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld.Flatten(), out var inverse) ? Vector2.Transform(world, inverse) : null;
}
