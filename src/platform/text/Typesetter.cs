using System.Text;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Sets markup in a box, at the largest size that fits.</summary>
public sealed class Typesetter(string fontFolder, Func<string, SKPicture?> inlineSprite)
{
    public const int ShrinkSteps = 6;
    public const float SmallestScale = 0.5f;

    // The shaper shares its fonts and buffers across the process.
    static readonly Lock Shaping = new();

    readonly FontSet fonts = FontSet.In(fontFolder);
    readonly OneLine oneLine = new(FontSet.In(fontFolder));

    /// <summary>A side of the box that is infinite takes the size of the text.</summary>
    public TextLayout Lay(string markup, TextStyle style, SKSize box)
    {
        var letters = MarkupReader.Read(markup, style);
        if (letters.Count == 0 || style.Size <= 0)
            return new TextLayout([], [], style, SKSize.Empty, overflows: false);
        var sprites = letters.Select(letter => letter.Sprite).OfType<string>().Distinct()
            .ToDictionary(name => name, inlineSprite);
        lock (Shaping)
            return Fit(letters.ConvertAll(Drawable), sprites, style, box);
    }

    /// <summary>
    /// Sets markup again into a layout kept for it, as <see cref="Lay"/> would and without garbage, when it is plain
    /// text on one line from left to right that one font holds. False, and the layout untouched, for anything else.
    /// </summary>
    public bool TrySetAgain(TextLayout layout, string markup, TextStyle style, SKSize box)
    {
        lock (Shaping)
            return oneLine.TrySet(layout, markup, style, box);
    }

    public bool CanDraw(int codePoint)
    {
        lock (Shaping)
            return Rune.TryCreate(codePoint, out var rune) && fonts.FamilyFor(rune, FontFace.Bold) is not null;
    }

    Letter Drawable(Letter letter) =>
        fonts.FamilyFor(letter.Rune, letter.Face) is null ? letter with { Rune = Rune.ReplacementChar } : letter;

    TextLayout Fit(List<Letter> letters, Dictionary<string, SKPicture?> sprites, TextStyle style, SKSize box)
    {
        Paragraph Set(List<Letter> text, float scale) => new(text, sprites, fonts, style, scale, box.Width);
        bool FitsWhole(Paragraph paragraph) => paragraph.Fits(box) && !paragraph.BreaksAWord;

        var best = Set(letters, 1);
        if (FitsWhole(best))
            return best.Place(box, overflows: false);

        var fitting = SmallestScale;
        best = Set(letters, fitting);
        if (!FitsWhole(best))
            return (best.Fits(box) ? best : CutShort(letters, text => Set(text, fitting), box)).Place(box, overflows: true);

        var tooLarge = 1f;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var scale = (fitting + tooLarge) / 2;
            var attempt = Set(letters, scale);
            if (FitsWhole(attempt))
                (best, fitting) = (attempt, scale);
            else
                tooLarge = scale;
        }
        return best.Place(box, overflows: false);
    }

    static Paragraph CutShort(List<Letter> letters, Func<List<Letter>, Paragraph> set, SKSize box)
    {
        Paragraph Keep(int count)
        {
            while (count > 0 && Rune.IsWhiteSpace(letters[count - 1].Rune))
                count--;
            return set([.. letters[..count], letters[Math.Max(0, count - 1)] with { Rune = new Rune('…'), Sprite = null }]);
        }

        // A box lower than one line still shows that line.
        var room = box with { Height = Math.Max(box.Height, Keep(1).Size.Height) };
        if (set(letters) is var whole && whole.Fits(room))
            return whole;
        var (fitting, tooMany) = (0, letters.Count);
        while (tooMany - fitting > 1)
        {
            var count = (fitting + tooMany) / 2;
            if (Keep(count).Fits(room))
                fitting = count;
            else
                tooMany = count;
        }
        return Keep(fitting);
    }
}
