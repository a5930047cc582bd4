/*
 * Sells a bundle during windows that recur through the day, and decides which popup the home
 * screen opens by itself. OnCheckJourneyPack works out the window from the clock, sets the button
 * and its countdown, and then passes to OfferBetweenWindows or OfferInWindow. Those two weigh the
 * shared play counter, the stage, the first-recharge flag and random rolls, and reset the counter
 * once a prompt has had its turn.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>A bundle on offer in recurring windows of the day, and the rule for what the home screen offers unasked.</summary>
[HomePopup(PopupKey.POPUP_JOURNEY_PACK)]
public sealed class PopupJourneyPack : SellingPopup
{
    const int PlaysBetweenOffers = 4;

    static readonly ShopPack PresetPack =
        ShopPack.Of(Products.JourneyPack, new(COIN, 80000), new(FREE_TICKET, 8), new(SKILL_WILD_CARD, 8));

    readonly Node button;
    readonly Label tmpCountJourney;

    public PopupJourneyPack(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Wire("btnBuy", () => BuyOnclicked(PresetPack.purchaseID));
        button = homeMng.panelMain.BtnJourneyPack;
        tmpCountJourney = button.FindDeepChilds<Label>("tmpTimeJourney");
    }

    /// <summary>The seconds left of the window that a time of day lies in, or null between windows.</summary>
    public static double? SecondsLeftAt(TimeSpan timeOfDay)
    {
        var window = RemoteConfigHelper.GetJourneyAvailable() * TimeSpan.SecondsPerMinute;
        var gap = RemoteConfigHelper.GetJourneyInvisible() * TimeSpan.SecondsPerMinute;
        // The cycle starts afresh at midnight. With a window of 60 minutes and a gap of 30, 01:40
        // is second 6000, phase 600, and 3000 seconds are left. Phase 0 counts as gap, while the
        // window's last second gives 0 and not null. If both lengths are zero the remainder is
        // NaN, which fails the comparisons and gives null.
        var phase = Math.Floor(timeOfDay.TotalSeconds) % (window + gap);
        return phase > 0 && phase <= window ? window - phase : null;
    }

    /// <summary>Shows or hides the pack's button, and may open an offer. The main panel must be showing.</summary>
    public void OnCheckJourneyPack()
    {
        var secondsLeft = TutorialHome.Instance.IsPassed2ndPlay ? SecondsLeftAt(Time.Now.TimeOfDay) : null;
        // Clears the earlier countdown and pulse first, as this check may run again while they are
        // still going.
        Cooldown.Reset(tmpCountJourney);
        button.SetActive(secondsLeft is not null);
        button.FindDeepChilds("icSale").SetBouncing(button.IsActive, delay: 0.75f);
        if (secondsLeft is { } seconds)
            tmpCountJourney.Run(CooldownTime(seconds));

        if (!TutorialHome.Instance.IsPassed2ndPlay || homeMng.IsDontShowOtherUI)
            return;
        if (secondsLeft is null)
            OfferBetweenWindows();
        else
            OfferInWindow();
    }

    protected override bool Sells(string productId) => productId == PresetPack.purchaseID;

    protected override string FailureMessage(string productId) => "Error! Purchasing Journey Pack Failed.";

    protected override void OnResult(string productId) => Present(PresetPack.pack.rewards);

    [Template("Home/Popups/PopupJourneyPack")]
    static Node Build() => new("PopupJourneyPack", SalesKit.BundleDialog(
        "text_journey_pack", "Home/Icons/JourneyPack", Hue.Blue, PresetPack, SalesKit.BuyButton(PresetPack.purchaseID)));

    /// <summary>
    /// Draws from 0 to 100, so 30 passes for 30 of 101 values. Each call rolls anew.
    /// </summary>
    static bool AllowShow(int percent) => CommonUtils.Random(0, 101) < percent;

    /// <summary>
    /// When time is up the label pulses and only then does the button go. Nothing here schedules
    /// the next window; the button returns with a later OnCheckJourneyPack.
    /// </summary>
    IEnumerator<Wait> CooldownTime(double totalSeconds)
    {
        yield return Wait.For(Cooldown.Count(tmpCountJourney, totalSeconds, alwaysHours: true));
        yield return Cooldown.Pulse(tmpCountJourney);
        button.onDeactive();
    }

    void OfferBetweenWindows()
    {
        if (Data.CountPlayOnSeasion == 0 && Data.Stage > 0 && !PopupFirstRecharge.IsBought && AllowShow(30))
            homeMng.OpenPopup(PopupKey.POPUP_FIRST_RECHARGE);
        else if (Data.CountPlayOnSeasion >= PlaysBetweenOffers)
        {
            homeMng.AutoShowRateIfCan();
            // Set whether or not the rating prompt appeared. From -1 the counter must climb by
            // five to reach the threshold again, against three from the 1 used inside a window.
            Data.CountPlayOnSeasion = -1;
        }
    }

    void OfferInWindow()
    {
        if (Data.CountPlayOnSeasion == 0 && AllowShow(60))
            OpenPackChoice();
        if (Data.CountPlayOnSeasion < PlaysBetweenOffers)
            return;
        // The rating prompt goes first. If its roll fails or it cannot be shown, the packs get a
        // roll of their own; if that fails too, the counter stays put and the next check tries
        // again.
        if (AllowShow(70) && homeMng.AutoShowRateIfCan())
            Data.CountPlayOnSeasion = 1;
        else if (AllowShow(30))
        {
            OpenPackChoice();
            Data.CountPlayOnSeasion = 1;
        }
    }

    /// <summary>
    /// The welcome bundle wins about half the time, but only while unbought and past stage 0.
    /// Otherwise the choice falls to this pack.
    /// </summary>
    void OpenPackChoice() => homeMng.OpenPopup(!PopupFirstRecharge.IsBought && AllowShow(50) && Data.Stage > 0
        ? PopupKey.POPUP_FIRST_RECHARGE
        : PopupKey.POPUP_JOURNEY_PACK);
}
