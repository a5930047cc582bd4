using System.Globalization;

namespace Tessaroo.Platform;

/// <summary>The type of a stored value. The names are written to the save.</summary>
enum StoredKind
{
    Int,
    Float,
    Text,
}

/// <summary>One value of the save, and its form on the disk.</summary>
readonly record struct StoredValue(StoredKind Kind, int Int = 0, float Float = 0, string Text = "")
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static StoredValue? Parse(string? kind, string? text) => kind switch
    {
        nameof(StoredKind.Int) when int.TryParse(text, Invariant, out var whole) => new(StoredKind.Int, Int: whole),
        nameof(StoredKind.Float) when float.TryParse(text, Invariant, out var real) => new(StoredKind.Float, Float: real),
        nameof(StoredKind.Text) when text is not null => new(StoredKind.Text, Text: text),
        _ => null,
    };

    public string Format() => Kind switch
    {
        StoredKind.Int => Int.ToString(Invariant),
        StoredKind.Float => Float.ToString(Invariant),
        _ => Text,
    };
}
