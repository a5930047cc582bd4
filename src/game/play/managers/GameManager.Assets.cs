/*
 * Builds card and jackpot nodes from templates, and finds the sprites for values, suits, items,
 * rewards and combo cheers. A card type goes through TemplateOf to a template name, which
 * BuildCard builds and InstantiateCard puts under a parent. Value and suit sprites are loaded on
 * first request into arrays indexed by the numbers of CardSuit and CardValue, so the name lists
 * have to keep the order of those enums.
 */
namespace Tessaroo.Play;

// The card templates, and the pictures that cards and the HUD look up.
public sealed partial class GameManager
{
    const string Faces = "default_card_definitions";
    const string Items = "Phase2-Special-card-Atlas";

    /// <summary>
    /// The names are parts of asset names, and the lengths of both lists also size the caches and
    /// give the public counts.
    /// </summary>
    static readonly IReadOnlyList<string> ValueNames = ["ace", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];
    static readonly IReadOnlyList<string> SuitNames = ["Heart", "Diamond", "Club", "Spade"];

    readonly Sprite[] listPictureSprs = Assets.Sheet("Picturematch-final");
    readonly Sprite[] switchSprs = Assets.Sheet("Switch-cards-atlas2");
    readonly Sprite[] textComboSprs = Assets.Sheet("Cheer-text");

    // Looked up by name once, as a box of the streak bar shows one at nearly every take, and a card's face its suit
    // and value whenever they are decided.
    readonly Sprite?[] comboSuitSprites = new Sprite?[SuitNames.Count];
    readonly Sprite?[] suitSprites = new Sprite?[SuitNames.Count];
    readonly Sprite?[] valueSprites = new Sprite?[SuitNames.Count * ValueNames.Count];

    public int CardValueCount => ValueNames.Count;

    public int CardSuitCount => SuitNames.Count;

    public int PictureCount => listPictureSprs.Length;

    public Sprite ItemUpSprite => Assets.Sprite($"{Items}/item-up");

    public Sprite ItemDownSprite => Assets.Sprite($"{Items}/item-down");

    /// <param name="built">A card of the type built beforehand and hidden, shown rather than one built anew.</param>
    public CardController InstantiateCard(Node parent, Vector3 position, CardType type, Node? built = null)
    {
        // When a built node is given, the type is not looked at, so the caller must have built it
        // for that same type.
        var card = parent.AddChild(built ?? BuildCard(type));
        card.SetActive(true);
        card.Position = position;
        return card.Get<CardController>();
    }

    /// <summary>
    /// Needs no instance and gives the node no parent, so a card can be made ahead of time and
    /// handed to InstantiateCard later.
    /// </summary>
    public static Node BuildCard(CardType type) => Templates.Build($"Gameplay/Cards/{TemplateOf(type)}");

    public JackpotController InstantiateJackpot(Node parent) =>
        Templates.Create("Gameplay/Cards/Jackpot", parent).Get<JackpotController>();

    /// <summary>
    /// One slot per pair of suit and value: the king of diamonds has 1 * 13 + 12 = slot 25, loaded
    /// as "red_k". Hearts and diamonds share that name but fill separate slots, hence the Distinct
    /// in ValueSprites.
    /// </summary>
    public Sprite GetSpriteCardSetOne(CardValue value, CardSuit suit) =>
        valueSprites[(int)suit * ValueNames.Count + (int)value] ??=
            Assets.Sprite($"{Faces}/{(StreakRules.IsRed(suit) ? "red" : "black")}_{ValueNames[(int)value]}");

    /// <summary>Every value's figure, in both colours.</summary>
    public IEnumerable<Sprite> ValueSprites => Enum.GetValues<CardSuit>()
        .SelectMany(suit => Enum.GetValues<CardValue>().Select(value => GetSpriteCardSetOne(value, suit))).Distinct();

    public IEnumerable<Sprite> SuitSprites => Enum.GetValues<CardSuit>().Select(GetSuitSprite);

    public IEnumerable<Sprite> ComboSuitSprites => Enum.GetValues<CardSuit>().Select(GetComboSuitSprite);

    public IReadOnlyList<Sprite> TextComboSprites => textComboSprs;

    public Sprite GetSuitSprite(CardSuit suit) =>
        suitSprites[(int)suit] ??= Assets.Sprite($"{Faces}/{SuitNames[(int)suit].ToLowerInvariant()}");

    public Sprite GetComboSuitSprite(CardSuit suit) => comboSuitSprites[(int)suit] ??=
        Assets.Sprite($"mainscreen atlas/{SuitNames[(int)suit].ToLowerInvariant()}");

    public Sprite GetLockedSprite(CardSuit suit, bool isUnlocked) =>
        Assets.Sprite($"Locked-Cards-slice/{SuitNames[(int)suit]} {(isUnlocked ? "Unlock" : "Lock")}");

    public Sprite GetItemSprite(CardItem item) => item switch
    {
        CardItem.RANDOM => Assets.Sprite($"{Items}/item-random"),
        CardItem.BOMB => Assets.Sprite($"{Items}/item-bomb"),
        CardItem.COIN => Assets.Sprite($"{Items}/item-coin"),
        CardItem.HIDDEN_AND_RANDOM => Assets.Sprite("Specialcard-Spritesheet/Specialcard-Facedown"),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "The item has no picture of its own."),
    };

    public Sprite GetStreakRewardSprite(StreakReward reward) => reward.ToRewardKey().GetMediumSpriteReward();

    public Sprite GetPictureSprite(int index) => listPictureSprs[index];

    /// <summary>
    /// Picks anew at each call, so a caller that needs the same picture again has to keep the
    /// result.
    /// </summary>
    public Sprite GetSwitchSprite() => switchSprs[CommonUtils.Random(0, switchSprs.Length)];

    /// <summary>
    /// Streaks past the end of the sheet keep its last picture: with five sprites, a streak of 7
    /// gives index 4.
    /// </summary>
    public Sprite GetTextComboSprite(int streak) => textComboSprs[Math.Min(streak, textComboSprs.Length - 1)];

    public Vector2 GetWildCardSize() => Assets.Sprite("Gameplay/Cards/Front-Wild").WorldSize;

    /// <summary>
    /// A type without an arm of its own gets the default card and no error, so a new type with its
    /// own template needs an arm here.
    /// </summary>
    static string TemplateOf(CardType type) => type switch
    {
        CardType.ONLY_SUIT => "SuitCard",
        CardType.WILD => "WildCard",
        CardType.BONUS => "BonusCard",
        CardType.TORNADO => "TornadoCard",
        CardType.DOUBLE => "DoubleCard",
        CardType.PICTURE => "PictureCard",
        CardType.POWER_UP_BURNING => "BurningCard",
        CardType.ROPE => "RopeCard",
        _ => "DefaultCard",
    };
}
