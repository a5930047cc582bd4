/*
 * Turns a markup string into a list of letters, one for each visible rune or inline sprite, each
 * carrying its finished look. Read makes a fresh reader for one text, and ReadAll walks it from
 * front to back, offering what stands in angle brackets to TryApply. A tag accepted there changes
 * the depths and stacks or adds a letter; Add reads that state for each letter. Places in the list
 * are the character indices that layouts use.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>One visible character, or inline sprite, with the look that the tags round it give it.</summary>
readonly record struct Letter(Rune Rune, float Size, SKColor Colour, FontFace Face, bool Italic, string? Sprite = null);

/// <summary>Turns markup into letters. A tag left open lasts to the end; a stray closing tag does nothing.</summary>
sealed class MarkupReader(TextStyle style)
{
    const float LargestSize = 2000;

    /// <summary>Holds a sprite's place: it has no direction of its own and stays on the line of the word it touches.</summary>
    public static readonly Rune SpriteMark = new('\u25CC');

    readonly List<Letter> letters = [];
    readonly Stack<float> sizes = [];
    readonly Stack<SKColor> colours = [];
    int boldDepth;
    int italicDepth;

    public static List<Letter> Read(string markup, TextStyle style) => new MarkupReader(style).ReadAll(markup);

    List<Letter> ReadAll(ReadOnlySpan<char> rest)
    {
        while (!rest.IsEmpty)
        {
            // In "a < b <b>x" the first bracket pairs up as the tag " b <b", which TryApply
            // refuses, so that "<" alone becomes a letter and the tag after it is still found.
            if (rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && TryApply(rest[1..end].ToString()))
            {
                rest = rest[(end + 1)..];
                continue;
            }
            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // always moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            // Dropping the carriage return makes "\r\n" one line break, not two characters.
            if (rune.Value != '\r')
                Add(Rune.IsControl(rune) && rune.Value != '\n' ? new Rune(' ') : rune);
        }
        return letters;
    }

    bool TryApply(string tag)
    {
        switch (tag.Split('=', 2))
        {
            case ["b"]:
                boldDepth++;
                break;
            case ["/b"]:
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                boldDepth = Math.Max(0, boldDepth - 1);
                break;
            case ["i"]:
                italicDepth++;
                break;
            case ["/i"]:
                italicDepth = Math.Max(0, italicDepth - 1);
                break;
            case ["color", var value] when ParseColour(value.Trim('"')) is { } colour:
                // The style's alpha fades the tag's: 128 under 128 gives 128 * 128 / 255 = 64.
                colours.Push(colour.WithAlpha((byte)(colour.Alpha * style.Colour.Alpha / byte.MaxValue)));
                break;
            case ["/color"]:
                colours.TryPop(out _);
                break;
            // A size that does not parse comes back as 0, so it falls to the default case and the
            // tag shows as text.
            case ["size", var value] when ParseSize(value) is > 0 and <= LargestSize and var size:
                sizes.Push(size);
                break;
            case ["/size"]:
                sizes.TryPop(out _);
                break;
            case ["sprite" or "sprite name", var value]:
                Add(SpriteMark, value.Trim('"'));
                break;
            case ["br"]:
                Add(new Rune('\n'));
                break;
            case ["lt"]:
                Add(new Rune('<'));
                break;
            default:
                return false;
        }
        return true;
    }

    void Add(Rune rune, string? sprite = null) => letters.Add(new Letter(
        rune,
        sizes.TryPeek(out var size) ? size : style.Size,
        colours.TryPeek(out var colour) ? colour : style.Colour,
        boldDepth > 0 ? FontFace.Black : style.Face,
        italicDepth > 0,
        sprite));

    /// <summary>
    /// A percentage is of the style's size, not of an enclosing tag's: 50% at size 40 gives 20.
    /// Signs, spaces and exponents do not parse.
    /// </summary>
    float ParseSize(string value)
    {
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number);
        return value.EndsWith('%') ? style.Size * number / 100 : number;
    }

    static SKColor? ParseColour(string value) => value switch
    {
        "red" => SKColors.Red,
        "yellow" => SKColors.Yellow,
        "lime" => SKColors.Lime,
        "green" => SKColors.Green,
        "blue" => SKColors.Blue,
        "orange" => SKColors.Orange,
        "purple" => SKColors.Purple,
        "black" => SKColors.Black,
        "white" => SKColors.White,
        // Markup puts the alpha last, Skia first.
        { Length: 9 } when SKColor.TryParse(value[7..] + value[1..7], out var colour) => colour,
        { Length: 4 or 7 } when SKColor.TryParse(value, out var colour) => colour,
        _ => null,
    };
}
