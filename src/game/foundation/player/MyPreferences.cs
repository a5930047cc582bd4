using System.Globalization;

namespace Tessaroo.Foundation;

/// <summary>Flags and doubles in the preference store.</summary>
public static class MyPreferences
{
    public static bool GetBool(string key, bool defaultValue = false) => KePrefs.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => KePrefs.SetBool(key, value);

    /// <summary>An empty text is 0; any other text that is not a finite number counts as absent.</summary>
    public static double GetDouble(string key, double defaultValue = 0)
    {
        var text = KePrefs.GetString(key, Text(defaultValue));
        if (text == "")
            return 0;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : defaultValue;
    }

    public static void SetDouble(string key, double value) => KePrefs.SetString(key, Text(value));

    /// <summary>A stored end of a season's window in whole seconds, or 0 when it is out of range.</summary>
    public static int GetEpoch(string key) => GetDouble(key) is >= 0 and <= int.MaxValue and var epoch ? (int)epoch : 0;

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
