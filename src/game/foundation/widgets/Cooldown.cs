namespace Tessaroo.Foundation;

/// <summary>Countdowns on a label, and the red pulse with which they run out.</summary>
public static class Cooldown
{
    const float PulseSeconds = 0.3f;
    const int Pulses = 4;

    /// <summary>Stops whatever the label was counting or flashing.</summary>
    public static void Reset(Label label)
    {
        label.StopRoutines();
        label.Node.DOKill();
        label.Node.LocalScale = Vector3.One;
    }

    /// <summary>Shows the time left once a second of real time, from the whole seconds left down to one.</summary>
    public static IEnumerator<Wait> Tick(double totalSeconds, Action<TimeSpan> show)
    {
        var seconds = Math.Round(totalSeconds);
        return TimerHelper.EverySecond(seconds, gone => show(TimeSpan.FromSeconds(seconds - gone)));
    }

    /// <param name="alwaysHours">Whether the hours are still shown during the last one.</param>
    public static IEnumerator<Wait> Count(Label label, double totalSeconds, bool alwaysHours)
    {
        yield return Wait.For(Tick(totalSeconds, left => label.SetString(
            alwaysHours || left.TotalHours >= 1 ? "{0}:{1:D2}:{2:D2}" : "{1:D2}:{2:D2}",
            (long)left.TotalHours, left.Minutes, left.Seconds)));
        label.Text = "00:00".AddColor("red");
    }

    public static Wait Pulse(Label label)
    {
        label.DOScale(1, 1.1f).SetCurve(PresetCurves.InOutElastic).SetDuration(PulseSeconds).SetLoop(Pulses - 1).Play();
        return Wait.Seconds(PulseSeconds * Pulses);
    }
}
