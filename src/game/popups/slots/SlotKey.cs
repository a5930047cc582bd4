/*
 * Builds a console key and plays its press by swapping the picture and lowering the legend. Push
 * shows the key down and raises it after a pause.
 */
namespace Tessaroo.Popups;

/// <summary>A key of the slot machine's console, which stays down for a moment when it is pressed.</summary>
sealed class SlotKey(string kind) : Component
{
    const float DownSeconds = 0.3f;
    const float Travel = 15;

    public static Node Build(string name, string kind, Button button, params Node[] legend) =>
        Image.Of(name, Face(kind, isDown: false)).With(button, new SlotKey(kind))
            .Holding(new Node("Legend", legend).At(0, Travel));

    public void Push() => Run(Pushing());

    /// <summary>
    /// Leaves the key raised even if it is disabled in the middle of a press.
    /// </summary>
    protected override void OnDisabled() => Show(isDown: false);

    static Sprite Face(string kind, bool isDown) => $"SlotMachine/{(isDown ? "Pressed" : "Normal")} {kind} Button";

    IEnumerator<Wait> Pushing()
    {
        Show(isDown: true);
        yield return Wait.Seconds(DownSeconds);
        Show(isDown: false);
    }

    void Show(bool isDown)
    {
        Node.Get<Image>().Sprite = Face(kind, isDown);
        // Relies on the legend being the first child, as Build makes it.
        Node.Children[0].AnchoredPosition = new(0, isDown ? 0 : Travel);
    }
}
