namespace Tessaroo.Platform;

/// <summary>Draws everything under its node together at one place in the sorting, keeping its inner order.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }
}
