namespace Tessaroo.Platform;

/// <summary>A box about its node's origin that casts can find while it is live.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; }

    /// <summary>
    /// Of the colliders under a world point, the one whose picture is drawn on top; of those alike, the last in the
    /// scene. Asked at every tap, so it walks the scene without making a list.
    /// </summary>
    public static BoxCollider? PointCast(Vector2 world)
    {
        var scenes = Engine.Current.Scenes;
        (BoxCollider? Collider, int? Order) top = default;
        Look(scenes.Root);
        Look(scenes.Lasting);
        return top.Collider;

        void Look(Node node)
        {
            foreach (var component in node.Components)
                if (component is BoxCollider { IsLive: true } collider && collider.Contains(world)
                    && collider.Node.FindInTree<Drawable>()?.SortingOrder is var order
                    && (top.Collider is null || Nullable.Compare(order, top.Order) >= 0))
                    top = (collider, order);
            for (var i = 0; i < node.Children.Count; i++)
                Look(node.Children[i]);
        }
    }

    /// <summary>Every collider that a box, turned by <paramref name="degrees"/>, overlaps.</summary>
    public static List<BoxCollider> BoxCast(Vector2 centre, Vector2 size, float degrees)
    {
        var box = Corners(size, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(centre));
        return [.. Live().Where(collider => Overlap(box, Corners(collider.Size, collider.Node.LocalToWorld.Flatten())))];
    }

    public bool Contains(Vector2 world) => Node.Project(world) is { } local && Rect.Centred(Size).Contains(local);

    static IEnumerable<BoxCollider> Live() => Engine.Current.Scenes.All<BoxCollider>().Where(collider => collider.IsLive);

    static Vector2[] Corners(Vector2 size, Matrix3x2 place) =>
        [.. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(c => Vector2.Transform(c * size / 2, place))];

    static bool Overlap(Vector2[] a, Vector2[] b) => !IsParted(a, b) && !IsParted(b, a);

    // Two boxes are apart exactly when a line along an edge of one of them passes between.
    static bool IsParted(Vector2[] box, Vector2[] other) => Enumerable.Range(0, 2).Any(i =>
    {
        var edge = box[i + 1] - box[i];
        float Along(Vector2 point) => edge.X * point.Y - edge.Y * point.X;
        return box.Max(Along) <= other.Min(Along) || other.Max(Along) <= box.Min(Along);
    });
}
