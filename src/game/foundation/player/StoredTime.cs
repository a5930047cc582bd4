namespace Tessaroo.Foundation;

/// <summary>
/// Moments in the save that date a daily reward or start a wait. One that lies ahead of the clock, which has been turned
/// back, is brought back to now and stored so: then nothing that comes once a day comes twice, and no wait outlasts its length.
/// </summary>
public static class StoredTime
{
    /// <summary>Null when absent or unreadable.</summary>
    public static DateTime? Get(string key)
    {
        var (stored, now) = (KePrefs.GetDate(key), Time.Now);
        if (stored <= now || stored is null)
            return stored;
        KePrefs.SetDate(key, now);
        return now;
    }

    /// <summary>Whether the stored moment lies on a calendar day before today. A missing or unreadable one does.</summary>
    public static bool IsBeforeToday(string key) => Get(key) is not { } last || last.Date < Time.Now.Date;

    /// <summary>What is left of a wait that began at the stored moment, from zero to its length; all of it if none began.</summary>
    public static TimeSpan Left(string key, TimeSpan length) =>
        Get(key) is { } start ? Within(length - (Time.Now - start), length) : length;

    /// <summary>A time left, between zero and the whole length.</summary>
    public static TimeSpan Within(TimeSpan left, TimeSpan length) =>
        left < TimeSpan.Zero ? TimeSpan.Zero : left > length ? length : left;
}
