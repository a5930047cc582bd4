namespace Tessaroo.Play;

/// <summary>The combo bar of stage levels and matches: boxes that grow leftwards from the reward they lead to.</summary>
public static class StreakBarTemplate
{
    const float RewardX = 104;
    const float TrayMargin = 26;

    /// <summary>The tray runs from before the first box to under the reward.</summary>
    public static float TrayWidth(int boxes) => (boxes - 0.5f) * StreakBar.DistanceComboImage + TrayMargin + RewardX;

    public static Node Build() => HudTemplate.ComboTaskbar(
        Kit.Panel("Tray", 0, 108).Pivoted(Anchor.Right).At(RewardX, 0),
        HudTemplate.ComboBoxContainer(Box(), "NewStreak2"),
        cheerX: -170,
        Kit.Icon("NextSocket", "Gameplay/Hud/NextSocket", 76).At(RewardX + 84, -18).Holding(Kit.Icon("ImgNextReward", null, 50)),
        Kit.Icon("RewardSocket", "Gameplay/Hud/RewardSocket", 132).At(RewardX, 0).Holding(Reward().At(0, 1)))
        .Anchored(Anchor.Top, 320, HudTemplate.TopRow);

    static Node Reward() => Kit.Icon("ImgReward", null, 84)
        .With(new Animator(new AnimationClip("Pop", 0.4f).Scale("", (0, 0.3f), (0.25f, 1.2f), (0.4f, 1))));

    static Node Box()
    {
        var suit = Kit.Picture("icSuit", null, 58, 76);
        suit.Get<Image>().Fill = FillMethod.FromBottom;
        var add = new AnimationClip("AddCombo", 0.26f)
            .Track("icSuit", new((0, 0), (0.12f, 1)), static (node, share) => node.Get<Image>().FillAmount = share)
            .Scale("", (0, 1), (0.12f, 1.28f), (0.26f, 1));
        return Image.Of("ComboBox", "Gameplay/Hud/ComboSlot").Holding(suit).With(new Animator(add));
    }
}
