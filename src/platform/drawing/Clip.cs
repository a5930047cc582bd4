namespace Tessaroo.Platform;

/// <summary>Masks everything under its node, pictures and taps alike, to the node's rectangle.</summary>
public sealed class Clip : Component
{
    public float CornerRadius { get; set; }

    /// <summary>The next clip up the tree, as of the last draw list.</summary>
    internal Clip? Outer { get; set; }

    internal bool Admits(Vector2 world) => Node.Covers(world) && Outer?.Admits(world) != false;
}
