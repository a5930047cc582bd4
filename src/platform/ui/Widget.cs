namespace Tessaroo.Platform;

/// <summary>
/// Takes the pointer within its node's rectangle, hiding it from whatever lies beneath. A plain one only blocks.
/// </summary>
public class Widget : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Live and interactable, as are all the fade groups above it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Find<FadeGroup>() is { IsLive: true, Interactable: false })
                    return false;
            return IsLive && Interactable;
        }
    }

    protected internal virtual void OnPointerDown(Pointer pointer) { }

    /// <summary>Ends every press, wherever the pointer is by then.</summary>
    protected internal virtual void OnPointerUp(Pointer pointer) { }

    /// <summary>Pressed and released on this widget, with no drag between.</summary>
    protected internal virtual void OnClick() { }
}

/// <summary>A widget that takes the drags and wheel turns that start on it or on any widget under it.</summary>
public interface IDraggable
{
    void OnInitializePotentialDrag(Pointer pointer);

    void OnBeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer);

    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
