/*
 * Build makes the nodes of a segment for the template, and the constructor later finds them by
 * name and fills in the prize's picture. The amount stays blank until ShowAmount is called, which
 * multiplies the base amount afresh each time, so doublings do not add up.
 */
namespace Tessaroo.Popups;

/// <summary>The prize on one segment of the lucky wheel.</summary>
sealed class WheelItem
{
    const float IconSize = 128;

    readonly Node segment;
    readonly Node imgLightUp;
    readonly int amount;

    public WheelItem(Node segment, SimpleReward prize)
    {
        (this.segment, amount) = (segment, prize.amount);
        imgLightUp = segment.FindDeepChilds("imgLightUp");
        segment.FindDeepChilds<Image>("imgReward").Sprite = prize.reward.GetMediumSpriteReward();
    }

    public static Node Build(int index) => new($"Reward ({index})",
        Kit.Icon("imgLightUp", "UI/Kit/Glow", 2 * IconSize).Hidden(),
        Kit.Icon("imgReward", null, IconSize).At(0, 20),
        Kit.Amount("tmpAmount", 136, 42).At(0, -72));

    public void ShowAmount(int multiplier) => segment.FindDeepChilds<Label>("tmpAmount").SetString("+{0}", multiplier * amount);

    public void Flash(float delay, Action? then)
    {
        segment.DOScale(1, 1.2f).SetCurve(PresetCurves.InOutElastic).SetDuration(1).SetDelay(delay).Play();
        // Made clear before it is activated, so that the glow does not show during the delay.
        imgLightUp.Tinted(Colour.Clear).onActive();
        // The glow is put away first and then the caller's action runs; a null action adds
        // nothing.
        imgLightUp.DOColorImage(Colour.Clear, Colour.White).SetCurve(PresetCurves.InOutElastic).SetDuration(1).SetDelay(delay)
            .OnComplete(imgLightUp.onDeactive + then).Play();
    }
}
