/*
 * Describes flames once and varies them for the burning card, the flare-up and the explosion.
 * Flames is the gentle base, Burst turns it into a blast in all directions, and the effects change
 * counts and speeds with copies. The explosion returns itself to the pool, while FlareUp leaves
 * its end to the caller.
 */
using static Tessaroo.Board.BoardEffects;

namespace Tessaroo.Board;

/// <summary>The flames of the burning card and the blast of a bomb.</summary>
static class FireEffects
{
    /// <summary>
    /// Makes a new style at each call; callers adapt it using with.
    /// </summary>
    public static ParticleStyle Flames => new()
    {
        Sprites = Art("Flame"),
        Size = (0.35f, 0.75f),
        Speed = (0.5f, 1.6f),
        Direction = (60, 120),
        Angle = (-15, 15),
        Lifetime = (0.3f, 0.55f),
        SizeOverLife = new((0, 0.6f), (0.2f, 1), (1, 0.1f)),
    };

    /// <summary>
    /// Inherits the sprite, angle and size curve of Flames, but lives longer and spreads over the
    /// full circle.
    /// </summary>
    static ParticleStyle Burst => Flames with
    {
        Size = (0.6f, 1.3f),
        Direction = (0, 360),
        Gravity = -5,
        Drag = 2,
        // Dim, because flames that overlap add up to yellow and then to white.
        Colours = Colours("#e0853d"),
        IsAdditive = true,
        Lifetime = (0.6f, 0.95f),
    };

    /// <summary>Drawn within the burning card's band.</summary>
    public static Node FlareUp() =>
        Emitter("FlareUpFX", Burst with { Burst = 36, Area = CardController.Size * 0.8f, Speed = (1, 3) }, CardParts.OnItem)
            .Holding(Flash("Glow", 6, 0.6f, "#ffb03a", CardParts.Print), Flash("Ring", 5, 0.45f, "#ffd98a", CardParts.Print));

    /// <summary>
    /// The smoke is the outer emitter because it lives longest, at least 1 second against 0.95 at
    /// most for the fire, and Pooled waits only for the outer one.
    /// </summary>
    [Template("Gameplay/Effects/ExplosionFX")]
    static Node Explosion() =>
        Emitter("ExplosionFX", new()
        {
            Sprites = Art("Smoke"),
            Colours = Colours("#5a5678", "#7d7899", "#423e63"),
            Burst = 22,
            Size = (1.2f, 2.2f),
            Speed = (2, 8),
            Drag = 3.5f,
            Gravity = -1.5f,
            Lifetime = (1, 1.4f),
            Angle = (0, 360),
            Spin = (-50, 50),
            SizeOverLife = Swelling,
        }).Holding(
            Flash("Glow", 14, 0.5f, "#ffcf7a"),
            Flash("Ring", 11, 0.5f, "#ffe9b8"),
            Emitter("Fire", Burst with { Burst = 26, Speed = (4, 10), Drag = 3 }),
            Flash("Blast", 5, 0.4f),
            Emitter("Embers", Sparks(30, "#ffe680", "#ff9d2e") with { Speed = (6, 18) })).Pooled();
}
