namespace Tessaroo.Board;

/// <summary>The curves that shape the motion of cards, all over the time 0 to 1.</summary>
public static class CardCurves
{
    /// <summary>From 0 to 1: a brisk start, so that a tap is answered at once, and a soft landing.</summary>
    public static readonly Curve OnlyUp = new(new CurveKey(0, 0, OutTangent: 1.2f), (1, 1));

    /// <summary>The arc of a toss: 0 at both ends, 1 in the middle.</summary>
    public static readonly Curve ConcaveDown =
        new(new CurveKey(0, 0, OutTangent: 4), (0.5f, 1), new CurveKey(1, 0, InTangent: -4));

    public static readonly Curve Linear = Curve.Straight((0, 0), (1, 1));

    /// <summary>A jump with a small rebound.</summary>
    public static readonly Curve ItemAnim = new((0, 0), (0.4f, 1), (0.8f, -0.15f), (1, 0));

    /// <summary>Squash, stretch and settle.</summary>
    public static readonly Curve ScaleMiddle = new((0, 0), (0.15f, 1), (0.55f, -0.8f), (0.88f, 0.25f), (1, 0));

    internal static readonly Curve RefusalScale = new((0, 1), (0.15f, 1.08f), (0.85f, 1.04f), (1, 1));

    internal static readonly Curve RefusalTurn = new((0, 0), (0.08f, 1), (0.35f, -1), (0.7f, 0.7f), (0.92f, -0.4f), (1, 0));
}
