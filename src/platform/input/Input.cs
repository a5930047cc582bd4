/*
 * Window events are only recorded when they arrive: presses and edits wait in queues, while moves
 * and wheel turns update plain fields. Each Dispatch takes at most one press or release, brings
 * Pointer up to date, and has Route find the widget beneath it and run press or drag, then
 * release. Edits are applied after that routing, to whichever field is focused by then. Pressed,
 * dragged and isDragging carry one gesture from BeginPress through Drag to EndPress.
 */
namespace Tessaroo.Platform;

public enum EditKey { Backspace, Enter }

/// <summary>Takes the window's events in order, and routes them to the widgets at the start of a frame.</summary>
public sealed class Input
{
    const float DragThreshold = 14;
    const int MostWaiting = 256;

    readonly Engine engine;
    readonly Queue<(Vector2 At, bool IsDown)> presses = new();
    readonly Queue<Action<InputField>> edits = new();
    Vector2 latest = Canvas.Size;
    Vector2 pressedAt;
    float wheel;
    IDraggable? dragged;
    bool isDragging;

    internal Input(Engine engine) => this.engine = engine;

    public Pointer Pointer { get; } = new();

    internal Widget? Hovered { get; private set; }

    internal Widget? Pressed { get; private set; }

    internal InputField? Focused
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (value is null)
                engine.Host.StopTextInput();
            else
                engine.Host.StartTextInput();
        }
    }

    /// <param name="position">Canvas units from the middle of the view, Y up.</param>
    public void Move(Vector2 position) => latest = position;

    /// <summary>
    /// Keeps the place as it is now, so that moves made before the press is dispatched do not shift
    /// it.
    /// </summary>
    public void Press() => Enqueue(presses, (latest, true));

    public void Release() => Enqueue(presses, (latest, false));

    public void TurnWheel(float notches) => wheel += notches;

    public void Type(string text) => Enqueue(edits, field => field.Type(text));

    /// <summary>
    /// Enter drops the focus when its turn comes, so edits queued behind it find no field and are
    /// discarded.
    /// </summary>
    public void PressKey(EditKey key) => Enqueue(edits, key == EditKey.Enter ? _ => Focused = null : field => field.EraseLast());

    /// <summary>The widget that a press at this point of the world would reach.</summary>
    public Widget? WidgetAt(Vector2 world)
    {
        engine.DrawList.Rebuild(engine.Scenes);
        var entries = engine.DrawList.Entries;
        // From the last entry back, so the later of two overlapping widgets wins; an entry without
        // a clip passes, as null != false.
        for (var i = entries.Length - 1; i >= 0; i--)
            if (entries[i].Component is Widget widget && widget.Node.Covers(world) && entries[i].Clip?.Admits(world) != false)
                return widget;
        return null;
    }

    internal void Dispatch()
    {
        // One press or release a frame, so that code which polls the pointer misses no quick click.
        var changes = presses.TryDequeue(out var change) && change.IsDown != Pointer.IsDown;
        // A press while already down, or a release while up, is dequeued but changes nothing, and
        // its place is passed over for the latest.
        var position = changes ? change.At : latest;
        (Pointer.Delta, Pointer.Position) = (position - Pointer.Position, position);
        (Pointer.WasPressed, Pointer.WasReleased) = (changes && change.IsDown, changes && !change.IsDown);
        Pointer.IsDown ^= changes;
        if (changes || wheel != 0 || Pointer.Delta != default)
            Log.Guard(this, static input => input.Route());
        while (edits.TryDequeue(out var edit))
            if (Focused is not null)
                Log.Guard(Focused, edit);
    }

    static void Enqueue<T>(Queue<T> queue, T item)
    {
        if (queue.Count < MostWaiting)
            queue.Enqueue(item);
    }

    static IDraggable? DraggableOver(Widget? widget) =>
        widget?.Node.FindAbove<IDraggable>() is Widget { IsUsable: true } and IDraggable found ? found : null;

    void Route()
    {
        // A pressed button shrinks; the pointer has not left it for that.
        Pressed?.Node.Swell = Math.Max(Pressed.Node.Swell, Pointer.WasReleased ? 1 : 0);
        Hovered = WidgetAt(Pointer.World);
        (var notches, wheel) = (wheel, 0);
        if (notches != 0)
            DraggableOver(Hovered)?.OnWheel(notches);
        if (Pointer.WasPressed)
            BeginPress();
        else if (Pointer.Delta != default)
            Drag();
        if (Pointer.WasReleased)
            EndPress();
    }

    void BeginPress()
    {
        (pressedAt, isDragging, Pointer.IsTakenByUi) = (Pointer.Position, false, Hovered is not null);
        // Pressing the focused field again keeps its focus; pressing anything else, or nothing,
        // ends it.
        if (Focused != Hovered)
            Focused = null;
        Pressed = Hovered is { IsUsable: true } ? Hovered : null;
        dragged = DraggableOver(Hovered);
        Pressed?.OnPointerDown(Pointer);
        dragged?.OnInitializePotentialDrag(Pointer);
    }

    void Drag()
    {
        // From a press at (0, 0), (10, 9) is 13.5 away and waits, (10, 10) is 14.1 and starts the
        // drag; after that even small moves count.
        if (dragged is null || (!isDragging && Vector2.Distance(pressedAt, Pointer.Position) < DragThreshold))
            return;
        if (!isDragging)
            dragged.OnBeginDrag(Pointer);
        isDragging = true;
        dragged.OnDrag(Pointer);
    }

    void EndPress()
    {
        // Taken out and cleared before the handlers run, so that one that throws leaves no gesture
        // held.
        var (pressed, draggable) = (Pressed, isDragging ? dragged : null);
        (Pressed, dragged) = (null, null);
        pressed?.OnPointerUp(Pointer);
        draggable?.OnEndDrag(Pointer);
        // A drag that began rules out the click, and OnPointerUp may have made the widget
        // unusable, so that is checked again.
        if (!isDragging && pressed == Hovered && pressed is { IsUsable: true })
            pressed.OnClick();
    }
}
