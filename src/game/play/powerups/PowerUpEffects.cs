/*
 * Builds the two effects that PowerUpController spawns from the pool by these keys: Blow spawns
 * the wind, and SpawnGlow hangs the glow on a card. The power-up that spawned a glow despawns it,
 * whereas the wind carries a ParticleSystemCallback that holds its root.
 */
namespace Tessaroo.Play;

/// <summary>The wind that crosses the desk, and the glow round a card that a power-up brings. Lengths are world units.</summary>
static class PowerUpEffects
{
    public const string Wind = "Gameplay/Effects/Wind";
    public const string CardGlow = "Gameplay/Effects/CardGlowFX";

    /// <summary>Over every lying card, and under those that the power-ups show off.</summary>
    const int GlowOrder = 49 * Const.MultiLayer;

    [Template(Wind)]
    static Node BuildWind()
    {
        // The alpha keys fade each gust in over the first fifth of its life and out from 0.7 on,
        // so none pops in or out.
        var gusts = new ParticleStyle
        {
            Sprites = ["Gameplay/Effects/Gust"],
            Rate = 12,
            Duration = 2.8f,
            Area = new(10, 9),
            Lifetime = 1.5f,
            Speed = (12, 18),
            Direction = (-3, 6),
            Size = (3, 5.5f),
            AlphaOverLife = new((0, 0), (0.2f, 0.85f), (0.7f, 0.85f), (1, 0)),
        };
        // Area, Lifetime, Speed and the fade carry over from the gusts, so changing them there
        // changes the leaves too.
        var leaves = gusts with
        {
            Sprites = ["Gameplay/Effects/Leaf"],
            Colours = [Colour.White, Palette.Gold],
            Rate = 16,
            Duration = 2.4f,
            Direction = (-4, 18),
            Size = (0.3f, 0.55f),
            Spin = (-400, 400),
            Flutter = (0.5f, 1.5f),
            Gravity = 4,
        };
        var wind = new Node("Wind", new Node("Leaves").With(Over(leaves)).At(-8, 0));
        // The callback needs the finished root, so this child is added afterwards. It sits on the
        // gusts because they outlast the leaves: 2.8 + 1.5 = 4.3 seconds against 2.4 + 1.5 = 3.9.
        return wind.Holding(new Node("Gusts").At(-8, 0).With(Over(gusts), new ParticleSystemCallback { rootObject = wind }));

        static ParticleEmitter Over(ParticleStyle style) => new(style) { SortingLayer = SortingLayer.UI, SortingOrder = -1 };
    }

    [Template(CardGlow)]
    static Node BuildCardGlow()
    {
        // The last key repeats the first scale, so the loop has no jump.
        var shine = new AnimationClip("Shine", 1.2f, loop: true).Scale("Halo", (0, 1), (0.6f, 1.12f), (1.2f, 1));
        return new Node("CardGlowFX",
            new Node("Rays").With(new SpriteRenderer("UI/Kit/Sunburst") { Colour = Palette.Gold }, new Spinner(-30)),
            new Node("Halo").With(new SpriteRenderer("Gameplay/Effects/CardHalo")),
            Sparks.Twinkle("Sparks", rate: 16, size: 0.5f, area: new(3, 3.4f)))
            .With(new SortingGroup { SortingOrder = GlowOrder }, Animator.Playing(shine));
    }
}
