using System.Text;

namespace Tessaroo.Play;

/// <summary>A number that counts to each new value from whatever it shows at that moment.</summary>
public sealed class CountingLabel
{
    public const string Plain = "{0}";
    public const string Grouped = "{0:N0}";

    readonly Component host;
    readonly Label label;
    // Parsed once, so that showing a value boxes nothing and makes no array: counting writes a value a frame.
    readonly CompositeFormat format;
    // Kept, with the delegate that shows each value, as a counter counts again at nearly every take.
    readonly Ascent ascent = new();
    readonly Action<int> show;
    Routine? count;
    int shown;

    public CountingLabel(Component host, Label label, string format, int value = 0)
    {
        (this.host, this.label, this.format) = (host, label, CompositeFormat.Parse(format));
        show = Show;
        Show(value);
    }

    public void CountTo(int value, float duration)
    {
        count?.Stop();
        count = host.Run(ascent.Restart(shown, value, show, duration));
    }

    public void JumpTo(int value)
    {
        count?.Stop();
        Show(value);
    }

    void Show(int value)
    {
        shown = value;
        label.Text = CountTexts.Of(format, value);
    }
}
