/*
 * Builds the nodes that the flight code animates: the departures button with its small plane, the
 * big plane, and the coin and ticket drops. PanelMain and HomeManager find the parts by name, as
 * DynamicCoin does within a drop, so a rename here must be matched there. PathOf chooses the pool
 * path for a reward, and Drop turns that path back into a reward key when the template is built.
 */
namespace Tessaroo.Home;

/// <summary>The flight button, the big plane and its drops.</summary>
static class FlightTemplates
{
    const string CoinDrop = "Home/CoinDrop";
    const string TicketDrop = "Home/FreeTicketDrop";

    /// <summary>Where the small plane rests, from the button's top left corner.</summary>
    public static readonly Vector2 Gate = new(190, -45);

    /// <summary>
    /// Any key other than COIN gets the ticket path, matching HomeManager.StackOf, which treats
    /// keys the same way.
    /// </summary>
    public static string PathOf(RewardKey drop) => drop == RewardKey.COIN ? CoinDrop : TicketDrop;

    /// <summary>A departure board under a cloud, on which the plane waits.</summary>
    public static Node Button() => Kit.PictureButton("btnFlight", "Home/Departures", 320, 240)
        .Also(button => button.Get<Button>().DimsWhenOff = false)
        .Holding(
            Kit.Group("targetGraphic", 0, 0, Kit.Text("tmpCooldownFlight", TextStyles.Light(28)).Sized(236, 104)).At(0, -42),
            new Node("icPlane", Kit.Picture("Hull", "Home/Airliner", 220, 110).At(-24, 12).Turned(10))
                .Anchored(Anchor.TopLeft, Gate.X, Gate.Y)
                .With(Animator.Playing(new AnimationClip("Hover", 3, loop: true).MoveY("Hull", (0, 8), (1.5f, 18), (3, 8)))));

    /// <summary>
    /// The hull is flipped because the plane crosses from right to left. It starts hidden;
    /// HomeManager.onFlight shows it, and the Stopped event of psTrailRight hides it again.
    /// </summary>
    public static Node BigPlane() => new Node("icPlaneFlight",
        Vapour("psTrailLeft").At(60, -20),
        Kit.Picture("Hull", "Home/Airliner", 600, 300).Also(hull => hull.LocalScale = new(-1, 1, 1)),
        Vapour("psTrailRight").At(70, -84)).Hidden();

    /// <summary>
    /// One builder serves both paths, and the path it is given decides the reward key and with it
    /// the icon.
    /// </summary>
    [Template(CoinDrop)]
    [Template(TicketDrop)]
    static Node Drop(string path)
    {
        var key = path == CoinDrop ? RewardKey.COIN : RewardKey.FREE_TICKET;
        // The trail is a sibling of psRender, not a child, so it can go on fading after
        // DynamicCoin.Arrive has hidden the coin itself.
        return Kit.Group("Drop", 150, 190,
                Sparks("psTrail", rate: 40, leftBehind: true).At(0, -20),
                new Node("psRender",
                    Kit.Glow(size: 220),
                    Kit.Picture("Parachute", "Home/Parachute", 170, 150).Pivoted(Anchor.Bottom).At(0, 14),
                    Kit.Icon("Icon", $"Rewards/{key}", 104),
                    Sparks("psSpark", rate: 4, leftBehind: false)))
            .With(new DynamicCoin(key));
    }

    /// <summary>
    /// The duration of 2.6 seconds slightly outlasts the crossing of 2.5, so the vapour does not
    /// break off while the plane is still moving.
    /// </summary>
    static Node Vapour(string name) => new Node(name).With(new ParticleEmitter(new()
    {
        Sprites = ["Home/Puff"],
        Rate = 90,
        Duration = 2.6f,
        Area = new(30, 8),
        Lifetime = (0.7f, 1.2f),
        Speed = (0, 26),
        Size = (46, 78),
        Angle = (0, 360),
        SizeOverLife = new((0, 0.5f), (0.3f, 1), (1, 0.3f)),
        AlphaOverLife = new((0, 0.9f), (1, 0)),
        IsLeftBehind = true,
    }));

    static Node Sparks(string name, float rate, bool leftBehind) => new Node(name).With(new ParticleEmitter(new()
    {
        Sprites = ["UI/Kit/Sparkle"],
        Colours = [Palette.White, Palette.Gold],
        Rate = rate,
        Area = new(100),
        Lifetime = 0.6f,
        Size = (26, 52),
        SizeOverLife = new((0, 0), (0.4f, 1), (1, 0)),
        IsLeftBehind = leftBehind,
    }));
}
