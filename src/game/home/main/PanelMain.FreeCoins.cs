/*
 * Runs the free-coin button. InitWatchFree refills a stored count on a new day and wires the
 * button; a tap asks for a rewarded ad with this panel as its callback, and OnUserEarnedReward
 * takes one off the count and shows the coins. Count and date are kept in KePrefs, not in fields.
 */
namespace Tessaroo.Home;

// Half a level's price for a rewarded ad, a few times a day.
public sealed partial class PanelMain : IAdCallback
{
    public const string PREF_COUNT_WATCH_FREE = "pref_count_watch_free";
    public const string PREF_DATE_TIME_WATCH_FREE = "pref_date_time_watch_free";

    /// <summary>
    /// Integer division drops the half: a price of 125 gives 62.
    /// </summary>
    static int FreeCoins => Data.PriceToPlay / 2;

    static int countWatchFree
    {
        get => KePrefs.GetInt(PREF_COUNT_WATCH_FREE, RemoteConfigHelper.GetWatchFreeAmount());
        set => KePrefs.SetInt(PREF_COUNT_WATCH_FREE, value);
    }

    Node BtnFreeCoin => Part("btnFreeCoin");

    /// <inheritdoc cref="StoredTime.IsBeforeToday"/>
    public static bool IsNewDay(string prefKey) => StoredTime.IsBeforeToday(prefKey);

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        countWatchFree--;
        BtnFreeCoin.SetActive(countWatchFree > 0);
        var rewards = homeMng.panelShowRewards;
        rewards.onShow(rewards.onConfirmRewarded, new SimpleReward(RewardKey.COIN, FreeCoins)).SetActive();
        rewards.CustomBlack();
        AnalyticsEventHelper.onAdsEarnedReward("FREE_COIN");
    }

    void InitWatchFree()
    {
        if (IsNewDay(PREF_DATE_TIME_WATCH_FREE))
        {
            // Sets the count instead of adding to it, so views left from an earlier day are lost.
            countWatchFree = RemoteConfigHelper.GetWatchFreeAmount();
            KePrefs.SetDate(PREF_DATE_TIME_WATCH_FREE, Time.Now);
        }
        Wire("btnFreeCoin", WatchFreeOnClicked);
    }

    void WatchFreeOnClicked() => AdsManager.Instance.ShowRewardedAd(this);
}
