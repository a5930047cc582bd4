using System.Text;

namespace Tessaroo.Platform;

/// <summary>Text with tags: b, i, color=, size=, sprite=, br and lt. Anything else in angle brackets is plain text.</summary>
public static class Markup
{
    /// <summary>Markup that shows a text from outside, such as a player's name, on one line and exactly as written.</summary>
    public static string Literal(string outsideText)
    {
        var markup = new StringBuilder(outsideText.Length);
        foreach (var character in outsideText)
            if (character == '<')
                markup.Append("<lt>");
            else if (char.IsControl(character) || character is '\u2028' or '\u2029')
                markup.Append(' ');
            else if (!TurnsTextRound(character))
                markup.Append(character);
        return markup.ToString();
    }

    /// <summary>How many characters show: tags count for none, an inline sprite for one.</summary>
    public static int VisibleLength(string markup) => MarkupReader.Read(markup, new TextStyle()).Count;

    static bool TurnsTextRound(char character) => character is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
