/*
 * Models a card on the design desk as a node with a box collider and a set of named sprite parts,
 * all but the front hidden at first. The order of calls matters: Create places the node, SetLayer
 * gives it its depth, and only then can AddAboveOrBelowCard tell which of two touching cards is on
 * top. EnableType and EnableItem come last, once the kind, item, picture and rope partners are
 * set, and reveal the parts that match.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>A card as the designer lays it out: its kind, its layer, and what it lies on.</summary>
sealed partial class DemoCardController : Component
{
    /// <summary>A little inside the paper, whose round corners may touch a neighbour unseen.</summary>
    public static readonly Vector2 Size = new(1.44f, 2.04f);

    /// <summary>
    /// Each layer owns four sorting orders: front 0, middle pictures 1, ropes and most marks 2,
    /// rope knot 3. The knot on layer 2 is drawn at 2 * 4 + 3 = 11, just below the front of layer 3
    /// at 12. A fifth level of parts would need a larger number here.
    /// </summary>
    const int OrdersPerLayer = 4;

    public int Id { get; set; }
    public int Layer { get; private set; }
    public CardType Type { get; set; }
    public CardItem Item { get; set; }
    public int Bonus { get; set; }
    public int IsValueUp { get; set; }
    public int PictureId { get; set; }
    public List<DemoCardController> ListRopes { get; } = [];
    /// <summary>
    /// Mirrors BelowCards: if one card lists another here, that one lists it below, because both
    /// entries are made together.
    /// </summary>
    public List<DemoCardController> AboveCards { get; } = [];
    public List<DemoCardController> BelowCards { get; } = [];

    /// <summary>
    /// Kinds outside this list are saved without an item, and the try-out removes them as soon as
    /// nothing covers them.
    /// </summary>
    public bool BearsValue => Type is CardType.NORMAL or CardType.ONLY_SUIT or CardType.DOUBLE or CardType.ROPE;

    /// <summary>The other designed cards that this one's box touches.</summary>
    public IEnumerable<DemoCardController> Touched =>
        BoxCollider.BoxCast(Node.Position.XY(), Size, Node.EulerAngles.Z)
            .Select(collider => collider.Node.Find<DemoCardController>()).OfType<DemoCardController>()
                .Where(other => other != this);

    /// <summary>
    /// The part names serve as keys: Show finds parts by them and SetLayer picks colour and order
    /// from them, so a renamed part must be renamed there too.
    /// </summary>
    public static DemoCardController Create(Node parent, Place place) => parent.AddChild(new Node("Card",
            Part("FrontSpr", "Gameplay/Cards/Front", 1),
            Part("MiddleSpr", "Specialcard-Spritesheet/Specialcard-Suit-Spade", 1).Hidden(),
            Part("MiddleSpr1", "Specialcard-Spritesheet/Specialcard-Suit-Heart", 0.7f).At(-0.3f, 0.45f).Hidden(),
            Part("MiddleSpr2", "Specialcard-Spritesheet/Specialcard-Suit-Heart", 0.7f).At(0.3f, -0.45f).Hidden(),
            Part("Item", null, 1.5f).Hidden(),
            Part("Ice", "Gameplay/Cards/Ice", 1).Hidden(),
            Part("Zip", "Gameplay/Cards/Zip-Half", 1).Hidden(),
            Part("Switch", "Gameplay/Cards/Taxi", 1).Hidden(),
            Part("Lock", "UI/Icons/Lock", 0.45f).Hidden(),
            Part("HiddenAndRandom", "Gameplay/Cards/Badge-Facedown", 1.5f).Hidden(),
            Part("NodeRope", "Gameplay/Cards/Knot-Valid", 1).Hidden())
        .At(place.X, place.Y).Turned(place.Angle).With(new BoxCollider { Size = Size })).Add<DemoCardController>();

    public bool CheckOnTop() => AboveCards.Count == 0;

    /// <summary>
    /// Fills the lists of both cards, so call it once for each pair; a second call would enter both
    /// twice.
    /// </summary>
    public void AddAboveOrBelowCard(DemoCardController other)
    {
        // Neither card covers the other within one layer, so the touch leaves no link;
        // LevelManager.CheckDuplicate reports such pairs.
        if (other.Layer == Layer)
            return;
        var (upper, lower) = other.Layer < Layer ? (this, other) : (other, this);
        upper.BelowCards.Add(lower);
        lower.AboveCards.Add(upper);
    }

    /// <summary>
    /// Does not revise links already made, so set the layer before linking the card.
    /// </summary>
    public void SetLayer(int layer)
    {
        Layer = layer;
        // Deeper layers are darker: layer 0 gives 0.4, layer 1 gives 0.6, and from layer 3 on it
        // is full brightness.
        var grey = Math.Clamp((layer * 20 + 40) / 100f, 0, 1);
        foreach (var part in Node.AllInTree<SpriteRenderer>())
        {
            var name = part.Node.Name;
            part.Colour = name switch
            {
                "Ice" => Colour.White.WithAlpha(0.6f),
                "Zip" or "Switch" or "NodeRope" => Colour.White,
                _ => new Colour(grey, grey, grey, 0.9f),
            };
            // The list pattern catches all three middle parts by their first letter, so a new part
            // whose name starts with M would join them.
            part.SortingOrder = layer * OrdersPerLayer + name switch { "FrontSpr" => 0, ['M', ..] => 1, "NodeRope" => 3, _ => 2 };
        }
    }

    /// <summary>
    /// Kinds without an entry keep the plain front. The rope lines are new nodes on every call, so
    /// a second call would double them, and they keep the sorting order of the layer the card has
    /// now.
    /// </summary>
    public void EnableType()
    {
        (string Part, string? Sprite)[] look = Type switch
        {
            CardType.ONLY_SUIT => [("MiddleSpr", null)],
            CardType.BONUS => [("FrontSpr", "Gameplay/Cards/Front-Bonus")],
            CardType.TORNADO => [("FrontSpr", "Gameplay/Cards/Front-Tornado")],
            CardType.DOUBLE => [("MiddleSpr1", null), ("MiddleSpr2", null)],
            CardType.PICTURE => [("MiddleSpr", Assets.List("Picturematch-final")[PictureId])],
            CardType.ROPE => [("NodeRope", null)],
            _ => [],
        };
        Array.ForEach(look, Show);
        foreach (var partner in ListRopes)
            Node.AddChild(new Node("Rope").With(new LineRenderer
            {
                Points = { Node.Position, partner.Node.Position },
                Strokes = [new(Colour.Hex("#c9963f"), 0.14f)],
                SortingOrder = Layer * OrdersPerLayer + 2,
            }));
    }

    /// <summary>
    /// An item not named here falls through to the face-down badge, so a new item needs its own
    /// case.
    /// </summary>
    public void EnableItem()
    {
        const string marks = "Phase2-Special-card-Atlas";
        if (Item is not (CardItem.NONE or CardItem.COIN))
            Show(Item switch
            {
                CardItem.ICE => ("Ice", null),
                CardItem.BOMB => ("Item", $"{marks}/item-bomb"),
                CardItem.UP_DOWN => ("Item", $"{marks}/item-up"),
                CardItem.RANDOM => ("Item", $"{marks}/item-random"),
                CardItem.HIDDEN => ("Zip", null),
                CardItem.SWITCH => ("Switch", null),
                CardItem.LOCKED => ("Lock", null),
                _ => ("HiddenAndRandom", null),
            });
    }

    /// <summary>
    /// A part without a sprite still gets its renderer, so that Show can fill in the picture later.
    /// </summary>
    static Node Part(string name, string? sprite, float scale) =>
        new Node(name).Scaled(scale).With(new SpriteRenderer(sprite is null ? null : Assets.Sprite(sprite)));

    void Show((string Part, string? Sprite) look)
    {
        // The part must exist under this name; a null sprite in the look keeps the picture that
        // the part was created with.
        var part = Node.Child(look.Part)!;
        part.SetActive(true);
        if (look.Sprite is not null)
            part.Get<SpriteRenderer>().Sprite = look.Sprite;
    }
}
