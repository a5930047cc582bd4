/*
 * Lays out rich text, with mixed fonts, sizes, sprites and directions, for one given scale. The
 * constructor does the costly work: it picks the base direction, has Shape feed a RichTextKit
 * block, and measures each resulting line. A caller then asks Fits and BreaksAWord whether the
 * attempt will do, and calls Place on the one it keeps. RichTextKit decides the line breaks and
 * horizontal positions, while heights and baselines are worked out here. Its character indices are
 * used directly as indices into the letters, so each letter must add exactly one rune to the
 * block.
 */
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Tessaroo.Platform;

/// <summary>Letters shaped and broken into lines at one scale: one attempt at fitting a box.</summary>
/// <remarks>Lines are spaced by their size alone, not by each font's metrics, so all scripts sit alike in a box.</remarks>
sealed class Paragraph
{
    public const float LinePitch = 1.2f;
    const float ArabicLinePitch = 1.5f;
    // How far above the baseline the eye finds the middle of a line.
    public const float Waist = 0.34f;
    const float ArabicWaist = 0.3f;
    /// <summary>
    /// The gap is shared by both sides of a sprite: at size 50 it is 6, with 3 on each side.
    /// </summary>
    const float SpriteGap = 0.12f;
    const float ItalicSkew = -0.18f;
    /// <summary>
    /// A share of the font size: at 100 the stroke is 2.8 wide and adds 1.4 to each edge.
    /// </summary>
    const float FauxBlackStroke = 0.028f;
    const float Tolerance = 0.01f;

    readonly List<Letter> letters;
    readonly FontSet fonts;
    readonly Dictionary<string, SKPicture?> sprites;
    readonly TextStyle style;
    readonly float scale;
    readonly bool rightToLeft;
    readonly List<Line> lines;

    public Paragraph(
        List<Letter> letters, Dictionary<string, SKPicture?> sprites, FontSet fonts, TextStyle style, float scale, float width)
    {
        (this.letters, this.fonts, this.sprites, this.style, this.scale) = (letters, fonts, sprites, style, scale);
        var arabic = letters.Count(letter => Rune.IsLetter(letter.Rune) && FontSet.IsArabic(letter.Rune));
        // A third of the letters is enough: 2 Arabic letters among 6 read from the right, 2 among
        // 7 do not. The first test keeps text without letters, such as a number, from the left.
        rightToLeft = arabic > 0 && arabic * 3 >= letters.Count(letter => Rune.IsLetter(letter.Rune));
        // Shape and Measure read the fields and the direction set above, so this has to follow
        // them.
        lines = [.. Shape(width).Lines.Select(Measure)];
        // The space above the first line and below the last is not ink, and may stick out of the box.
        var outerLeading = (lines[0].Leading + lines[^1].Leading) / 2;
        // Two lines of size 40 are 48 high each with a leading of 8, so the height is 96 - 8 = 88.
        Size = new SKSize(lines.Max(line => line.Width) + 2 * Outline, lines.Sum(line => line.Height) - outerLeading);
    }

    public SKSize Size { get; }

    /// <summary>
    /// A word wider than the box gets split by the block. The typesetter counts that as not fitting
    /// and tries a smaller scale.
    /// </summary>
    public bool BreaksAWord => lines.Skip(1).Any(line => IsInsideWord(line.Shaped.Start));

    float Outline => style.OutlineWidth * scale;

    public bool Fits(SKSize box) => Fits(Size, box);

    /// <summary>Whether a text of the size fits the box, give or take the rounding of its sums.</summary>
    public static bool Fits(SKSize size, SKSize box) => size.Width <= box.Width + Tolerance && size.Height <= box.Height + Tolerance;

    public TextLayout Place(SKSize box, bool overflows)
    {
        var width = float.IsFinite(box.Width) ? box.Width : Size.Width;
        var height = float.IsFinite(box.Height) ? box.Height : Size.Height;
        // The enum's order gives 0, a half or 1 of the free width. A wrapped text from the right
        // turns Left into 1, the right edge.
        var across = rightToLeft && style is { Wrap: true, Align: TextAlign.Left } ? 1 : (int)style.Align / 2f;
        var top = (height - Size.Height) * (int)style.VAlign / 2 - lines[0].Leading / 2;
        List<PlacedGlyph> glyphs = [];
        List<PlacedSprite> pictures = [];
        foreach (var line in lines)
        {
            // Subtracting the line's own left edge undoes whatever offset the block gave its runs.
            var left = Outline + (width - 2 * Outline - line.Width) * across - line.Left;
            foreach (var run in line.Runs)
                PlaceRun(run, line, new SKPoint(left, top + line.Height / 2), glyphs, pictures);
            top += line.Height;
        }
        // The layout paints and measures its ink with these values, so they have to be scaled like
        // the glyphs.
        var scaled = style with { OutlineWidth = Outline, ShadowOffset = style.ShadowOffset * scale };
        return new TextLayout(glyphs, pictures, scaled, Size, overflows);
    }

