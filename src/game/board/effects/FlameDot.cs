/*
 * Flies a flame along a curve to a card, lets a glow flare up there, then reports back and returns
 * to the pool. MoveToTarget starts the flight, and Glow follows when it ends.
 */
namespace Tessaroo.Board;

/// <summary>A flame that flies to a card and sets it aglow.</summary>
sealed class FlameDot(ParticleEmitter psFlame, Node cardGlow) : Component
{
    const float Swerve = 3;
    const float GlowDuration = 0.5f;

    [Template("Gameplay/Effects/FlameDotFX")]
    static Node Build()
    {
        var trail = FireEffects.Flames with { Rate = 70, Area = new(0.2f), Size = (0.5f, 0.9f), IsLeftBehind = true };
        // One step below the flames, and hidden until the flame arrives.
        var glow = CardParts.Picture("cardGlow", "Glow", BoardEffects.Order - 1).Hidden();
        var flame = BoardEffects.Emitter("FlameDotFX", trail).Holding(glow);
        return flame.With(new FlameDot(flame.Get<ParticleEmitter>(), glow));
    }

    public void MoveToTarget(Node target, Action completed)
    {
        // The target's position is read once, so a card that moves later is not followed.
        var (from, to) = (Node.Position, target.Position);
        // Bends the path up or down at random: from (0, 0) to (4, 0) the middle point is (2, 3) or
        // (2, -3).
        var middle = (from + to) / 2 + new Vector3(0, KeUtil.Random(2) == 0 ? Swerve : -Swerve, 0);
        Node.DOMoveBezier([from, middle, to]).OnComplete(() => Glow(target, completed)).Play();
    }

    void Glow(Node target, Action completed)
    {
        psFlame.Stop();
        cardGlow.Rotation = target.Rotation;
        cardGlow.SetActive(true);
        cardGlow.DOColorSprite(BoardEffects.FlameGlow.WithAlpha(0), BoardEffects.FlameGlow)
            .SetDuration(GlowDuration).SetCurve(PresetCurves.InOutElastic).OnComplete(() =>
            {
                cardGlow.SetActive(false);
                // The caller hears of it before the node goes back to the pool.
                completed();
                Pool.Despawn(Node);
            }).Play();
    }
}
