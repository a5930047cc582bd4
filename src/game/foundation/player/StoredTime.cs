namespace Tessaroo.Foundation;

/// <summary>
/// Moments in the save that date a daily reward or start a wait, read so that turning the clock repeats neither.
/// </summary>
public static class StoredTime
{
    /// <summary>
    /// Whether the stored moment lies on a calendar day before today. A missing or unreadable one does; one ahead of a clock
    /// turned back does not, so that each claim is dated later than the last and no calendar day is ever claimed twice.
    /// </summary>
    public static bool IsBeforeToday(string key) => KePrefs.GetDate(key) is not { } last || last.Date < Time.Now.Date;

    /// <summary>What is left of a wait that began at the stored moment, from zero to its length; all of it if none did.</summary>
    /// <remarks>A start ahead of a clock turned back is moved back to now and stored so: the wait begins again, whole.</remarks>
    public static TimeSpan Left(string key, TimeSpan length)
    {
        var (start, now) = (KePrefs.GetDate(key), Time.Now);
        if (start > now)
            KePrefs.SetDate(key, (start = now).Value);
        return start is null ? length : Within(length - (now - start.Value), length);
    }

    /// <summary>A time left, between zero and the whole length.</summary>
    public static TimeSpan Within(TimeSpan left, TimeSpan length) =>
        left < TimeSpan.Zero ? TimeSpan.Zero : left > length ? length : left;
}