    /// <summary>
    /// An outline takes room on both sides, so the lines are broken to what is left, at least 1.
    /// Without wrapping only the text's own line breaks count.
    /// </summary>
    TextBlock Shape(float width)
    {
        var block = new TextBlock
        {
            FontMapper = fonts,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
            MaxWidth = style.Wrap && float.IsFinite(width) ? Math.Max(1, width - 2 * Outline) : null,
        };
        // Colour is left out of the runs, so a word stays joined and kerned across a colour tag.
        var current = new Style();
        var run = new StringBuilder();
        string? family = null;
        foreach (var letter in letters)
        {
            // The family before is passed on so that an accent or joiner can stay in the font of
            // its letter.
            family = letter.Sprite is null ? fonts.FamilyFor(letter.Rune, letter.Face, family) : FontSet.Fallback;
            // The font size is chosen so that the mark's advance equals the sprite with its gap.
            // If the mark took half its font size, a square sprite of 40 would need (40 + 4.8) /
            // 0.5 = 89.6.
            var size = letter.Sprite is null
                ? letter.Size * scale
                : (SpriteSize(letter).Width + SpriteGap * letter.Size * scale) / fonts.SpriteMarkAdvance;
            if (current.FontFamily != family || current.FontSize != size)
            {
                block.AddText(run.ToString(), current);
                run.Clear();
                // The block was handed the former style with its text, so a new one is made
                // instead of changing it.
                current = new Style { FontFamily = family, FontSize = size };
            }
            run.Append(letter.Rune);
        }
        // The loop adds a run only when the next one starts, so the last is still waiting here.
        block.AddText(run.ToString(), current);
        return block;
    }

    Line Measure(TextLine shaped)
    {
        // Other kinds of run, such as spaces trailing at a line's end, must not widen the line or
        // shift its alignment.
        var runs = shaped.Runs.Where(run => run.RunKind == FontRunKind.Normal).ToArray();
        // The shaped length can run past the last letter, and GetRange would throw.
        var onLine = letters.GetRange(shaped.Start, Math.Min(shaped.Length, letters.Count - shaped.Start));
        // Sprites and line breaks have no say in the text size; a line with nothing else takes the
        // style's size, so a blank line keeps its height.
        var textSize = scale * onLine.Where(letter => letter.Sprite is null && letter.Rune.Value != '\n')
            .Select(letter => letter.Size).DefaultIfEmpty(style.Size).Max();
        var spriteHeight = onLine.Where(letter => letter.Sprite is not null)
            .Select(letter => SpriteSize(letter).Height).DefaultIfEmpty().Max();
        var arabic = onLine.Exists(letter => FontSet.IsArabic(letter.Rune));
        // Text of 40 beside a sprite of 60 gives a height of 60 and no leading; beside one of 40
        // it gives 48 and a leading of 8.
        var height = Math.Max(spriteHeight, textSize * (arabic ? ArabicLinePitch : LinePitch));
        var left = runs.Select(run => run.XCoord).DefaultIfEmpty().Min();
        var right = runs.Select(run => run.XCoord + run.Width).DefaultIfEmpty().Max();
        var leading = height - Math.Max(spriteHeight, textSize);
        return new Line(shaped, runs, left, right - left, height, leading, textSize * (arabic ? ArabicWaist : Waist));
    }

    void PlaceRun(FontRun run, Line line, SKPoint middleLeft, List<PlacedGlyph> glyphs, List<PlacedSprite> pictures)
    {
        var size = run.Style.FontSize;
        var shapedBaseline = line.Shaped.YCoord + line.Shaped.BaseLine;
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            // A cluster is the index of a letter, which brings back the colour and slant that were
            // left out of the runs.
            var index = run.Clusters[i];
            var letter = letters[index];
            var at = run.GlyphPositions[i] + middleLeft;
            if (letter.Sprite is { } name)
            {
                var frame = SpriteSize(letter);
                var corner = new SKPoint(at.X + SpriteGap * letter.Size * scale / 2, middleLeft.Y - frame.Height / 2);
                // A name without a picture keeps its room, a square one, but paints nothing.
                if (sprites[name] is { } picture)
                    pictures.Add(new PlacedSprite(index, picture, SKRect.Create(corner, frame)));
                continue;
            }
            var skew = letter.Italic ? ItalicSkew : 0;
            if (Rune.IsWhiteSpace(letter.Rune) || fonts.Outline(run.Typeface, run.Glyphs[i], size, skew) is not { IsEmpty: false } shape)
                continue;
            // Replaces the block's baseline with this class's own, so that runs in different fonts
            // share one line.
            at.Y += line.Waist - shapedBaseline;
            // Both faces draw from the same fallback font, so black is imitated there by a stroke.
            var thicken = letter.Face == FontFace.Black && FontSet.LacksBlack(run.Style.FontFamily);
            glyphs.Add(new PlacedGlyph(index, shape, at, letter.Colour, thicken ? FauxBlackStroke * size : 0));
        }
    }

    /// <summary>
    /// The height is the letter's size and the width follows the picture: a 64 by 32 frame at size
    /// 40 becomes 80 by 40.
    /// </summary>
    SKSize SpriteSize(Letter letter)
    {
        var aspect = sprites[letter.Sprite!]?.CullRect is { Height: > 0 } frame ? frame.Width / frame.Height : 1;
        return new SKSize(letter.Size * scale * aspect, letter.Size * scale);
    }

    /// <summary>
    /// A line starting at "known" in "well-known" breaks no word, since a hyphen stands before it;
    /// one starting at "nown" does.
    /// </summary>
    bool IsInsideWord(int index) =>
        index > 0 && index < letters.Count && !IsBreak(letters[index - 1].Rune) && !Rune.IsWhiteSpace(letters[index].Rune);

    static bool IsBreak(Rune rune) => Rune.IsWhiteSpace(rune) || rune.Value is '-' or '–' or '—' or '/' or '…' or '\u200B';

    sealed record Line(TextLine Shaped, FontRun[] Runs, float Left, float Width, float Height, float Leading, float Waist);
}
