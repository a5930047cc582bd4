/*
 * Explains the power-ups in rows that fade in one after another under a title. The constructor
 * finds a fade group for each entry of PowerUpKind.All and fills in its text, and SetActive and
 * onInvisible then fade the title and the rows with staggered delays. Coming back from another
 * popup plays the entrance again.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Explains the three power-ups, one row after another.</summary>
[HomePopup(PopupKey.POPUP_POWER_UP_KNOWLEDGE)]
public sealed class PopupPowerUpKnowledge : BasePanel
{
    const float InSeconds = 0.5f;
    const float OutSeconds = 0.3f;

    readonly FadeGroup imgTitle;
    readonly FadeGroup[] groups;

    public PopupPowerUpKnowledge(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        imgTitle = Panel.FindDeepChilds<FadeGroup>("imgTitle");
        groups = [.. PowerUpKind.All.Select(kind => Panel.FindDeepChilds<FadeGroup>(kind.Group))];
        Localize("imgTitle", "text_power_ups");
        Wire("btnClose", onClose);
        // The name is coloured, and the explanation below it has the same key with a suffix, such
        // as power_up_huge_storm_knowledge.
        foreach (var (kind, group) in PowerUpKind.All.Zip(groups))
            group.Node.FindInTree<Label>()!.SetString(
                "{0}\n{1}", kind.NameKey.GetLocalizeText().AddColor("#FFC400"), $"{kind.NameKey}_knowledge".GetLocalizeText());
    }

    public override void SetActive()
    {
        Panel.onActive();
        Fade(imgTitle, 0, 1, InSeconds, delay: 0);
        // The rows start at 0, 0.25 and 0.5 seconds, so the last one is fully there after 1
        // second.
        foreach (var (index, group) in groups.Index())
            Fade(group, 0, 1, InSeconds, delay: 0.25f * index);
    }

    public override void onVisible()
    {
        StepBack();
        SetActive();
    }

    public override void onInvisible(Action? complete = null)
    {
        StepAside();
        // The caller's callback hangs on the title, which is gone after 0.3 seconds, so the caller
        // need not wait for the rows.
        Fade(imgTitle, 1, 0, OutSeconds, delay: 0, complete);
        // The rows leave after 0.1, 0.2 and 0.3 seconds. Only the last one hides the panel, at 0.6
        // seconds, since an earlier one would cut off the others.
        foreach (var (index, group) in groups.Index())
            Fade(group, 1, 0, OutSeconds, delay: 0.1f * (index + 1), group == groups[^1] ? Panel.onDeactive : null);
    }

    static void Fade(FadeGroup group, float from, float to, float seconds, float delay, Action? complete = null)
    {
        // Stops a fade still under way, as when the popup closes during its entrance, so that two
        // fades do not pull at one alpha.
        group.DOKill();
        group.DOCrossAlpha(from, to).SetDuration(seconds).SetDelay(delay).OnComplete(complete).Play();
    }

    [Template("Home/Popups/PopupPowerUpKnowledge")]
    static Node Build() => new("PopupPowerUpKnowledge",
        Kit.Column("Rows", 260, [.. PowerUpKind.All.Select(Row)]).At(0, -70),
        new Node("imgTitle", Kit.Ribbon("tmpTitle", 780, Hue.Purple), Kit.CloseButton().At(620, 0)).At(0, 410)
            .With(new FadeGroup()));

    /// <summary>
    /// Named by kind.Group, which is the name the constructor searches for.
    /// </summary>
    static Node Row(PowerUpKind kind) => Kit.Panel(kind.Group, 1360, 236).With(new FadeGroup()).Holding(
        Kit.Glow(size: 300).At(-530, 0),
        Kit.Icon("Icon", kind.Icon, 200).At(-530, 0),
        Kit.Text("TMP", TextStyles.Light(46) with { Wrap = true }).Sized(1020, 196).At(120, 0).Aligned(TextAlign.Left));
}
