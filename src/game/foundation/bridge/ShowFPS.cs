/*
 * Shows how long frames take on an overlay canvas of its own. AttachIfWanted reads the setting and
 * fetches the component from Lasting; OnCreated then builds the label that OnFrame writes to.
 */
namespace Tessaroo.Foundation;

/// <summary>Prints the smoothed frame time and frame rate in the top left corner, if the setting asks for it.</summary>
public sealed class ShowFPS : Component
{
    const int Order = 300;
    const int FramesBetweenUpdates = 60;
    const float Smoothing = 0.1f;

    static readonly Setting<bool> IsWanted = new("showFrameTime", false);

    Label text = null!;
    float deltaTime;

    public static void AttachIfWanted()
    {
        if (Engine.Current.Settings.Get(IsWanted))
            Lasting.Get<ShowFPS>();
    }

    protected override void OnCreated()
    {
        var line = Kit.Text("tmpFrameTime", TextStyles.Amount(36) with { Colour = new Colour(0, 1, 0) }, 600)
            .Aligned(TextAlign.Left).Pivoted(Anchor.TopLeft).Anchored(Anchor.TopLeft, 8);
        Node.AddChild(Canvas.Screen("Canvas", Order, SortingLayer.Overlay).Holding(line));
        text = line.Get<Label>();
    }

    protected override void OnFrame()
    {
        // Each frame closes a tenth of the gap to the newest time. From zero, steady 20 ms frames
        // give 2 ms, then 3.8 ms, so early readings are too low.
        deltaTime += (Time.RealDelta - deltaTime) * Smoothing;
        if (Time.Frame % FramesBetweenUpdates == 0)
            text.SetString("{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);
    }
}
