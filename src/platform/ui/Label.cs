using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Rich text in its node's rectangle, shrunk to fit. Its colour is that of the letters, not of their outline.</summary>
public class Label : Drawable
{
    Setting laidOut;
    TextLayout? layout;
    (TextStyle Style, SKColor Colour, TextStyle Coloured)? coloured;

    /// <summary>
    /// How long a text that changed goes on being painted from its glyphs before it gets a picture: a second, so that
    /// a count that moves a step every few frames, or a number that changes at every move, makes no picture of each.
    /// </summary>
    const int StillFrames = 60;

    // A plain text is set again into this one layout, so that a changing number makes no garbage.
    TextLayout? kept;

    (long Frame, Setting Wanted) drawn;
    long changed = -StillFrames;

    public Label(TextStyle style, string text = "") => (Style, Text) = (style, text);

    public string Text { get; set => field = value ?? ""; }

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Colour = value.Colour;
        }
    }

    /// <summary>How much of the text shows, for typing it out without the lines moving.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Laid out only when asked for, so a game that is not drawn never shapes text.</summary>
    public TextLayout Layout
    {
        get
        {
            var wanted = Wanted;
            if (layout is null || wanted != laidOut)
            {
                var (style, box) = (ColouredStyle(wanted.Colour), new SKSize(wanted.Size.X, wanted.Size.Y));
                layout = Assets.Typesetter.TrySetAgain(kept ??= new TextLayout(), Text, style, box)
                    ? kept
                    : Assets.Typesetter.Lay(Text, style, box);
            }
            laidOut = wanted;
            return layout;
        }
    }

    Setting Wanted => new(Text, Style, Colour.WithAlpha(1), Node.Size);

    internal override void Draw(Brush brush)
    {
        var box = Node.Rect.ToSkia();
        if (Text.Length == 0 || brush.IsOutOfSight(box) || Layout is not { Bounds: { Width: > 0, Height: > 0 } ink } text)
            return;
        brush.Tint = brush.Inherited.WithAlpha(brush.Tint.A);
        if (IsChanging() && text == kept && Material is null)
        {
            brush.DrawGlyphs(text, box.Location, VisibleCharacters);
            return;
        }
        ink.Offset(box.Location);
        brush.DrawImage(brush.Rasters.Text(text, brush.RasterScale, VisibleCharacters), ink);
    }

    // Asked in the dry run and again in the painting of the same frame, so decided once a frame.
    bool IsChanging()
    {
        if (drawn.Frame != Time.Frame)
        {
            if (drawn.Wanted.Text is not null && drawn.Wanted != laidOut)
                changed = Time.Frame;
            drawn = (Time.Frame, laidOut);
        }
        return Time.Frame - changed < StillFrames;
    }

    TextStyle ColouredStyle(SKColor colour)
    {
        if (coloured is not { } known || known.Style != Style || known.Colour != colour)
            coloured = known = (Style, colour, Style with { Colour = colour });
        return known.Coloured;
    }

    /// <summary>What the text is set from.</summary>
    readonly record struct Setting(string Text, TextStyle Style, SKColor Colour, Vector2 Size);
}
