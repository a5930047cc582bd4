/*
 * Drives one slot node handed in by the caller, in either of two looks that Show switches between:
 * a picture with its amount, or a gift icon with a button. Unwrap leads from the second look to
 * the first, and passes done on to run once the reward has grown to full size.
 */
namespace Tessaroo.Home;

/// <summary>One slot of a reward panel: a reward with its amount, or a gift that an ad opens.</summary>
public sealed record ItemShowed(Node itemObject)
{
    const float HopSeconds = 0.45f;

    readonly Image img = itemObject.FindDeepChilds<Image>("imgReward");
    readonly Label tmp = itemObject.FindDeepChilds<Label>("tmpAmount");
    readonly Button btnWatch = itemObject.FindDeepChilds<Button>("btnWatch");

    public void SetProperties(RewardKey rewardKey, int amount)
    {
        Show($"Rewards/{rewardKey}", isGift: false);
        tmp.SetString("+{0:N0}", amount);
    }

    public void RandomItem(Action actionRandom)
    {
        Show("UI/Icons/Gift", isGift: true);
        btnWatch.SetAction(actionRandom);
        btnWatch.SetText("text_ads".GetLocalizeText());
    }

    /// <summary>The gift hops, bursts and turns into what was inside.</summary>
    public void Unwrap(SimpleReward content, Action done)
    {
        btnWatch.onDeactive();
        itemObject.FindDeepChilds<ParticleEmitter>("particles").Play();
        img.DOAnchoredMove(Vector2.Zero, new(0, 150)).SetCurve(PresetCurves.InOutElastic).SetDuration(HopSeconds).Play();
        img.DOScale(Vector3.One, new(0.8f, 1.25f, 1)).SetCurve(PresetCurves.InOutElastic).SetDuration(HopSeconds).Play();
        // At 0.5 s the fade outlasts the 0.45 s hop and stretch, so the picture changes only when
        // the icon is clear.
        img.DOColorImage(Colour.White, Colour.Clear).SetDuration(0.5f).OnComplete(() =>
        {
            // Show turns the colour back to white here, or the reward would stay clear.
            SetProperties(content.reward, content.amount);
            img.DOScale(0, 1).SetCurve(PresetCurves.InOutBounce).SetDuration(0.25f).OnComplete(done).Play();
        }).Play();
    }

    void Show(Sprite picture, bool isGift)
    {
        (img.Sprite, img.Colour) = (picture, Colour.White);
        tmp.Node.SetActive(!isGift);
        btnWatch.Node.SetActive(isGift);
    }
}
