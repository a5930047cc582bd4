namespace Tessaroo.Platform;

/// <summary>A bar that shows a value between 0 and a bound.</summary>
public sealed class Slider : Component
{
    /// <summary>Stretched in its parent, from the left edge up to the value.</summary>
    public required Node Fill { get; init; }

    /// <summary>Rides along its parent at the value.</summary>
    public Node? Handle { get; init; }

    public float MaxValue { get; set => Show(ref field, value); } = 1;

    public float Value { get; set => Show(ref field, Math.Max(0, Math.Min(value, MaxValue))); }

    public float Share => MaxValue > 0 ? Math.Clamp(Value / MaxValue, 0, 1) : 0;

    protected internal override void OnCreated() => Place();

    void Show(ref float stored, float value)
    {
        stored = value;
        if (Node is not null)
            Place();
    }

    void Place()
    {
        Fill.AnchorMax = Fill.AnchorMax with { X = Share };
        Fill.SetActive(Share > 0);
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = Handle.AnchorMax with { X = Share };
    }
}
