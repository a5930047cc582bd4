using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>The two weights of the game's lettering.</summary>
public enum FontFace { Bold, Black }

/// <summary>Where the lines lie across their box.</summary>
public enum TextAlign { Left, Centre, Right }

/// <summary>Where the text lies between the top and the bottom of its box.</summary>
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// How a text looks and how it fits its box, shrinking to half its size if need be. Outline and shadow shrink with the letters.
/// </summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 40;

    public FontFace Face { get; init; }
    public SKColor Colour { get; init; } = SKColors.White;
    public SKColor OutlineColour { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public SKColor ShadowColour { get; init; }

    /// <summary>How far below the letters their shadow lies.</summary>
    public float ShadowOffset { get; init; }

    /// <summary>A wrapped paragraph that reads from the right takes Left to mean its own leading edge.</summary>
    public TextAlign Align { get; init; } = TextAlign.Centre;

    public TextVAlign VAlign { get; init; } = TextVAlign.Middle;
    public bool Wrap { get; init; }
}
