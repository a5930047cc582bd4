/*
 * Builds particle effects and pictures in code and registers three of them as templates for the
 * pool. Emitter, Flash, Picture and Sparks are the building blocks, which the fire effects use as
 * well. A template nests its shorter effects in a main emitter, and Pooled sends the whole back
 * once that emitter stops. The tornado is driven by a clip instead, whose end returns it.
 */
namespace Tessaroo.Board;

/// <summary>The short effects of the desk, and what all effects are made from.</summary>
static class BoardEffects
{
    /// <summary>Above every card, even one that a power-up holds up.</summary>
    public const int Order = 2000;

    /// <summary>
    /// These keys are constants because the Template attributes below take them, and an attribute
    /// argument has to be known at compile time.
    /// </summary>
    public const string SparkleFX = "Gameplay/Effects/SparkleFX";
    public const string IceFX = "Gameplay/Effects/IceParticle";
    public const string TornadoFX = "Gameplay/Effects/TornadoFX";

    public static readonly Colour FlameGlow = new(1, 0.6f, 0);
    /// <summary>
    /// Starts at 0.3 of full size and grows fastest at first, as the tangent of 2 is far above the
    /// average slope of 0.7.
    /// </summary>
    public static readonly Curve Swelling = new(new CurveKey(0, 0.3f, OutTangent: 2), (1, 1));
    /// <summary>
    /// Full size for the first fifth of the life, then down to nothing.
    /// </summary>
    static readonly Curve Shrinking = new((0.2f, 1), (1, 0));

    public static void Sparkle(Vector3 position) =>
        Pool.Spawn(SparkleFX, Engine.Current.Scenes.Root, position);

    /// <summary>
    /// Uses the first sprite of the named art, in white when no colour is given.
    /// </summary>
    public static Node Picture(string name, string picture, int order, Colour? colour = null) =>
        new Node(name).With(new SpriteRenderer(Art(picture)[0]) { SortingOrder = order, Colour = colour ?? Colour.White });

    public static Sprite[] Art(params string[] names) => [.. names.Select(name => Assets.Sprite($"Gameplay/Effects/{name}"))];

    public static Colour[] Colours(params string[] hex) => [.. hex.Select(Colour.Hex)];

    public static Node Emitter(string name, ParticleStyle style, int order = Order) =>
        new Node(name).With(new ParticleEmitter(style) { SortingOrder = order });

    /// <summary>One picture that swells and fades: a flash or a shock wave.</summary>
    public static Node Flash(string picture, float size, float seconds, string colour = "#ffffff", int order = Order) =>
        Emitter(picture, new()
        {
            Sprites = Art(picture),
            Colours = Colours(colour),
            Burst = 1,
            Size = size,
            Lifetime = seconds,
            SizeOverLife = Swelling,
            AlphaOverLife = new((0.4f, 1), (1, 0)),
        }, order);

    /// <summary>Returns the effect to the pool when its own emitter, which has to be the longest-lived, has stopped.</summary>
    public static Node Pooled(this Node emitter) => emitter.With(new ParticleSystemCallback());

    /// <summary>
    /// The sparks live for 0.8 seconds at most, so an emitter that holds them has to last longer to
    /// be the one that calls Pooled.
    /// </summary>
    public static ParticleStyle Sparks(int count, params string[] colours) => new()
    {
        Sprites = Art("Spark"),
        Colours = Colours(colours),
        Burst = count,
        Size = (0.25f, 0.6f),
        Speed = (2, 7),
        Drag = 3,
        Lifetime = (0.5f, 0.8f),
        Spin = (-180, 180),
        SizeOverLife = Shrinking,
    };

    /// <summary>
    /// The sparks live at least 0.5 seconds and the ring only 0.4, so the outer emitter stops last.
    /// </summary>
    [Template(SparkleFX)]
    static Node SparkleTemplate() =>
        Emitter("SparkleFX", Sparks(18, "#ffffff", "#ffe680", "#ffc24a")).Holding(Flash("Ring", 2.6f, 0.4f, "#fff3b0")).Pooled();

    /// <summary>
    /// The shards live for up to a second and outlast the ring and the glints, as Pooled requires.
    /// </summary>
    [Template(IceFX)]
    static Node Ice() =>
        Emitter("IceParticle", new()
        {
            Sprites = Art("Shard"),
            Burst = 26,
            Area = CardController.Size,
            Size = (0.2f, 0.6f),
            Speed = (2, 6.5f),
            Direction = (-10, 190),
            Gravity = 18,
            Lifetime = (0.7f, 1),
            Angle = (0, 360),
            Spin = (-400, 400),
        }).Holding(Flash("Ring", 3.4f, 0.35f, "#d8f4ff"), Emitter("Glints", Sparks(14, "#ffffff", "#bfeaff"))).Pooled();

    /// <summary>
    /// Seven rings, stacked from narrow to wide, sway one after another to make a funnel, with dust
    /// behind and leaves in front.
    /// </summary>
    [Template(TornadoFX)]
    static Node Tornado()
    {
        const int rings = 7;
        const float length = 1.2f;
        const int swings = 8;
        var whirl = new AnimationClip("Whirl", length).AtEnd(Pool.Despawn)
            .Scale("Funnel", (0, 0.4f), (0.15f, 1.1f), (0.3f, 1), (0.85f, 1), (length, 0.3f))
            .MoveY("Funnel", (0.7f, 0), (length, 3))
            .Fade("", (0, 0.5f), (0.08f, 1), (0.9f, 1), (length, 0));
        var funnel = new Node("Funnel").At(0, -1.1f);
        for (var i = 0; i < rings; i++)
        {
            // Each ring follows the one below by 0.035 seconds and sways a little less, from 0.22
            // at the bottom to 0.13 at the top.
            var (name, lag, sway) = ($"Ring{i}", i * 0.035f, 0.22f - 0.015f * i);
            // Both grow faster than the index: ring 0 has height 0 and width 0.22, ring 6 has
            // height 2.4 and width about 1.25.
            var (height, width) = (i * (0.22f + 0.03f * i), 0.22f + i * (0.1f + 0.012f * i));
            funnel.AddChild(Picture(name, "Whirl", Order + 1).At(0, height).Scaled(width));
            // Keys alternate sides every 0.15 seconds. They begin two swings early because the top
            // ring lags by 0.21: its first key falls at -0.09 and its last at 1.41, so the whole
            // clip is covered.
            whirl.MoveX(name, [.. Enumerable.Range(-2, swings + 3)
                .Select(swing => new CurveKey(swing * length / swings + lag, swing % 2 == 0 ? sway : -sway))]);
        }

        // Emission for 0.6 seconds plus a life of 0.6 makes 1.2, the length of the clip, so the
        // last leaf is gone when the effect despawns. The dust copies both values.
        var gust = new ParticleStyle
        {
            Sprites = Art("Leaf"),
            Rate = 26,
            Duration = 0.6f,
            Area = CardController.Size,
            Size = (0.3f, 0.45f),
            Speed = (3, 6),
            Direction = (10, 170),
            Lifetime = 0.6f,
            Spin = (-700, 700),
        };
        var dust = gust with { Sprites = Art("Smoke"), Area = new(1, 0.2f), Size = (0.6f, 1), Speed = (1, 2.5f), Spin = 60 };
        return new Node("TornadoFX", Emitter("Dust", dust).At(0, -1.1f), funnel, Emitter("Leaves", gust, Order + 2))
            .With(new FadeGroup(), Animator.Playing(whirl));
    }
}
