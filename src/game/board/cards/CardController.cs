using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>What every card has: an identity, a place among the layers of the desk, two sides and a shadow.</summary>
public abstract partial class CardController : Component
{
    public static readonly Vector2 Size = new(1.5f, 2.1f);

    protected BasePlayingManager playingMng = null!;
    protected DeskManager deskMng = null!;
    protected SpriteRenderer frontSprrdr = null!;
    CardShadow shadow = null!;

    /// <summary>Each picture with the order that the template gave it, which is its place within the card's band.</summary>
    (Drawable Picture, int Offset)[] pictures = [];
    bool isOutOfDesk;

    public int Id { get; private set; }

    public CardTag CardTag { get; private set; }

    public CardType Type { get; private set; }

    public int Layer { get; private set; }

    public BoxCollider Collider { get; private set; } = null!;

    public SpriteRenderer BackSpriteRenderer { get; private set; } = null!;

    /// <summary>The cards that this one covers.</summary>
    public List<CardController> BelowCards { get; } = [];

    /// <summary>The cards that lie on this one.</summary>
    public List<CardController> AboveCards { get; } = [];

    /// <summary>Behind a wall that still stands.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>Out of view or behind a wall, and so not playable.</summary>
    public bool IsOutOfDesk => isOutOfDesk || IsBlocked;

    public virtual void Init(BasePlayingManager playingMng, CardTag cardTag, CardType cardType, int layer)
    {
        (this.playingMng, deskMng) = (playingMng, playingMng.DeskManager);
        (CardTag, Type, Id) = (cardTag, cardType, deskMng.TotalCard++);
        Collider = Node.Get<BoxCollider>();
        frontSprrdr = Part<SpriteRenderer>("FrontSpr");
        BackSpriteRenderer = Part<SpriteRenderer>("BackSpr");
        FindPrints();
        shadow = new CardShadow(Node, Part<SpriteRenderer>("Shadow").Node, deskMng.LightPosition.XY());
        moves = new KeyedMoves(this, playingMng);
        pictures = [.. Node.AllInTree<Drawable>().Select(picture => (picture, picture.SortingOrder))];
        SetLayer(layer);
    }

    /// <summary>Lays the card onto the open stack. Kinds that never lie there do nothing.</summary>
    public virtual void Collect() { }

    public virtual void UndoCollect() { }

    /// <summary>Called whenever the card may have become free, or stopped being so.</summary>
    public virtual void OnCheckObstacleAndFaceCard() { }

    /// <summary>Called when the card has become the top of the draw pile.</summary>
    public virtual void OnDetectToBurn() { }

    /// <summary>Draws the card in the band of another layer without changing its own.</summary>
    public virtual void ChangeSortingOrder(int layer)
    {
        foreach (var (picture, offset) in pictures)
            picture.SortingOrder = layer * Const.MultiLayer + offset;
    }

    public void SetLayer(int layer) => ChangeSortingOrder(Layer = layer);

    public void IncreaseLayer(int comparer, int plus)
    {
        if (Layer >= comparer)
            SetLayer(Layer + plus);
    }

    public void AddBelowCard(params IEnumerable<CardController> cards) => BelowCards.AddRange(cards);

    public void AddAboveCard(params IEnumerable<CardController> cards) => AboveCards.AddRange(cards);

    public void RemoveAboveCard(CardController card) => AboveCards.Remove(card);

    public bool CheckOnTop() => AboveCards.Count == 0;

    public void EnableCollider() => Collider.Enabled = true;

    public void DisableCollider() => Collider.Enabled = false;

    public void SetAllSpriteColorA(Colour color, bool isOutOfDesk)
    {
        this.isOutOfDesk = isOutOfDesk;
        Paint(color);
    }

    public void SetBlocked(bool isBlocked)
    {
        IsBlocked = isBlocked;
        var isHeld = isBlocked || (this is RopeCardController rope && !rope.IsAllRopesFaceUp());
        SetAllSpriteColorA(isHeld ? Const.CardInactiveColor : Colour.White, isBlocked);
    }

    /// <summary>Shows the side that the card's rotation turns to the player.</summary>
    public void UpdateCardSprite()
    {
        var showsFront = Node.EulerAngles.Y is <= 90 or > 270;
        frontSprrdr.Node.SetActive(showsFront);
        BackSpriteRenderer.Node.SetActive(!showsFront);
    }

    public void ChangeFaceUpSprites()
    {
        Node.Rotation = Quaternion.Identity;
        TurnPrints(0);
        UpdateCardSprite();
    }

    /// <summary>Lays the card on the open stack without a flight.</summary>
    public void ReloadCardStatus()
    {
        moves.FinishAll();
        Node.SetParent(deskMng.CollectArea);
        Node.Position = deskMng.CollectAreaPosition;
        ChangeFaceUpSprites();
        DisableCollider();
        SetLayer(deskMng.CollectedCardsCount);
        AboveCards.Clear();
        BelowCards.ForEach(below => below.RemoveAboveCard(this));
    }

    protected void Paint(Colour colour)
    {
        foreach (var (picture, _) in pictures)
            picture.Colour = colour;
    }

    protected T Part<T>(string name) where T : class => Node.FindDeepChilds(name).Get<T>();
}
