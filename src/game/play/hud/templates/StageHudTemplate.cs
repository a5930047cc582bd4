/*
 * Fits the streak bar, skill buttons and Skip into the shared HUD; UIManager looks up "btnSkip" by
 * that name.
 */
namespace Tessaroo.Play;

/// <summary>The "UIContainer" of a stage level.</summary>
public static class StageHudTemplate
{
    public static Node Build() => HudTemplate.Build(
        StreakBarTemplate.Build(),
        SkillButtonsTemplate.Build(),
        Kit.ToolButton("btnSkip", 240, 92).WithIcon("Gameplay/Hud/Skip").Localised("text_skip")
            .Anchored(Anchor.TopRight, -144, -200));
}
