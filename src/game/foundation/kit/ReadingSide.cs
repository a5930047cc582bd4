namespace Tessaroo.Foundation;

/// <summary>
/// Lays its node out the way the chosen language reads: mirrored across its parent, with its text set from the other
/// edge, while that language reads from right to left. It looks again each time the node is shown, so a screen built
/// before the language changed follows it.
/// </summary>
public sealed class ReadingSide : Component
{
    bool mirrored;

    /// <summary>Whether the picture faces the other way too, as an arrow that points along the order does.</summary>
    public bool Turns { get; init; }

    protected override void OnEnabled()
    {
        if (mirrored != AppLang.IsRightToLeft)
            Mirror();
    }

    void Mirror()
    {
        mirrored = !mirrored;
        var node = Node;
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = 1 - node.AnchorMax.X }, node.AnchorMax with { X = 1 - node.AnchorMin.X });
        node.Pivot = node.Pivot with { X = 1 - node.Pivot.X };
        node.AnchoredPosition = node.AnchoredPosition with { X = -node.AnchoredPosition.X };
        node.LocalEulerAngles = node.LocalEulerAngles with { Z = -node.LocalEulerAngles.Z };
        if (Turns)
            node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
        if (node.Find<Label>() is { Style.Align: not TextAlign.Centre } label)
            label.Style = label.Style with
            {
                Align = label.Style.Align == TextAlign.Left ? TextAlign.Right : TextAlign.Left,
                Colour = label.Colour,
            };
    }
}
