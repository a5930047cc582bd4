namespace Tessaroo.Board;

/// <summary>A card without a value: it goes onto any card of its suit, and any card of its suit goes onto it.</summary>
public sealed class SuitCardController : ItemCardController
{
    readonly FaceHistory<CardSuit> randomSuits = new(AnySuit);

    protected override (CardValue Lower, CardValue Higher)? Values => null;

    protected override Node Middle => Node.FindDeepChilds("MiddleSpr");

    /// <summary>The suit is drawn once, when the card is first turned up.</summary>
    public override void SetSuit()
    {
        if (IsFaceUp)
            return;
        IsFaceUp = true;
        base.SetSuit();
    }

    protected override void RandomValue(bool isUndo) => SetSuit(randomSuits.Step(Suit, isUndo));
}
