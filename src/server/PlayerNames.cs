using System.Text;

namespace Tessaroo.Server;

/// <summary>Makes a name that one player chose fit to be handed to others.</summary>
static class PlayerNames
{
    const int MaxLength = 40;

    /// <summary>Drops controls and invisible formatting, such as a reversal of the writing direction, which would carry
    /// over to the opponent's screen.</summary>
    public static string Tidy(string name) =>
        string.Concat(name.EnumerateRunes().Where(letter => !Rune.IsControl(letter) && !IsFormat(letter)).Take(MaxLength))
            .Trim();

    static bool IsFormat(Rune letter) => Rune.GetUnicodeCategory(letter) == System.Globalization.UnicodeCategory.Format;
}
