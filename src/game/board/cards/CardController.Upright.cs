namespace Tessaroo.Board;

// A card that rests steeply tilted turns its figures and pips against itself in quarter turns, so that they stay within
// 45° of upright: a three on its side would read as an m. The turn is set when the card's resting tilt is, and undone
// along the flight that straightens the card, so that it never shows as a jump.
public abstract partial class CardController
{
    // A figure stood upright on a card that lies on its side has the card's width for its height, and a ten must keep
    // clear of its pip.
    const float SidewaysFigureScale = 0.84f;

    (Node Node, Quaternion Rotation, Vector3 Scale, bool IsFigure)[] prints = [];
    float printsTurn;

    /// <summary>How far the figures are turned against a card that rests at <paramref name="tilt"/> degrees.</summary>
    public static float UprightTurn(float tilt) => -90 * MathF.Round(float.Ieee754Remainder(tilt, 360) / 90);

    public void RestAt(float tilt) => TurnPrints(UprightTurn(tilt));

    /// <summary>From the resting turn to none as the flight turns the card upright, <see cref="Rise"/> as its spin does.</summary>
    private protected Pose Straighten(float restingTurn) => Straightening.Of(this, restingTurn);

    protected void TurnPrints(float degrees)
    {
        if (degrees == printsTurn)
            return;
        printsTurn = degrees;
        var sideways = MathF.Abs(MathF.Sin(float.DegreesToRadians(degrees)));
        var shrink = float.Lerp(1, SidewaysFigureScale, sideways);
        foreach (var (node, rotation, scale, isFigure) in prints)
        {
            node.LocalRotation = rotation * Rotations.Euler(0, 0, degrees);
            node.LocalScale = isFigure ? scale * shrink : scale;
        }
    }

    void FindPrints() => prints = [.. frontSprrdr.Node.Children
        .Where(child => child.Find<SpriteRenderer>()?.SortingOrder == CardParts.Print)
        .Select(child => (child, child.LocalRotation, child.LocalScale, child.Name != "SuitSpr"))];
}
