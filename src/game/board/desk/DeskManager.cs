namespace Tessaroo.Board;

/// <summary>A desk card's designed place and tilt, relative to the desk.</summary>
public readonly record struct TransformProperties(Vector2 Position, float AngleZ);

/// <summary>The desk of a running level: it owns the cards and the history, and makes every move.</summary>
public sealed partial class DeskManager
{
    readonly BasePlayingManager playingMng;
    readonly Dictionary<CardController, TransformProperties> dictOrgCardTransforms = [];
    readonly AudioClip clipFlipCard = Assets.Clip("Gameplay/Card Flip Opening");
    readonly AudioClip clipUndo = Assets.Clip("Gameplay/Undo Card");
    readonly AudioClip clipInvalidCard = Assets.Clip("Gameplay/Wrong Card");
    DeskMovingController? deskMoving;

    public DeskManager(BasePlayingManager playingMng, Vector3 lightPos, Node desk, Node drawArea, Node collectArea)
    {
        this.playingMng = playingMng;
        (LightPosition, Desk, DrawArea, CollectArea) = (lightPos, desk, drawArea, collectArea);
        taxi = new TaxiDriver(playingMng, desk);
        normalRewards = new StreakRewardCards(this, CardType.NORMAL);
        wildRewards = new StreakRewardCards(this, CardType.WILD);
        playingMng.Run(KeepBuriedCardsUndrawn());
    }

    public AudioClip clipUnlock { get; } = Assets.Clip("Gameplay/Unlock");

    public Vector3 LightPosition { get; }

    /// <summary>The parent of the desk cards and walls.</summary>
    public Node Desk { get; }

    /// <summary>The top card of the pile rests here.</summary>
    public Node DrawArea { get; }

    public Node CollectArea { get; }

    public Vector3 DrawAreaPosition => DrawArea.Position;

    public Vector3 CollectAreaPosition => CollectArea.Position;

    public int MaxLayer { get; private set; }

    /// <summary>The id of the next card to be made.</summary>
    public int TotalCard { get; set; }

    /// <summary>Held by whatever must not be interrupted by a move: while any hold is out, the desk takes no move.</summary>
    public Holds Busy { get; } = new();

    /// <summary>How many holds keep the desk busy.</summary>
    public int StopAll => Busy.Count;

    public bool IsBusy => Busy.IsHeld;

    /// <summary>The cards of the layout that are still on the desk.</summary>
    public List<CardController> DeskCards { get; } = [];

    /// <summary>The uncovered value-bearing desk cards, in the order they were faced up.</summary>
    public List<ItemCardController> FaceUpCards { get; } = [];

    /// <summary>The pile, bottom card first.</summary>
    public List<CardController> DrawCards { get; } = [];

    public Stack<CardController> ListCollectedCards { get; } = [];

    /// <summary>None before the first draw, or when ice or a lock has spent the last one and the pile is empty.</summary>
    public CardController? OpenCard => ListCollectedCards.TryPeek(out var card) ? card : null;

    public int DrawCardsCount => DrawCards.Count;

    public int CollectedCardsCount => ListCollectedCards.Count;

    public TutorialGameplay InstanceTutorial => TutorialGameplay.Instance;

    static DataManager Data => DataManager.Instance;

    BaseUIManager Hud => playingMng.UIManager;

    public static bool CheckCanSetItem(CardType type) =>
        type is CardType.NORMAL or CardType.ONLY_SUIT or CardType.DOUBLE or CardType.ROPE;

    public bool IsFirstDrawDone() => CollectedCardsCount > 0;

    public CardController? GetCardById(int id) => DeskCards.Find(card => card.Id == id);

    public TransformProperties GetOrgTransformProperty(CardController card) => dictOrgCardTransforms[card];

    public Vector2 GetOrgCardPos(CardController card) => dictOrgCardTransforms[card].Position;

    public float GetOrgCardAngleZ(CardController card) => dictOrgCardTransforms[card].AngleZ;

    public void AddTransformProperties(CardController card, TransformProperties properties)
    {
        dictOrgCardTransforms.Add(card, properties);
        card.RestAt(properties.AngleZ);
    }

    /// <summary>Lets a desk that is wider than the view slide to its remaining cards.</summary>
    public void CheckDeskMoving() => deskMoving?.Move(DeskCards);

    internal CardController CreateCard(Node parent, Vector3 position, CardTag tag, CardType type, int layer, Node? built = null)
    {
        var card = GameManager.Instance.InstantiateCard(parent, position, type, built);
        card.Init(playingMng, tag, type, layer);
        card.DisableCollider();
        return card;
    }
}
