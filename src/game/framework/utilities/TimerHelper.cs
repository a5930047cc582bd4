namespace Kestrel;

/// <summary>Countdowns in real time, and target times that are kept between runs.</summary>
public static class TimerHelper
{
    /// <summary>Reports the time left once a second, down to zero, and completes a second after the last report.</summary>
    public static Routine OnCountDown(this Component host, double interval, Action<TimeSpan>? func, Action? complete) =>
        host.Run(CountDown(interval, func, complete));

    public static void InitializeOnce(string prefKey, DateTime dateTime)
    {
        if (KePrefs.GetDate(prefKey) is null)
            SetTargetTime(prefKey, dateTime);
    }

    public static void SetTargetTime(string prefKey, DateTime time) => KePrefs.SetDate(prefKey, time);

    /// <summary>Whole seconds until the stored target, negative once it has passed. Without a target, sets one.</summary>
    public static double GetInterval(string prefKey, double defaultInterval)
    {
        if (KePrefs.GetDate(prefKey) is { } target)
            return Math.Round((target - Time.Now).TotalSeconds);
        Reset(prefKey, defaultInterval);
        return defaultInterval;
    }

    public static void Reset(string prefKey, double duration) => SetTargetTime(prefKey, Time.Now.AddSeconds(duration));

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
