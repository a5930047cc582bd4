namespace Tessaroo.Foundation;

/// <summary>The colours that buttons, ribbons and bars come in: green to go on, blue for tools, coral to close.</summary>
public enum Hue { Green, Blue, Coral, Gold, Purple, Grey }

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Colour White = Colour.White;
    public static readonly Colour Ink = Colour.Hex("#23204a");
    public static readonly Colour Cream = Colour.Hex("#fef3de");
    public static readonly Colour Sand = Colour.Hex("#f4dfb6");
    public static readonly Colour Stitch = Colour.Hex("#e3bd82");
    public static readonly Colour Brown = Colour.Hex("#8a5a2b");
    public static readonly Colour DarkBrown = Colour.Hex("#63401f");
    public static readonly Colour FadedBrown = Colour.Hex("#bfa07a");
    public static readonly Colour Green = Colour.Hex("#2fb344");
    public static readonly Colour Blue = Colour.Hex("#2a80e6");
    public static readonly Colour Coral = Colour.Hex("#ec4a55");
    public static readonly Colour Gold = Colour.Hex("#ffd54a");
    public static readonly Colour Purple = Colour.Hex("#6a3fd6");

    /// <summary>Darkens the screen behind a popup.</summary>
    public static readonly Colour Dim = Colour.Hex("#140c33").WithAlpha(0.62f);

    /// <summary>The dark lip of a button, which also outlines its lettering.</summary>
    public static Colour Edge(Hue hue) => hue switch
    {
        Hue.Green => Colour.Hex("#1d7d35"),
        Hue.Blue => Colour.Hex("#1a56ad"),
        Hue.Coral => Colour.Hex("#9c2240"),
        Hue.Gold => Colour.Hex("#a5530a"),
        Hue.Purple => Colour.Hex("#44239c"),
        _ => Colour.Hex("#66627f"),
    };
}
