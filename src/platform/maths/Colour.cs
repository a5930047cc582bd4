/*
 * Holds a colour as floats, so that tinting, fading and overshooting curves keep their precision
 * until drawing. The implicit conversions join it to Skia's byte colours, and only the one to
 * SKColor clamps and rounds.
 */
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);

    /// <summary>From "#rrggbb".</summary>
    public static Colour Hex(string text) => SKColor.Parse(text);

    /// <summary>Not clamped: a bouncing curve overshoots.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator Colour(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    public static implicit operator SKColor(Colour c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// The added half makes the cast round to nearest instead of down: 0.5 gives 128, and an
    /// overshoot of 1.2 gives 255.
    /// </summary>
    static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);
}
