using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>A glyph in its box. Index is that of its visible character; Weight is a stroke that thickens it.</summary>
readonly record struct PlacedGlyph(int Index, SKPath Shape, SKPoint At, SKColor Colour, float Weight);

/// <summary>An inline sprite in its box.</summary>
readonly record struct PlacedSprite(int Index, SKPicture Picture, SKRect Frame);

/// <summary>A text set in a box whose origin is at the top left, ready to paint.</summary>
public sealed class TextLayout
{
    readonly List<PlacedGlyph> glyphs;
    readonly List<PlacedSprite> sprites;
    TextStyle style;

    /// <summary>An empty layout, for a typesetter to set one changing text into again and again.</summary>
    public TextLayout()
        : this([], [], new TextStyle(), SKSize.Empty, overflows: false)
    {
    }

    internal TextLayout(List<PlacedGlyph> glyphs, List<PlacedSprite> sprites, TextStyle style, SKSize size, bool overflows)
    {
        (this.glyphs, this.sprites, this.style) = (glyphs, sprites, style);
        Size = size;
        Overflows = overflows;
        Bounds = Ink();
    }

    /// <summary>All the ink, with outline and shadow. Accents and descenders may reach outside the box.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The smallest box that holds the lines as they are set.</summary>
    public SKSize Size { get; private set; }

    /// <summary>Even at the smallest size the text had to be cut short, or a word had to be broken.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Counts the times that the layout has been set again.</summary>
    internal int Version { get; private set; }

    /// <summary>The style that this layout was last set again in, before its scaling, and that scale.</summary>
    internal (TextStyle? Style, float Scale) SetIn { get; private set; }

    internal TextStyle Style => style;

    /// <summary>Empties the layout for glyphs to be placed again, in a style already scaled.</summary>
    internal List<PlacedGlyph> Restart((TextStyle Style, float Scale) setIn, TextStyle scaled, SKSize size)
    {
        (SetIn, style, Size, Overflows) = (setIn, scaled, size, false);
        Version++;
        sprites.Clear();
        glyphs.Clear();
        return glyphs;
    }

    /// <summary>Measures the ink of the glyphs placed since the restart.</summary>
    internal void Finish() => Bounds = Ink();

    /// <summary>Paints the first characters where they stand in the whole text, so typing moves nothing.</summary>
    public void Paint(SKCanvas canvas, int visibleCharacters = int.MaxValue)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        using var veil = new SKPaint();
        Paint(canvas, paint, veil, visibleCharacters);
    }

    /// <summary>With paints that are kept: one round-joined and antialiased, and one plain for see-through layers.</summary>
    internal void Paint(SKCanvas canvas, SKPaint paint, SKPaint veil, int visibleCharacters)
    {
        if (style.ShadowOffset != 0)
            PaintSilhouette(canvas, paint, veil, visibleCharacters, style.ShadowColour, style.ShadowOffset);
        if (style.OutlineWidth > 0)
            PaintSilhouette(canvas, paint, veil, visibleCharacters, style.OutlineColour, drop: 0);
        foreach (var glyph in glyphs)
            if (glyph.Index < visibleCharacters)
                PaintGlyph(canvas, paint, glyph, reach: 0, drop: 0);
        foreach (var sprite in sprites)
            if (sprite.Index < visibleCharacters)
                PaintSprite(canvas, sprite);
    }

    void PaintSilhouette(SKCanvas canvas, SKPaint paint, SKPaint veil, int visibleCharacters, SKColor colour, float drop)
    {
        // A see-through colour goes on as one layer, or it would darken where neighbours overlap.
        veil.Color = colour;
        var saved = colour.Alpha == byte.MaxValue ? canvas.Save() : canvas.SaveLayer(SKRect.Inflate(Bounds, 1, 1), veil);
        foreach (var glyph in glyphs)
            if (glyph.Index < visibleCharacters)
                PaintGlyph(canvas, paint, glyph with { Colour = colour.WithAlpha(byte.MaxValue) }, style.OutlineWidth, drop);
        canvas.RestoreToCount(saved);
    }

    static void PaintGlyph(SKCanvas canvas, SKPaint paint, PlacedGlyph glyph, float reach, float drop)
    {
        canvas.Save();
        canvas.Translate(glyph.At.X, glyph.At.Y + drop);
        paint.Color = glyph.Colour;
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(glyph.Shape, paint);
        // Fill and stroke go on separately: drawn as one path, overlapping contours cancel out and leave holes.
        paint.StrokeWidth = glyph.Weight + 2 * reach;
        paint.Style = SKPaintStyle.Stroke;
        if (paint.StrokeWidth > 0)
            canvas.DrawPath(glyph.Shape, paint);
        canvas.Restore();
    }

    static void PaintSprite(SKCanvas canvas, PlacedSprite sprite)
    {
        var source = sprite.Picture.CullRect;
        canvas.Save();
        canvas.Translate(sprite.Frame.Location);
        canvas.Scale(sprite.Frame.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        canvas.DrawPicture(sprite.Picture);
        canvas.Restore();
    }

    SKRect Ink()
    {
        var ink = SKRect.Empty;
        var first = true;
        foreach (var glyph in glyphs)
            (ink, first) = (first ? InkOf(glyph) : SKRect.Union(ink, InkOf(glyph)), false);
        foreach (var sprite in sprites)
            (ink, first) = (first ? sprite.Frame : SKRect.Union(ink, sprite.Frame), false);
        return ink;
    }

    SKRect InkOf(PlacedGlyph glyph)
    {
        var reach = style.OutlineWidth + glyph.Weight / 2;
        var ink = SKRect.Inflate(glyph.Shape.Bounds, reach, reach);
        ink.Offset(glyph.At);
        ink.Top += Math.Min(0, style.ShadowOffset);
        ink.Bottom += Math.Max(0, style.ShadowOffset);
        return ink;
    }
}
