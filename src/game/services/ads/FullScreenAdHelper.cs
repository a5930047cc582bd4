namespace Tessaroo.Services;

/// <summary>The round that the full-screen formats share: load one ad, show it, and load the next once it has closed.</summary>
abstract class FullScreenAdHelper(AdsManager adMnger, bool isRewarded) : BaseAdHelper(adMnger)
{
    HouseAd? ad;
    string? adUnitId;

    public void Request(string unitId)
    {
        adUnitId = unitId;
        if (IsAdRequesting)
            return;
        State = AdState.AD_REQUESTING;
        ad = null;
        HouseAds.Load(unitId, isLoaded =>
        {
            if (!isLoaded)
            {
                HandleOnAdFailedToLoad();
                return;
            }
            ad = new HouseAd(HandleOnAdOpened, HandleOnAdClosed, isRewarded ? HandleOnUserEarnedReward : null);
            HandleOnAdLoaded();
        });
    }

    /// <summary>False when no ad is ready; one is then requested for next time.</summary>
    public virtual bool ShowAd()
    {
        if (ad is { CanShow: true })
        {
            Manager.AdIncrement();
            ad.Show();
            return true;
        }
        // An ad that is still on screen requests its successor when it closes.
        if (ad is null && adUnitId is not null)
            Request(adUnitId);
        return false;
    }

    protected override void HandleOnAdClosed()
    {
        AppOpenAdManager.Instance.UpdateTime();
        Manager.AdDecrement();
        base.HandleOnAdClosed();
        Request(adUnitId!);
    }

    void HandleOnUserEarnedReward() => Tell(listener => listener.OnUserEarnedReward(this));
}

/// <summary>The ad between two screens.</summary>
sealed class InterstitialAdHelper(AdsManager adMnger) : FullScreenAdHelper(adMnger, isRewarded: false);

/// <summary>The ad that the player asks for, and so is told about when there is none.</summary>
sealed class RewardedAdHelper(AdsManager adMnger) : FullScreenAdHelper(adMnger, isRewarded: true)
{
    public override bool ShowAd()
    {
        var isShown = base.ShowAd();
        if (!isShown)
            KeUtil.ShowShortToast("toast_ad_not_ready".GetLocalizeTextKeepingEnglish("Ads is not ready yet! Can't load Ad"));
        return isShown;
    }
}

