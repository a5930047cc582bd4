/*
 * Builds the nodes of a challenge level's display: the shared layout with a pattern tray on top
 * and the ticket nodes hidden. It makes a single pattern box; ChallengeUIManager finds it by name,
 * copies it for the other cards and resizes the tray through TrayWidth.
 */
namespace Tessaroo.Play;

/// <summary>The "UIContainer" of a challenge level, which pays no tickets.</summary>
static class ChallengeHudTemplate
{
    public const float TrayHeight = 150;

    const float TrayMargin = 76;

    /// <summary>So that the longest pattern fits between the stars and the level's coins.</summary>
    const float BarScale = 0.9f;

    /// <summary>
    /// Five boxes have four gaps: 4 * 164.98 + 2 * 76 = 811.92.
    /// </summary>
    public static float TrayWidth(int boxes) => (boxes - 1) * ChallengeUIManager.DistanceComboImage + 2 * TrayMargin;

    public static Node Build()
    {
        var boxes = HudTemplate.ComboBoxContainer(Box(), "NewStreak");
        var bar = HudTemplate.ComboTaskbar(Kit.Panel("Tray", 0, TrayHeight), boxes, cheerX: 0)
            .Anchored(Anchor.Top, 185, HudTemplate.TopRow - 8).Scaled(BarScale);
        var hud = HudTemplate.Build(bar, SkillButtonsTemplate.Build());
        hud.FindDeepChilds("StarTicket").Hidden();
        hud.FindDeepChilds("GoldenTicket").Hidden();
        hud.FindDeepChilds("Score").At(-116, 0);
        return hud;
    }

    /// <summary>
    /// ChallengeUIManager looks up icArrow, StreakSpr and Tick by these names, and plays the clip
    /// as Bounce.
    /// </summary>
    static Node Box() => new Node("ComboBox",
            Kit.Icon("icArrow", "UI/Icons/Next", 40).At(ChallengeUIManager.DistanceComboImage / 2, 0),
            Kit.Picture("StreakSpr", null, 96, 128).Holding(Kit.Icon("Tick", "UI/Icons/Tick", 64).At(30, -36)))
        .With(new Animator(new AnimationClip("Bounce", 0.26f).Scale("StreakSpr", (0, 1), (0.12f, 1.22f), (0.26f, 1))));
}
