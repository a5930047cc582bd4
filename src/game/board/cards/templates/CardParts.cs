namespace Tessaroo.Board;

/// <summary>What cards are put together from, and above all the items that lie hidden on every card with a suit.</summary>
static class CardParts
{
    /// <summary>The world length of the unit in which the tuning constants measure ways across a card's face.</summary>
    public const float FaceUnit = 0.45f;

    // Places within a card's band of sorting orders; the shadow has 0.
    public const int Paper = 1;
    public const int Underlay = 2;
    public const int Print = 3;
    public const int ItemLevel = 4;
    public const int OnItem = 5;
    const int Topmost = 6;

    const float CornerRadius = 0.14f;
    const float ZipOpening = 0.63f;
    const float ZipLength = 1.29f;
    const float LockHeight = 0.8f;
    const int ChevronCount = 4;
    const float ChevronReach = 0.22f;

    // Shared by every card, as a clip keeps nothing of a play: each card built, a desk's fifty and the pile's, made them.
    static readonly AnimationClip[] BadgeClips =
    [
        new AnimationClip("Tick", 0.3f).Scale("", (0, 1), (0.1f, 1.25f), (0.3f, 1)),
        new AnimationClip("Throb", 0.6f, loop: true)
            .Scale("", (0, 1), (0.12f, 1.3f), (0.3f, 1.08f), (0.4f, 1.18f), (0.6f, 1)),
    ];

    static readonly AnimationClip[] ZipClips =
    [
        Zipping("Zip", 0.5f, flaps: [(0, 1), (0.22f, 0)], pull: [(0.18f, 1), (0.5f, 0)]),
        Zipping("Unzip", 0.5f, flaps: [(0.25f, 0), (0.5f, 1)], pull: [(0, 0), (0.3f, 1)]),
        Zipping("Open", 0, flaps: [(0, 1)], pull: [(0, 1)]),
    ];

    static readonly AnimationClip[] ChevronClips = [Streaming("Up", 1, "#3fbf4f"), Streaming("Down", -1, "#f2605c")];

    public static Node Picture(string name, string? picture, int order) => new Node(name)
        .With(new SpriteRenderer(picture is null ? null : Assets.Sprite($"Gameplay/Cards/{picture}")) { SortingOrder = order });

    /// <summary>White figures with a dark outline, sized in picture units.</summary>
    public static Node Number(string name, float size, Colour outline, int order)
    {
        var style = new TextStyle { Size = size, Face = FontFace.Black, OutlineColour = outline, OutlineWidth = size / 12 };
        return new Node(name).Sized(size * 1.7f, size * 1.5f).Scaled(1 / Sprite.UnitsPerWorldUnit)
            .With(new Label(style) { SortingOrder = order });
    }

    public static Node[] Items() =>
    [
        Chevrons().Hidden(),
        Picture("Ice", "Ice", ItemLevel).Hidden(),
        Badge().Hidden(),
        Mask("ZipMask", 1).Holding(Zip()).Hidden(),
        Mask("SwitchMask", FaceUnit),
        Picture("LockContainer", "Chain", ItemLevel).At(0, -0.72f).Scaled(0.92f)
            .Holding(Padlock(-0.33f), Padlock(0.33f)).Hidden(),
    ];

    static Node Mask(string name, float scale) =>
        new Node(name).Sized(CardController.Size.X / scale, CardController.Size.Y / scale).Scaled(scale)
            .With(new Clip { CornerRadius = CornerRadius / scale });

    /// <summary>Drawn over ropes, which cross this corner.</summary>
    static Node Badge() =>
        Picture("Item", null, OnItem).At(0.49f, 0.78f)
            .Holding(Number("TxtCountdown", 36, Colour.Hex("#14122e"), Topmost).Hidden())
            .With(new Animator(BadgeClips));

    static Node Padlock(float x) =>
        Picture("LockSuit", null, OnItem).At(x, 0.02f).Holding(
            new Node("Fill", Picture("UnlockSuit", null, Topmost).Anchored(Anchor.Bottom, 0, LockHeight / 2))
                .Pivoted(Anchor.Bottom).At(0, -LockHeight / 2).With(new Clip()));

    /// <summary>Two leather flaps, shut when at rest. The right one is the left one turned round, so their teeth mesh.</summary>
    static Node Zip() =>
        new Node("Zip",
                Picture("Left", "Zip-Half", ItemLevel).At(-0.37f, 0),
                Picture("Right", "Zip-Half", ItemLevel).At(0.37f, 0.02f).Turned(180),
                Picture("Pull", "Zip-Pull", OnItem).At(0, 0.66f))
            .With(new Animator(ZipClips));

    /// <summary>The keys say how far open each part is, from 0 to 1.</summary>
    static AnimationClip Zipping(string name, float length, CurveKey[] flaps, CurveKey[] pull)
    {
        return new AnimationClip(name, length)
            .MoveX("Left", Times(flaps, -ZipOpening))
            .MoveX("Right", Times(flaps, ZipOpening))
            .MoveX("Pull", Times(flaps, ZipOpening - 0.08f))
            .MoveY("Pull", Times(pull, -ZipLength));

        static CurveKey[] Times(CurveKey[] keys, float by) => [.. keys.Select(key => key with { Value = key.Value * by })];
    }

    /// <summary>Arrowheads that stream past the suit, the way the card counts.</summary>
    static Node Chevrons() =>
        new Node("SpecialAnim").At(0, -0.66f)
            .Holding(Enumerable.Range(0, ChevronCount).Select(i => Picture($"Chevron{i}", "Chevron", Underlay).Scaled(0.5f)))
            .With(new Animator(ChevronClips));

    static AnimationClip Streaming(string name, int way, string colour)
    {
        var tint = Colour.Hex(colour);
        return new AnimationClip(name, 1.4f, loop: true).Track("", Curve.Straight((0, 0), (1.4f, 1)), (node, time) =>
        {
            for (var i = 0; i < ChevronCount; i++)
            {
                var (chevron, phase) = (node.Children[i], (time + i / 2 * 0.5f) % 1);
                var height = way * float.Lerp(-ChevronReach, ChevronReach, phase);
                chevron.AnchoredPosition = new Vector2(i % 2 == 0 ? -0.47f : 0.47f, height);
                chevron.LocalEulerAngles = new Vector3(0, 0, way > 0 ? 0 : 180);
                chevron.Get<Drawable>().Colour = tint.WithAlpha(MathF.Sin(phase * MathF.PI));
            }
        });
    }
}
