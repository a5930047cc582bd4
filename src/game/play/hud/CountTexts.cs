using System.Text;

namespace Tessaroo.Play;

/// <summary>
/// The texts of counts below a thousand, made once a game for each format: a counter writes a number at every step of
/// its count, and the same small numbers come back at every level.
/// </summary>
sealed class CountTexts
{
    const int Kept = 1000;

    readonly Dictionary<string, string?[]> byFormat = [];
    IFormatProvider? numbers;

    CountTexts() { }

    public static string Of(CompositeFormat format, int value) => Engine.Current.Single<CountTexts>().Text(format, value);

    string Text(CompositeFormat format, int value)
    {
        var culture = AppLang.Numbers;
        if (culture != numbers)
        {
            byFormat.Clear();
            numbers = culture;
        }
        if (value is < 0 or >= Kept)
            return string.Format(culture, format, value);
        if (!byFormat.TryGetValue(format.Format, out var texts))
            byFormat[format.Format] = texts = new string?[Kept];
        return texts[value] ??= string.Format(culture, format, value);
    }
}
