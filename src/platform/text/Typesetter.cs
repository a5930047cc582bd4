using System.Text;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Sets markup in a box, at the largest size that fits.</summary>
public sealed class Typesetter(string fontFolder, Func<string, SKPicture?> inlineSprite)
{
    const int ShrinkSteps = 6;
    const float SmallestScale = 0.5f;

    // The shaper shares its fonts and buffers across the process.
    static readonly Lock Shaping = new();

    /// <summary>
    /// Texts laid out last, for a label that shows one of them again, as each scene's quest banner does with each quest's
    /// words: laying out a text that is not plain leaves some 17 KB to the collector.
    /// </summary>
    const int Recalled = 32;

    readonly FontSet fonts = FontSet.In(fontFolder);
    readonly OneLine oneLine = new(FontSet.In(fontFolder));
    readonly (string Markup, TextStyle Style, SKSize Box, TextLayout Layout)?[] recent =
        new (string, TextStyle, SKSize, TextLayout)?[Recalled];
    int nextRecent;

    /// <summary>A side of the box that is infinite takes the size of the text. Not to be set again, as it may be shared.</summary>
    public TextLayout Lay(string markup, TextStyle style, SKSize box)
    {
        lock (Shaping)
            foreach (var known in recent)
                if (known is { } it && it.Markup == markup && it.Style == style && it.Box == box)
                    return it.Layout;
        var letters = MarkupReader.Read(markup, style);
        if (letters.Count == 0 || style.Size <= 0)
            return new TextLayout([], [], style, SKSize.Empty, overflows: false);
        var sprites = letters.Select(letter => letter.Sprite).OfType<string>().Distinct()
            .ToDictionary(name => name, inlineSprite);
        lock (Shaping)
        {
            var laid = Fit(letters.ConvertAll(Drawable), sprites, style, box);
            recent[nextRecent] = (markup, style, box, laid);
            nextRecent = (nextRecent + 1) % Recalled;
            return laid;
        }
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
        Paragraph? best = null;
        Paragraph last = null!;
        bool FitsWhole(float scale)
        {
            last = new Paragraph(letters, sprites, fonts, style, scale, box.Width);
            if (!last.Fits(box) || last.BreaksAWord)
                return false;
            best = last;
            return true;
        }

        if (LargestFitting<Func<float, bool>>(FitsWhole, static (fits, scale) => fits(scale)) is not null)
            return best!.Place(box, overflows: false);
        // Even the smallest does not fit whole: the last tried is the smallest.
        var smallest = last;
        return (smallest.Fits(box)
            ? smallest
            : CutShort(letters, text => new Paragraph(text, sprites, fonts, style, SmallestScale, box.Width), box))
            .Place(box, overflows: true);
    }

    /// <summary>
    /// The largest scale that <paramref name="fits"/>: whole if it can, else halving the gap down to the smallest a few
    /// times; null when even the smallest does not fit. Scales are tried largest first, the smallest second. The state
    /// goes in apart, so that a caller that must make no garbage need close over nothing.
    /// </summary>
    internal static float? LargestFitting<T>(T state, Func<T, float, bool> fits)
    {
        if (fits(state, 1))
            return 1;
        var fitting = SmallestScale;
        if (!fits(state, fitting))
            return null;
        var tooLarge = 1f;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var scale = (fitting + tooLarge) / 2;
            if (fits(state, scale))
                fitting = scale;
            else
                tooLarge = scale;
        }
        return fitting;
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
