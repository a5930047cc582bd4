using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>A card that has a suit, may carry one item and is taken by the rule of play.</summary>
public abstract partial class ItemCardController : CardController
{
    SpriteRenderer[] suitPictures = [];

    public CardSuit Suit { get; private set; }

    /// <summary>The value has been decided. It stays so when an undo turns the card face down again.</summary>
    public bool IsFaceUp { get; set; }

    /// <summary>The values that the card counts as, twice the same for most; none for a card that is only a suit.</summary>
    protected abstract (CardValue Lower, CardValue Higher)? Values { get; }

    public override void Init(BasePlayingManager playingMng, CardTag cardTag, CardType cardType, int layer)
    {
        FindItemParts(playingMng);
        suitPictures = [.. Node.AllInTree<SpriteRenderer>().Where(picture => picture.Node.Name == "SuitSpr")];
        base.Init(playingMng, cardTag, cardType, layer);
    }

    /// <summary>Takes the next suit of the desk's pool.</summary>
    public virtual void SetSuit() => SetSuit(deskMng.SuitRandomFactory.GetRandomSuit());

    public void SetSuit(CardSuit suit)
    {
        Suit = suit;
        SetSuitSprites();
    }

    /// <summary>The rule of play: whether this desk card may go onto the open card <paramref name="card"/>.</summary>
    public virtual bool CheckCanCollect(CardController? card)
    {
        if (card is not ItemCardController open)
            return card is WildCardController;
        if (Values is not { } own || open.Values is not { } other)
            return Suit == open.Suit;
        return Touches(other.Lower) || Touches(other.Higher);

        bool Touches(CardValue value) => AreNeighbours(own.Lower, value) || AreNeighbours(own.Higher, value);
    }

    /// <summary>Redraws all that depends on the suit, which includes the colour of a value.</summary>
    protected virtual void SetSuitSprites()
    {
        foreach (var picture in suitPictures)
            picture.Sprite = GameManager.Instance.GetSuitSprite(Suit);
    }

    protected Sprite ValueSprite(CardValue value) => GameManager.Instance.GetSpriteCardSetOne(value, Suit);

    protected static CardSuit AnySuit() => (CardSuit)CommonUtils.Random(0, GameManager.Instance.CardSuitCount);

    static bool AreNeighbours(CardValue a, CardValue b) => a.AddValue() == b || a.MinusValue() == b;
}
