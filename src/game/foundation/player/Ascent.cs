using System.Collections;

namespace Tessaroo.Foundation;

/// <summary>
/// Counts a shown number up or down to its new value: it reports each value on the way once, in the frame it is
/// reached, ending on the new one. Equal values report nothing. Kept and started again, a count makes no garbage.
/// </summary>
public sealed class Ascent : IEnumerator<Wait>
{
    const int SmallChange = 20;
    const float SecondsPerSmallStep = 0.05f;

    // In doubles: a float cannot tell a large balance from its neighbours, and would never arrive.
    double current, delta;
    int newValue;
    float duration;
    int? reported;
    Action<int>? callback;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    public Ascent Restart(int oldValue, int newValue, Action<int>? callback, float duration)
    {
        (current, this.newValue, this.callback, reported) = (oldValue, newValue, callback, null);
        delta = Math.Abs(newValue - current);
        this.duration = delta <= SmallChange ? (float)delta * SecondsPerSmallStep : duration;
        return this;
    }

    public bool MoveNext()
    {
        if (current == newValue)
            return false;
        var step = duration > 0 ? delta / duration * Time.Delta : delta;
        current = Math.Abs(newValue - current) <= step ? newValue : current + Math.CopySign(step, newValue - current);
        // A count slower than the frames would report a number again, and its label would write the same text again.
        if ((int)current != reported)
            callback?.Invoke((int)(reported = (int)current));
        return true;
    }

    public void Dispose() { }

    public void Reset() => throw new NotSupportedException();
}
