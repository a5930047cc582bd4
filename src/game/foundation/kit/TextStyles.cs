namespace Tessaroo.Foundation;

/// <summary>The game's lettering. Vary a style with a `with` expression.</summary>
public static class TextStyles
{
    const float OutlineShare = 0.085f;
    const float ShadowShare = 0.04f;

    /// <summary>Running text on paper.</summary>
    public static TextStyle Body(float size = 44) => new() { Size = size, Colour = Palette.DarkBrown, Wrap = true };

    /// <summary>One strong line on paper.</summary>
    public static TextStyle Heading(float size = 48) => new() { Size = size, Face = FontFace.Black, Colour = Palette.Brown };

    /// <summary>Plain white, for pills and other dark grounds.</summary>
    public static TextStyle Light(float size = 44) => new() { Size = size, Face = FontFace.Black, Colour = Palette.White };

    /// <summary>White with an ink outline: it reads on any ground.</summary>
    public static TextStyle Amount(float size = 54) => Light(size) with
    {
        OutlineColour = Palette.Ink,
        OutlineWidth = size * OutlineShare,
        ShadowColour = Palette.Ink,
        ShadowOffset = size * ShadowShare,
    };

    /// <summary>Large gold letters for a moment of triumph.</summary>
    public static TextStyle Banner(float size = 110) =>
        Amount(size) with { Colour = Palette.Gold, ShadowOffset = 2 * size * ShadowShare };

    /// <summary>The lettering of a button or ribbon of the given colour.</summary>
    public static TextStyle On(Hue hue, float size = 56) =>
        Amount(size) with { OutlineColour = Palette.Edge(hue), ShadowColour = Palette.Edge(hue) };
}
