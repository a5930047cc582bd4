/*
 * Keeps the words after the command's name in a list of its own and removes each option as it is
 * asked for, so what remains is positional or a mistake. Bad input raises a UsageException, which
 * the program answers with the command's usage.
 */
using System.Globalization;

namespace Tessaroo.Workbench;

sealed class UsageException(string message) : Exception(message);

/// <summary>A command's words. Take the options first; what remains is positional.</summary>
sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> words = [.. words];

    public string? Option(string name)
    {
        var at = words.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 == words.Count)
            throw new UsageException($"{name} needs a value.");
        var value = words[at + 1];
        // Name and value leave together: "--games 5 Levels" becomes "Levels". A second "--games"
        // would stay behind, and Rest would refuse it.
        words.RemoveRange(at, 2);
        return value;
    }

    public bool Flag(string name) => words.Remove(name);

    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw new UsageException($"{name} needs a whole number, not \"{text}\"."),
    };

    public IReadOnlyList<string> Rest(int atLeast = 0)
    {
        if (words.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is { } unknown)
            throw new UsageException($"Unknown option {unknown}.");
        return words.Count >= atLeast ? words : throw new UsageException("Too few arguments.");
    }
}
