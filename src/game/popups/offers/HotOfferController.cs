using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Rotates the nine hot offers: a few minutes of one of them, then a pause.</summary>
public sealed class HotOfferController
{
    readonly HomeManager home;
    readonly PresetOfferPack[] presetOfferPacks = HotOfferTable.Load();
    readonly Button btnHotOffer;
    readonly Label tmpTimeOffer;
    PackSaved packSaved = PackSaved.Load();

    public HotOfferController(HomeManager home)
    {
        this.home = home;
        btnHotOffer = home.panelMain.Panel.FindDeepChilds<Button>("btnHotOffer");
        tmpTimeOffer = btnHotOffer.FindDeepChilds<Label>("tmpTimeOffer");
        btnHotOffer.SetAction(OpenOffer);
    }

    /// <summary>None during a pause.</summary>
    public PopupKey CurrentOffer => packSaved.currentOffer;

    /// <summary>Has a fresh offer waiting when the player next comes home.</summary>
    public static void ResetOffer() => PackSaved.Live().Save();

    public void InitializePopupOffers(Node container)
    {
        foreach (var (i, offer) in presetOfferPacks.Index())
            home.RegisterPopup(PopupKey.POPUP_HOT_OFFER_1 + i, new PopupHotOffer(home, container, i + 1).SetOptions(offer));
    }

    /// <summary>Ends a period that is over, and restarts the countdown of a live offer.</summary>
    public void ReloadHotOffer()
    {
        packSaved.Bounded();
        if (packSaved.End < Time.Now)
            packSaved = (CurrentOffer == PopupKey.NONE ? PackSaved.Live() : PackSaved.Hidden()).Save();
        tmpTimeOffer.StopRoutines();
        btnHotOffer.Node.SetActive(CurrentOffer != PopupKey.NONE);
        if (CurrentOffer != PopupKey.NONE)
            tmpTimeOffer.OnCountDown((packSaved.End!.Value - Time.Now).TotalSeconds, ShowTimeLeft, EndOffer);
    }

    public void DeployAutoOffer()
    {
        if (home.IsDontShowOtherUI || !packSaved.isAuto)
            return;
        OpenOffer();
        packSaved.isAuto = false;
        packSaved.Save();
    }

    public void OpenOffer() => home.OpenPopup(CurrentOffer);

    /// <summary>What the first option with this product holds, or null.</summary>
    public SimpleReward[]? GetRewardById(string productId) => presetOfferPacks.SelectMany(offer => offer.offerItems)
        .FirstOrDefault(item => item.productId == productId)?.packOffer.rewards;

    void ShowTimeLeft(TimeSpan left)
    {
        tmpTimeOffer.SetString("{0:d2}:{1:d2}", left.Minutes, left.Seconds);
        home.GetPopup<PopupHotOffer>(CurrentOffer).TmpTime.Text = tmpTimeOffer.Text;
    }

    void EndOffer()
    {
        packSaved = PackSaved.Hidden().Save();
        ReloadHotOffer();
    }
}
