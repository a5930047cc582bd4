/*
 * Builds the node tree for each kind of card. A template method picks a controller, a front and a
 * back, and Card joins them under one root with a shadow, a collider and the starting turn. The
 * small helpers make the parts, in the drawing orders that CardParts sets. Child names matter:
 * DeskManager's ForeseeFaces looks some of them up.
 */
using static Tessaroo.Board.CardParts;

namespace Tessaroo.Board;

/// <summary>The nine kinds of card. Each starts face down and deaf to taps.</summary>
static class CardTemplates
{
    const float KnotY = 0.92f;

    [Template("Gameplay/Cards/DefaultCard")]
    static Node Normal() => Card(new NormalCardController(), NormalFace(), Back());

    /// <summary>
    /// The front keeps both of its knots hidden, while the back shows its own from the start, so a
    /// face-down card already has a knot.
    /// </summary>
    [Template("Gameplay/Cards/RopeCard")]
    static Node Rope() => Card(new RopeCardController(),
        NormalFace().Holding(Knot("Valid").Hidden(), Knot("Invalid").Hidden()),
        Back().Holding(Knot("Back")));

    [Template("Gameplay/Cards/SuitCard")]
    static Node Suit() => Card(new SuitCardController(),
        Front("Front-Suit").Holding(
            new Node("MiddleSpr", Pip(0, 0, 0.86f)).At(0, -0.04f),
            Pip(-0.49f, 0.77f, 0.28f),
            Pip(0.49f, -0.77f, 0.28f).Turned(180)).Holding(Items()),
        Back());

    [Template("Gameplay/Cards/DoubleCard")]
    static Node Double() => Card(new DoubleCardController(),
        Front("Front-Double").Holding(
            Picture("MiddleSpr1", null, Print).At(-0.24f, 0.47f).Scaled(0.76f),
            Picture("MiddleSpr2", null, Print).At(0.26f, -0.5f).Scaled(0.76f),
            Pip(0.44f, 0.73f, 0.34f),
            Pip(-0.44f, -0.73f, 0.34f)).Holding(Items()),
        Back());

    /// <summary>
    /// ForeseeFaces asks for these two pictures by full path, so renaming one means changing it
    /// there too.
    /// </summary>
    [Template("Gameplay/Cards/WildCard")]
    static Node Wild() => Card(new WildCardController(), Front("Front-Wild"), Back("Back-Wild"));

    // A bonus card is never turned over, so its back is what it has to show.
    [Template("Gameplay/Cards/BonusCard")]
    static Node Bonus() => Card(new BonusCardController(),
        Front("Front-Bonus"),
        Back("Front-Bonus").Holding(Number("TxtNumber", 76, Colour.Hex("#17602a"), Underlay).At(0, 0.47f)));

    [Template("Gameplay/Cards/TornadoCard")]
    static Node Tornado() => Card(new TornadoCardController(), Front("Front-Tornado"), Back());

    [Template("Gameplay/Cards/PictureCard")]
    static Node PictureCard() => Card(new PictureCardController(), Front("Front"), Back());

    /// <summary>
    /// The glow and the flare hang on the card itself, not on a face, so hiding the front or the
    /// back leaves them as they are.
    /// </summary>
    [Template("Gameplay/Cards/BurningCard")]
    static Node Burning() => Card(new BurningCardController(), Front("Front-Burning"), Back())
        .Holding(Picture("sprGlow", "Glow", Underlay).Hidden(), FireEffects.FlareUp().Hidden());

    /// <summary>
    /// The back is turned by the same angle as the whole card, so the two turns add up while the
    /// card lies face down.
    /// </summary>
    static Node Card(CardController controller, Node front, Node back) =>
        new Node(controller.GetType().Name, Picture("Shadow", "Shadow", 0).Hidden(), front.Hidden(), Flipped(back))
            .With(new BoxCollider { Size = CardController.Size, Enabled = false }, controller, new Composite())
            .Also(card => Flipped(card));

    static Node Flipped(Node node) => node.Also(it => it.LocalEulerAngles = new Vector3(0, Const.FaceDownAngleY, 0));

    static Node Front(string picture) => Picture("FrontSpr", picture, Paper);

    static Node Back(string picture = "Back") => Picture("BackSpr", picture, Paper);

    static Node NormalFace() => Front("Front").Holding(
        Picture("SmallSpr", null, Print).At(-0.51f, 0.79f).Scaled(0.29f),
        Pip(-0.51f, 0.55f, 0.2f),
        Picture("MiddleSpr", null, Print).At(0, 0.06f),
        Pip(0, -0.66f, 0.52f)).Holding(Items());

    /// <summary>
    /// Pips share one name, so a single search by name finds them all on a card.
    /// </summary>
    static Node Pip(float x, float y, float scale) => Picture("SuitSpr", null, Print).At(x, y).Scaled(scale);

    static Node Knot(string look) => Picture($"sprNodeRope{look}", $"Knot-{look}", OnItem).At(0, KnotY);
}
