namespace Tessaroo.Platform;

/// <summary>The chained calls that templates are written with. Each returns its node.</summary>
public static class NodeBuilding
{
    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>Hands the node to <paramref name="change"/>, for whatever the other calls do not cover.</summary>
    public static Node Also(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    public static Node Named(this Node node, string name) => node.Also(it => it.Name = name);

    public static Node Hidden(this Node node) => node.Also(it => it.SetActive(false));

    public static Node Sized(this Node node, float width, float height) => node.Also(it => it.SizeDelta = new(width, height));

    /// <summary>The offset from the anchor, which is the parent's middle unless <see cref="Anchored"/> says otherwise.</summary>
    public static Node At(this Node node, float x, float y) => node.Also(it => it.AnchoredPosition = new(x, y));

    /// <summary>Measures from a point of the parent, such as <see cref="Anchor.TopLeft"/>. The pivot stays.</summary>
    public static Node Anchored(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Also(it => it.AnchorMin = it.AnchorMax = anchor).At(x, y);

    public static Node Pivoted(this Node node, Vector2 pivot) => node.Also(it => it.Pivot = pivot);

    public static Node Stretched(this Node node, float inset = 0) => node.Stretched(inset, inset, inset, inset);

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public static Node Stretched(this Node node, float left, float top, float right, float bottom)
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SizeDelta = -new Vector2(left + right, top + bottom);
        node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
        return node;
    }

    public static Node Scaled(this Node node, float scale) => node.Also(it => it.LocalScale = new(scale));

    public static Node Turned(this Node node, float degrees) => node.Also(it => it.LocalEulerAngles = new(0, 0, degrees));
}

/// <summary>The nine usual points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}
