namespace Kestrel;

/// <summary>Countdowns in real time, and the target times that they count to.</summary>
public static class TimerHelper
{
    /// <summary>Reports the time left once a second, down to zero, and completes a second after the last report.</summary>
    public static Routine OnCountDown(this Component host, double interval, Action<TimeSpan>? func, Action? complete) =>
        host.Run(CountDown(interval, func, complete));

    /// <summary>Stores a target time unless one is stored already.</summary>
    public static void InitializeOnce(string prefKey, DateTime dateTime)
    {
        if (KePrefs.GetDate(prefKey) is null)
            KePrefs.SetDate(prefKey, dateTime);
    }

    static IEnumerator<Wait> CountDown(double interval, Action<TimeSpan>? func, Action? complete)
    {
        // Ticks are counted from the start, so that the frames they overshoot by do not add up over a long countdown.
        var tick = Time.Real;
        for (; interval >= 0; interval--)
        {
            func?.Invoke(TimeSpan.FromSeconds(interval));
            tick++;
            yield return Wait.RealSeconds(tick - Time.Real);
        }
        yield return Wait.Frame;
        complete?.Invoke();
    }
}
