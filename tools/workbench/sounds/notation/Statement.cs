/*
 * Splits a line at its spaces into plain words and name=value settings. Text removes each setting
 * it returns, so what is left when the callback of Read ends was never asked for and is an error.
 * Lookups made outside Read lose both that check and the place in the message.
 */
using System.Globalization;

namespace Tessaroo.Workbench.Sounds;

/// <summary>One line of a source: words, and settings written <c>name=value</c>.</summary>
sealed class Statement(string place, string text)
{
    readonly List<string> settings = [.. Split(text).Where(word => word.Contains('='))];

    public string[] Words { get; } = [.. Split(text).Where(word => !word.Contains('='))];

    /// <summary>Runs <paramref name="read"/>, refuses settings that it left unread, and names this line in any error.</summary>
    public void Read(Action<Statement> read)
    {
        try
        {
            read(this);
            if (settings.Count > 0)
                throw new FormatException($"\"{settings[0]}\" means nothing here.");
        }
        catch (FormatException problem)
        {
            throw new FormatException($"{place}: {problem.Message}");
        }
    }

    public string? Text(string name)
    {
        // Matching the "=" too keeps "low" from finding "lower=1". Of two settings with one name
        // the first is returned, and the second stays for Read to refuse.
        if (settings.Find(setting => setting.StartsWith(name + '=', StringComparison.Ordinal)) is not { } found)
            return null;
        settings.Remove(found);
        return found[(name.Length + 1)..];
    }

    public double Number(string name, double fallback) => Text(name) is { } value ? ParseNumber(value) : fallback;

    public static double ParseNumber(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
