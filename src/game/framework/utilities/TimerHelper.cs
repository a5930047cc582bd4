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

    /// <summary>Reports how many whole seconds of real time have gone by, as each begins, and ends when all have.</summary>
    /// <remarks>
    /// The seconds are measured from the start: after a stall or a minimised hour the next report is of the true time at
    /// once, and the seconds missed are not reported one a frame.
    /// </remarks>
    public static IEnumerator<Wait> EverySecond(double seconds, Action<int> gone)
    {
        var start = Time.Real;
        for (var reported = -1; Time.Real - start < seconds;)
        {
            var whole = (int)(Time.Real - start);
            if (whole != reported)
                gone(reported = whole);
            yield return Wait.RealSeconds(start + whole + 1 - Time.Real);
        }
    }

    static IEnumerator<Wait> CountDown(double interval, Action<TimeSpan>? func, Action? complete)
    {
        yield return Wait.For(EverySecond(Math.Floor(interval) + 1, gone => func?.Invoke(TimeSpan.FromSeconds(interval - gone))));
        complete?.Invoke();
    }
}
