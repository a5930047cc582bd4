namespace Tessaroo.Popups;

/// <summary>A countdown in game time on a label, and the red pulse with which it runs out.</summary>
static class Cooldown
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

    /// <param name="alwaysHours">Whether the hours are still shown during the last one.</param>
    public static IEnumerator<Wait> Count(Label label, double totalSeconds, bool alwaysHours)
    {
        var tick = Time.Game;
        for (var seconds = Math.Round(totalSeconds); seconds > 0; seconds--)
        {
            var left = TimeSpan.FromSeconds(seconds);
            var format = alwaysHours || left.TotalHours >= 1 ? "{0}:{1:D2}:{2:D2}" : "{1:D2}:{2:D2}";
            label.SetString(format, (long)left.TotalHours, left.Minutes, left.Seconds);
            tick++;
            yield return Wait.Seconds(tick - Time.Game);
        }
        label.Text = "00:00".AddColor("red");
    }

    public static Wait Pulse(Label label)
    {
        label.DOScale(1, 1.1f).SetCurve(PresetCurves.InOutElastic).SetDuration(PulseSeconds).SetLoop(Pulses - 1).Play();
        return Wait.Seconds(PulseSeconds * Pulses);
    }
}
