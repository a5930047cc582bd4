/*
 * Builds the node trees of the reward panel and of one slot, each registered under its path
 * constant. RewardDisplay and ItemShowed find nodes in them by name, so a name changed here must
 * change in their lookups too.
 */
namespace Tessaroo.Home;

/// <summary>The reward panel and its slot, which the levels use too.</summary>
public static class RewardPanelTemplate
{
    public const string Path = "Home/ShowRewards";
    public const string SlotPath = "Home/RewardSlot";

    const float SlotSize = 175;

    [Template(Path)]
    static Node Build() => new Node("ShowRewards",
            Kit.Dim("BlackTransparent").Tinted(Colour.Black.WithAlpha(0.5f)),
            Kit.Sunburst(size: 1300).Tinted(Palette.Gold.WithAlpha(0.4f)).At(0, 100),
            Balloons("TemplateLeft", side: -1),
            Balloons("TemplateRight", side: 1),
            Kit.Ribbon("TMPTitle", 900).At(0, 430).Hidden(),
            Kit.PrimaryButton("btnClaim").At(0, -310))
        .Stretched().With(new FadeGroup());

    /// <summary>
    /// The amount and the button nearly overlap, at -116 and -132, because ItemShowed activates
    /// just one of them at a time. The particles wait for Unwrap to play them.
    /// </summary>
    [Template(SlotPath)]
    static Node Slot() => Kit.Group("prefabReward", SlotSize, SlotSize,
        Kit.Glow(size: 400),
        Kit.Icon("imgReward", null, SlotSize),
        Kit.Amount("tmpAmount", 280, 62).At(0, -116),
        Kit.Button("btnWatch", Hue.Blue, 236, 84, "tmpAds").WithIcon("UI/Icons/VideoAd").At(0, -132),
        new Node("particles").With(new ParticleEmitter(Burst()) { PlaysWhenShown = false }));

    /// <summary>
    /// Side -1 stands at x -776 unflipped, side 1 at 776 mirrored. The flip sits on the inner node,
    /// since RewardDisplay animates the scale of the outer one and would overwrite it.
    /// </summary>
    static Node Balloons(string name, int side) =>
        new Node(name, Kit.Picture("Bunch", "Home/Balloons", 354, 640).Pivoted(Anchor.Bottom)
                .Also(bunch => bunch.LocalScale = new(-side, 1, 1)))
            .Anchored(Anchor.Bottom, side * 776, -30)
            .With(Animator.Playing(new AnimationClip("Sway", 5, loop: true).Turn("Bunch", (0, -2), (2.5f, 2), (5, -2))));

    static ParticleStyle Burst() => new()
    {
        Sprites = ["UI/Kit/Sparkle"],
        Colours = [Palette.White, Palette.Gold, Palette.Coral],
        Burst = 30,
        Lifetime = (0.6f, 1.1f),
        Speed = (250, 700),
        Size = (36, 72),
        Drag = 3,
    };
}
