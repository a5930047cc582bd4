namespace Tessaroo.Board;

/// <summary>A card of two neighbouring values, which counts as either.</summary>
public sealed class DoubleCardController : ItemCardController
{
    static readonly CardValue[] LowerValues = [CardValue.ACE, CardValue.KING, CardValue.QUEEN, CardValue.JACK, CardValue.TEN];

    public CardValue LowerValue { get; private set; }

    public CardValue HigherValue => LowerValue.AddValue();

    protected override (CardValue Lower, CardValue Higher)? Values => (LowerValue, HigherValue);

    /// <summary>The pair and the suit are drawn once, when the card is first turned up.</summary>
    public void SetValues()
    {
        if (IsFaceUp)
            return;
        IsFaceUp = true;
        LowerValue = LowerValues[CommonUtils.Random(0, LowerValues.Length)];
        SetSuit();
    }

    protected override void SetSuitSprites()
    {
        base.SetSuitSprites();
        Part<SpriteRenderer>("MiddleSpr1").Sprite = ValueSprite(LowerValue);
        Part<SpriteRenderer>("MiddleSpr2").Sprite = ValueSprite(HigherValue);
    }
}
