namespace Tessaroo.Board;

/// <summary>The bank of cloud that a wall stands in. It trails off to the right, the blocked side, unless mirrored.</summary>
public sealed class CloudFX : Component
{
    // Beneath the cards, so that it never hides one that lies close to the wall.
    const int BankOrder = -1000;
    const int MistOrder = BankOrder - 1;
    const float DriftDuration = 6;
    const float PartingDuration = 0.7f;

    /// <summary>From the back to the front.</summary>
    static readonly (float X, float Y, float Size)[] Puffs =
    [
        (0.2f, 2.75f, 0.5f), (-0.2f, 2.3f, 0.68f), (0.3f, 1.7f, 0.8f), (-0.35f, 1.2f, 0.62f), (0.1f, 0.55f, 1),
        (-0.3f, -0.25f, 0.76f), (0.4f, -0.7f, 0.66f), (-0.05f, -1.4f, 0.92f), (0.25f, -2.1f, 0.64f), (-0.2f, -2.55f, 0.48f),
    ];

    [Template("Gameplay/Effects/CloudFX")]
    static Node Build()
    {
        var cloud = new Node("CloudFX");
        var drift = new AnimationClip("idle", DriftDuration, loop: true).Fade("", (0, 1));
        var parting = new AnimationClip("disable", PartingDuration).Fade("", (0.1f, 1), (PartingDuration, 0))
            .AtEnd(node => node.SetActive(false));
        foreach (var (i, (x, y, size)) in Puffs.Index())
        {
            AddPuff($"Mist{i}", new(1.1f + 2 * x, -0.9f * y), 1.5f * size, MistOrder, alpha: 0.22f, -Math.Sign(x));
            AddPuff($"Puff{i}", new(x, y), size, BankOrder, alpha: 1, Math.Sign(x));
        }

        return cloud.With(new FadeGroup(), new Animator(drift, parting) { DefaultClip = drift.Name }, new CloudFX());

        void AddPuff(string name, Vector2 place, float size, int order, float alpha, int side)
        {
            var puff = BoardEffects.Picture(name, "Cloud", order, Colour.White.WithAlpha(alpha));
            cloud.AddChild(puff.At(place.X, place.Y).Scaled(size));
            drift.MoveX(name, (0, 0), (DriftDuration / 2, -0.16f * side), (DriftDuration, 0)).Scale(name, (0, 1));
            parting.MoveX(name, (0, 0), (PartingDuration, 2 * side)).Scale(name, (0, 1), (PartingDuration, 1.5f));
        }
    }
}
