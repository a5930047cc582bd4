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
    readonly TextStyle style;

    internal TextLayout(List<PlacedGlyph> glyphs, List<PlacedSprite> sprites, TextStyle style, SKSize size, bool overflows)
    {
        (this.glyphs, this.sprites, this.style) = (glyphs, sprites, style);
        Size = size;
        Overflows = overflows;
        var ink = glyphs.Select(InkOf).Concat(sprites.Select(sprite => sprite.Frame));
        Bounds = ink.DefaultIfEmpty().Aggregate(SKRect.Union);
    }

    /// <summary>All the ink, with outline and shadow. Accents and descenders may reach outside the box.</summary>
    public SKRect Bounds { get; }

    /// <summary>The smallest box that holds the lines as they are set.</summary>
    public SKSize Size { get; }

    /// <summary>Even at the smallest size the text had to be cut short, or a word had to be broken.</summary>
    public bool Overflows { get; }

    /// <summary>Paints the first characters where they stand in the whole text, so typing moves nothing.</summary>
    public void Paint(SKCanvas canvas, int visibleCharacters = int.MaxValue)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var shown = glyphs.FindAll(glyph => glyph.Index < visibleCharacters);
        if (style.ShadowOffset != 0)
            PaintSilhouette(canvas, paint, shown, style.ShadowColour, style.ShadowOffset);
        if (style.OutlineWidth > 0)
            PaintSilhouette(canvas, paint, shown, style.OutlineColour, drop: 0);
        foreach (var glyph in shown)
            PaintGlyph(canvas, paint, glyph, reach: 0, drop: 0);
        foreach (var sprite in sprites.Where(sprite => sprite.Index < visibleCharacters))
            PaintSprite(canvas, sprite);
    }

    void PaintSilhouette(SKCanvas canvas, SKPaint paint, List<PlacedGlyph> shown, SKColor colour, float drop)
    {
        // A see-through colour goes on as one layer, or it would darken where neighbours overlap.
        using var veil = new SKPaint { Color = colour };
        var saved = colour.Alpha == byte.MaxValue ? canvas.Save() : canvas.SaveLayer(SKRect.Inflate(Bounds, 1, 1), veil);
        foreach (var glyph in shown)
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
