using System.Globalization;

namespace Kestrel;

/// <summary>The running game's preferences, typed. Whatever cannot be read as the type asked for counts as absent.</summary>
public static class KePrefs
{
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";

    // Far enough from the ends of the calendar that callers can add to a stored date.
    const int FirstYear = 1900;
    const int LastYear = 2999;

    static Preferences Store => Engine.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string format, object arg, int defaultValue) => GetInt(Key(format, arg), defaultValue);

    public static void SetInt(string format, object arg, int value) => SetInt(Key(format, arg), value);

    /// <summary>A count from 0 to <paramref name="max"/>: a negative one counts as absent, a larger one is cut.</summary>
    public static int GetCount(string key, int max, int defaultValue = 0) =>
        GetInt(key, defaultValue) is >= 0 and var count ? Math.Min(count, max) : defaultValue;

    /// <summary>Stores a count cut to what <see cref="GetCount"/> reads back, so that what is shown is what is stored.</summary>
    /// <returns>The count stored.</returns>
    public static int SetCount(string key, int value, int max)
    {
        var count = Math.Clamp(value, 0, max);
        SetInt(key, count);
        return count;
    }

    public static float GetFloat(string key, float defaultValue = 0) =>
        Store.GetFloat(key, defaultValue) is var value && float.IsFinite(value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string format, object arg, bool defaultValue) => GetBool(Key(format, arg), defaultValue);

    public static void SetBool(string format, object arg, bool value) => SetBool(Key(format, arg), value);

    public static T GetEnum<T>(string key, T defaultValue) where T : struct, Enum =>
        GetString(key) is var name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : defaultValue;

    public static void SetEnum<T>(string key, T value) where T : struct, Enum => SetString(key, value.ToString());

    /// <summary>A local date and time. It is stored in one form whatever the regional settings are.</summary>
    public static DateTime? GetDate(string key) =>
        DateTime.TryParseExact(GetString(key), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date.Year is >= FirstYear and <= LastYear
            ? date
            : null;

    public static void SetDate(string key, DateTime date) =>
        SetString(key, date.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>The stored array. Without one, the default is stored and returned.</summary>
    public static T[] GetArray<T>(string key, T[] defaultValue)
    {
        if (JsonHelper.FromJson2Array<T>(GetString(key)) is { } stored)
            return stored;
        SetArray(key, defaultValue);
        return defaultValue;
    }

    public static void SetArray<T>(string key, T[] value) => SetString(key, JsonHelper.ToJson(value));

    /// <summary>The stored list. Without one, the default is stored and returned.</summary>
    public static List<T> GetList<T>(string key, List<T> defaultValue)
    {
        if (JsonHelper.FromJson2List<T>(GetString(key)) is { } stored)
            return stored;
        SetList(key, defaultValue);
        return defaultValue;
    }

    public static void SetList<T>(string key, List<T> list) => SetString(key, JsonHelper.ToJson(list));

    static string Key(string format, object arg) => string.Format(CultureInfo.InvariantCulture, format, arg);
}
