using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Rich text in its node's rectangle, shrunk to fit. Its colour is that of the letters, not of their outline.</summary>
public class Label : Drawable
{
    (string Text, TextStyle Style, SKColor Colour, Vector2 Size) laidOut;
    TextLayout? layout;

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
            var wanted = (Text, Style, Colour: (SKColor)Colour.WithAlpha(1), Node.Size);
            if (layout is null || wanted != laidOut)
                layout = Assets.Typesetter.Lay(Text, Style with { Colour = wanted.Colour },
                    new SKSize(wanted.Size.X, wanted.Size.Y));
            laidOut = wanted;
            return layout;
        }
    }

    internal override void Draw(Brush brush)
    {
        var box = Node.Rect.ToSkia();
        if (Text.Length == 0 || brush.IsOutOfSight(box) || Layout is not { Bounds: { Width: > 0, Height: > 0 } ink } text)
            return;
        ink.Offset(box.Location);
        brush.Tint = brush.Inherited.WithAlpha(brush.Tint.A);
        brush.DrawImage(brush.Rasters.Text(text, brush.RasterScale, VisibleCharacters), ink);
    }
}
