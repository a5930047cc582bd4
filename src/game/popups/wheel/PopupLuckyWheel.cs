/*
 * Picks the prize at random, books it and takes the tickets before the wheel turns, then hands the
 * index to the panel's LuckyWheelController, whose callback opens the reward panel. Closing that
 * panel runs ComeBack, which resets the popup for the next spin. With an ad, the reward callback
 * only sets isRewarded; the closing callback then doubles the amounts and lets the last segment's
 * flash start the same spin.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>A wheel of eight prizes, spun for golden tickets. A rewarded ad doubles the prizes of one spin.</summary>
[HomePopup(PopupKey.POPUP_LUCKY_WHEEL)]
public sealed class PopupLuckyWheel : BasePanel, IAdCallback
{
    const float TitleOffScreen = 1600;
    const float FlashStagger = 0.05f;

    readonly SimpleReward[] items;
    readonly WheelItem[] wheelItems;
    readonly Button btnWatchAds;
    int iMultiplier = 1;
    bool isRewarded;

    /// <summary>The prize of the spin under way: credited as the spin starts, shown when the wheel stops.</summary>
    Credited? won;

    public PopupLuckyWheel(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        var price = Data.PriceToPlay;
        // The order is that of the segments: entry n is shown on "Reward (n)", and its index tells
        // the wheel where to stop. At a price of 1000, the coin segments hold 500, 2000 and 1000.
        items =
        [
            new(COIN, price / 2), new(FUEL, 1), new(FREE_TICKET, 1), new(GOLDEN_TICKET, 1),
            new(COIN, price * 2), new(SKILL_UNDO, 1), new(COIN, price), new(SKILL_ADDITIONAL_CARD, 1),
        ];
        wheelItems = [.. items.Select((item, index) => new WheelItem(Panel.FindDeepChilds("Wheel", $"Reward ({index})"), item))];

        Localize("tmpTitle", "text_lucky_wheel");
        Localize("btnSpin", "text_spin");
        Localize("btnWatchAds", "text_ads");
        Panel.FindDeepChilds<Label>("txtX2").SetString("x2 {0}", "text_rewards".GetLocalizeText());
        BtnSpin = Wire("btnSpin", SpinOnClicked);
        btnWatchAds = Wire("btnWatchAds", WatchAdsOnclicked);
        Wire("btnClose", onClose);
        var tickets = Panel.FindDeepChilds<Label>("txtTicket");
        Data.ShownGoldenTickets.Show(tickets, shown => tickets.SetString("{0}/{1}", shown, REQUIRE_GOLDEN_TICKET));
    }

    public static int REQUIRE_GOLDEN_TICKET => RemoteConfigHelper.GetTicketPerSpin();

    public Button BtnSpin { get; }

    public override void SetActive()
    {
        ResetPanelAnchored();
        Panel.onActive();
        Squash(Panel.FindDeepChilds("Container"));
        var rest = LuckyWheelTemplate.TitlePlace;
        Panel.FindDeepChilds("Title").DOAnchoredMove(rest with { X = TitleOffScreen }, rest).SetDuration(0.3f).Play();
        Refresh();
        if (!TutorialHome.Instance.onLuckyWheelTutorial(this))
            OfferBanner(AdPosition.BottomRight);
    }

    public void OnUserEarnedReward(BaseAdHelper sender) => isRewarded = true;

    public void OnAdClosed(BaseAdHelper sender, bool UserEarnedReward)
    {
        // Decided by the field that OnUserEarnedReward sets, so WatchAdsOnclicked has to clear it
        // before each ad.
        if (isRewarded)
            onDoubleAndSpin();
        else
            Thaw();
    }

    void Refresh()
    {
        (iMultiplier, won) = (1, null);
        foreach (var item in wheelItems)
            item.ShowAmount(iMultiplier);
        // The ad button needs the tickets too, because the doubled spin still pays for itself in
        // SpinOnClicked.
        BtnSpin.Interactable = btnWatchAds.Interactable = Data.Golden_ticket >= REQUIRE_GOLDEN_TICKET;
    }

    /// <summary>The tickets and the prize change hands at once; the wheel only shows which prize it was.</summary>
    void SpinOnClicked()
    {
        var index = CommonUtils.Random(0, items.Length);
        var (kind, amount) = items[index];
        Data.Golden_ticket -= REQUIRE_GOLDEN_TICKET;
        // Must be set before the wheel turns, as onSpinComplete reads it without a null check.
        // Doubled, a prize of 1 is credited as 2.
        won = Credited.Settle(new SimpleReward(kind, iMultiplier * amount));
        BtnSpin.Interactable = btnWatchAds.Interactable = false;
        Freeze();
        Panel.Get<LuckyWheelController>().OnSpin(index, onSpinComplete);
        AnalyticsEventHelper.onSpin();
    }

    void onSpinComplete(int index) => onInvisible(
        homeMng.panelShowRewards.onShowSettled(ComeBack, won!.Value).onAdditiveRandom().SetActive);

    void ComeBack()
    {
        // Puts the multiplier back to 1, so that a doubling lasts for one spin only.
        Refresh();
        onVisible();
        OfferBanner(AdPosition.BottomRight);
    }

    void WatchAdsOnclicked()
    {
        Freeze();
        isRewarded = false;
        if (!AdsManager.Instance.ShowRewardedAd(this))
            Thaw();
    }

    void onDoubleAndSpin()
    {
        iMultiplier = 2;
        foreach (var (index, item) in wheelItems.Index())
        {
            item.ShowAmount(iMultiplier);
            // Only the last segment carries the spin. It starts 7 × 0.05 = 0.35 seconds late and
            // flashes for one second, so the wheel turns after about 1.35 seconds, when all the
            // flashes are over.
            item.Flash(FlashStagger * index, item == wheelItems[^1] ? SpinOnClicked : null);
        }
        AnalyticsEventHelper.onAdsEarnedReward("DOUBLE_LUCKY_WHEEL");
    }
}
