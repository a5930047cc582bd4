/*
 * Keeps one pill node for the run and reuses it for each message, with Show restarting the routine
 * that sizes, fades and hides it.
 */
namespace Kestrel;

/// <summary>A line of text over everything else, which goes by itself. A new one takes the place of the last.</summary>
public sealed class Toast : Component
{
    const int Order = 200;
    const float FadeSeconds = 0.2f;
    const float WidestText = 1500;
    const float Margin = 56;

    Node pill = null!;

    public static void Show(string text, float seconds)
    {
        var toast = Lasting.Get<Toast>();
        // An earlier routine left running would keep writing the alpha and hide the pill under the
        // new text.
        toast.StopRoutines();
        toast.Run(toast.Present(text, seconds));
    }

    protected override void OnCreated()
    {
        pill = Kit.Picture("ToastPill", "UI/Kit/Pill", 0, 92).AtBottom(150).With(new FadeGroup()).Hidden()
            .Holding(Kit.Text("tmpToast", TextStyles.Light(40), WidestText));
        Node.AddChild(Canvas.Screen("Canvas", Order, SortingLayer.Overlay).Holding(pill));
    }

    IEnumerator<Wait> Present(string text, float seconds)
    {
        var label = pill.FindDeepChilds<Label>("tmpToast");
        label.Text = text;
        // Measured after the text is set: a label 300 wide gives 300 + 2 * 56 = 412.
        pill.Size = pill.Size with { X = label.Layout.Bounds.Width + 2 * Margin };
        pill.SetActive(true);
        for (var shown = 0f; shown < seconds; shown += Time.RealDelta)
        {
            // With 2.5 seconds, alpha is 0.5 both at 0.1 and at 2.4; in between the quotient
            // passes 1.
            pill.Get<FadeGroup>().Alpha = Math.Min(shown, seconds - shown) / FadeSeconds;
            yield return Wait.Frame;
        }
        pill.SetActive(false);
    }
}
