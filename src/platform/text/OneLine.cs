/*
 * Shapes a plain text once at a fixed scale and derives each tried size from that by
 * multiplication. TrySet turns away unsuitable text, fills the shared buffer, lets
 * Typesetter.LargestFitting call Fits for one scale after another, and only then has Place refill
 * the layout. The buffer and the fitted size carry results from one step to the next, so two calls
 * must not overlap. The sums follow those of Paragraph, and a change to the line geometry in one
 * has to be made in the other.
 */
using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tessaroo.Platform;

/// <summary>
/// Sets a text again into a kept layout without garbage, when one shaping in one font sets it on one line from left to
/// right: numbers, and plain words without tags. It places every glyph exactly where a paragraph would, and refuses any
/// other text.
/// </summary>
sealed class OneLine
{
    readonly FontSet fonts;
    readonly Dictionary<string, Face> faces;
    readonly Buffer buffer = new();

    // The line at the scale that fitted last, which is the scale the fit settles on.
    (float Width, SKSize Size) fitted;

    public OneLine(FontSet fonts)
    {
        // Set before the faces, since FaceOf reads it.
        this.fonts = fonts;
        faces = new[] { FontSet.Bold, FontSet.Black }.ToDictionary(family => family, FaceOf);
    }

    /// <summary>False, and the layout untouched, for a text that needs more than one simple line.</summary>
    public bool TrySet(TextLayout layout, string markup, TextStyle style, SKSize box)
    {
        var family = style.Face == FontFace.Black ? FontSet.Black : FontSet.Bold;
        if (style.Wrap || style.Size <= 0 || !IsPlain(markup, style.Face, family))
            return false;
        var face = faces[family];
        // The buffer still holds the glyphs of the text before, and clearing also drops its
        // direction, which is therefore set again below.
        buffer.ClearContents();
        buffer.AddUtf16(markup.AsSpan());
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Font.Shape(buffer);
        // The state travels in a tuple to a static lambda, so no closure is allocated.
        var fitting = Typesetter.LargestFitting((line: this, box, style), static (it, scale) => it.line.Fits(it.box, it.style, scale));
        if (fitting is not { } scale)
            return false;
        Place(layout, markup, style, box, face, scale);
        return true;
    }

    bool IsPlain(string markup, FontFace weight, string family)
    {
        // Width would count a space at the end, while Paragraph measures only normal runs. The
        // test for an empty text has to come first, as the last character is read next.
        if (markup.Length == 0 || char.IsWhiteSpace(markup[^1]))
            return false;
        // Surrogates must be refused before the Rune is made, which throws on one. With tags,
        // control characters and surrogates gone, an index into the markup is also the index of a
        // visible character. Greek is refused too, since FamilyFor never gives it a main font.
        foreach (var character in markup)
            if (character == '<' || char.IsSurrogate(character) || char.IsControl(character)
                || char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
                || fonts.FamilyFor(new System.Text.Rune(character), weight) != family)
                return false;
        return true;
    }

    /// <summary>
    /// Records the size only on success. LargestFitting returns the last scale that succeeded, so
    /// the record belongs to the scale that Place receives.
    /// </summary>
    bool Fits(SKSize box, TextStyle style, float scale)
    {
        var width = Width(style.Size * scale);
        var size = Size(style, scale, width);
        if (!Paragraph.Fits(size, box))
            return false;
        fitted = (width, size);
        return true;
    }

    /// <summary>
    /// At font size 32 a unit is 32 / 512 = 0.0625, so an advance of 256 adds 16. Place moves its
    /// pen by the same steps and ends at this width.
    /// </summary>
    float Width(float fontSize)
    {
        var unit = fontSize / FontSet.ShapingScale;
        var width = 0f;
        foreach (var position in buffer.GetGlyphPositionSpan())
            width += position.XAdvance * unit;
        return width;
    }

    static SKSize Size(TextStyle style, float scale, float width)
    {
        var (height, leading) = LineHeight(style, scale);
        return new SKSize(width + 2 * (style.OutlineWidth * scale), height - leading);
    }

    /// <summary>
    /// At size 40 and scale 1 the height is 48 and the leading 8, which leaves 40 for the size of
    /// the text. This is Paragraph's measure for a line without sprites or Arabic.
    /// </summary>
    static (float Height, float Leading) LineHeight(TextStyle style, float scale)
    {
        var textSize = scale * style.Size;
        var height = Math.Max(0, textSize * Paragraph.LinePitch);
        return (height, height - Math.Max(0, textSize));
    }

    /// <summary>
    /// Relies on the buffer and the fitted size still being those of this text.
    /// </summary>
    void Place(TextLayout layout, string markup, TextStyle style, SKSize box, Face face, float scale)
    {
        var fontSize = style.Size * scale;
        var (lineWidth, size) = fitted;
        var (lineHeight, leading) = LineHeight(style, scale);
        var outline = style.OutlineWidth * scale;
        // The same style at the same scale gives the same scaled style, so the layout's own is
        // used again and no record is allocated.
        var scaled = layout.SetIn == (style, scale)
            ? layout.Style
            : style with { OutlineWidth = outline, ShadowOffset = style.ShadowOffset * scale };
        var glyphs = layout.Restart((style, scale), scaled, size);

        var width = float.IsFinite(box.Width) ? box.Width : size.Width;
        var height = float.IsFinite(box.Height) ? box.Height : size.Height;
        var across = (int)style.Align / 2f;
        // Half the leading lies above the line and may leave the box. For size 40 in the middle of
        // a height of 60, top is 10 - 4 = 6, and the line's middle is 6 + 24 = 30.
        var top = (height - size.Height) * (int)style.VAlign / 2 - leading / 2;
        var middleLeft = new SKPoint(outline + (width - 2 * outline - lineWidth) * across, top + lineHeight / 2);
        var unit = fontSize / FontSet.ShapingScale;
        var baseline = face.Leading * fontSize / FontSet.ShapingScale / 2f - face.Ascent * fontSize / FontSet.ShapingScale;
        var waist = scale * style.Size * Paragraph.Waist;

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var x = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var (glyph, index, position) = ((ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i]);
            // The shaper's offsets point up and the canvas's down, hence the minus.
            var at = new SKPoint(x + position.XOffset * unit, baseline - position.YOffset * unit) + middleLeft;
            // The pen moves before blank glyphs are skipped, so spaces keep their width.
            x += position.XAdvance * unit;
            if (char.IsWhiteSpace(markup[index]) || fonts.Outline(face.Typeface, glyph, fontSize, 0) is not { IsEmpty: false } shape)
                continue;
            // Takes the font's baseline out again, as PlaceRun does, so the letters stand one
            // waist below the line's middle whatever the font's metrics.
            at.Y += waist - baseline;
            glyphs.Add(new PlacedGlyph(index, shape, at, style.Colour, 0));
        }
        // Bounds still describes the former glyphs until this runs.
        layout.Finish();
    }

    /// <summary>
    /// Ascent and leading are taken at the shaping scale, so multiplying by size / 512 gives them
    /// at any size. Skia's ascent is negative, which is why Place subtracts it.
    /// </summary>
    Face FaceOf(string family)
    {
        var typeface = fonts.Typeface(family);
        using var measuring = new SKFont(typeface, FontSet.ShapingScale);
        var metrics = measuring.Metrics;
        return new Face(typeface, fonts.ShaperOf(family), metrics.Ascent, metrics.Leading);
    }

    /// <summary>A font as the shaper sees it, with the metrics at its scale that place a line's baseline.</summary>
    sealed record Face(SKTypeface Typeface, Font Font, float Ascent, float Leading);
}
