/*
 * Offers a rewarded ad and passes the reward on to whoever opened the popup. The opener sets
 * onEarnedReward, the button starts the ad, and the ad's callback fades the popup out and runs
 * that action.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Offers a player who is short of coins an extra flight for a rewarded ad.</summary>
[HomePopup(PopupKey.POPUP_FLIGHT_HELPER)]
public sealed class PopupFlightHelper : BasePanel, IAdCallback
{
    public PopupFlightHelper(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpNotice", "text_flight_helper");
        Localize("tmpDetail", "text_flight_helper_detail");
        Localize("btnWatchAds", "text_ads");
        Wire("btnWatchAds", WatchAdsOnClicked);
    }

    public Action? onEarnedReward { get; set; }

    /// <summary>
    /// The action is cleared before it runs, so a second reward cannot repeat it, and the action
    /// may itself set a new one without losing it.
    /// </summary>
    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        homeMng.onPopupFadeOut();
        (var earned, onEarnedReward) = (onEarnedReward, null);
        earned?.Invoke();
    }

    void WatchAdsOnClicked() => AdsManager.Instance.ShowRewardedAd(this);

    [Template("Home/Popups/PopupFlightHelper")]
    static Node Build() => new("PopupFlightHelper", Kit.Dialog(size: (1180, 660), title: "tmpNotice",
        Kit.Sunburst("Rays", 440).At(-320, 30),
        Kit.Icon("Plane", "Home/Airliner", 380).At(-320, 100).Turned(8),
        Kit.Icon("Coins", "UI/Icons/Coins3", 190).At(-330, -70),
        Kit.Body("tmpDetail", 600, 290).At(210, 60),
        Kit.PrimaryButton("btnWatchAds").WithIcon("UI/Icons/VideoAd").AtBottom(64)));
}
