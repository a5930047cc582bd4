namespace Tessaroo.Platform;

/// <summary>A widget that is clicked, and swells under the pointer and sinks when pressed.</summary>
public class Button : Widget
{
    const float HoverSwell = 1.04f;
    const float PressSwell = 0.94f;
    const float SwellRate = 25;

    /// <summary>Wider buttons are backdrops and rows, which should lie still.</summary>
    const float WidestAnswering = 800;

    static readonly Colour Dimmed = new(0.72f, 0.72f, 0.76f);

    /// <summary>Run in order on a click.</summary>
    public List<Action> Listeners { get; } = [];

    public bool AnswersPointer { get; set; } = true;

    /// <summary>Whether the button looks darker while it is not interactable.</summary>
    public bool DimsWhenOff { get; set; } = true;

    internal Colour Shade => Interactable || !DimsWhenOff ? Colour.White : Dimmed;

    protected internal override void OnClick()
    {
        foreach (var listener in Listeners.ToArray())
            Log.Guard(listener);
    }

    protected internal override void OnLateFrame()
    {
        var input = Node.Engine.Input;
        var answers = input.Hovered == this && AnswersPointer && Node.Size.X <= WidestAnswering && IsUsable;
        var wanted = !answers ? 1 : input.Pressed == this ? PressSwell : HoverSwell;
        Node.Swell = Math.Abs(wanted - Node.Swell) < 0.002f
            ? wanted
            : float.Lerp(Node.Swell, wanted, Math.Min(1, SwellRate * Time.RealDelta));
    }

    protected internal override void OnDisabled() => Node.Swell = 1;
}
