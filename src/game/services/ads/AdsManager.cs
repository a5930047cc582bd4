namespace Tessaroo.Services;

/// <summary>The game's door to ads: one helper and one listener slot per format, the capping, and whether ads are off.</summary>
public sealed class AdsManager
{
    public const float RETRY_LOAD_BANNER_TIME = 30;
    const string AdsRemovedKey = "com.kestrel.AD";

    readonly BannerHelper bannerHelper;
    readonly BannerHelper adaptiveBannerHelper;
    readonly InterstitialAdHelper interstitialAdHelper;
    readonly RewardedAdHelper rewardedAdHelper;
    int AdCounter;
    float lastTimeShowAd;
    bool hasRemoveAdsSubscribed;

    public AdsManager()
    {
        bannerHelper = new(this);
        adaptiveBannerHelper = new(this);
        interstitialAdHelper = new(this);
        rewardedAdHelper = new(this);
        ServiceHost.Instance.Resumed += () => ShowAppOpenAd();
    }

    public static AdsManager Instance => Engine.Current.Single<AdsManager>();

    /// <summary>Not stored: the remove-ads popup sets it from the store in each run.</summary>
    public static bool HasRemoveAdsSubscribed
    {
        get => Instance.hasRemoveAdsSubscribed;
        set => Instance.hasRemoveAdsSubscribed = value;
    }

    /// <summary>Rewarded ads are still offered when ads are off.</summary>
    public static bool isAdOff() => KePrefs.GetBool(AdsRemovedKey) || HasRemoveAdsSubscribed;

    /// <summary>Switches ads off for good. A banner on screen stays until its screen hides it.</summary>
    public static void DisableAd() => KePrefs.SetBool(AdsRemovedKey, true);

    public bool HasNoAdShownCurrently() => AdCounter == 0;

    public void CreateBannerAd(IAdCallback callback, AdSize adSize, AdPosition pos, string adUnitId)
    {
        bannerHelper.callback = callback;
        bannerHelper.RequestBanner(adUnitId, adSize, pos);
    }

    public void CreateAdaptiveBannerAd(IAdCallback callback, AdPosition pos, string adUnitId)
    {
        adaptiveBannerHelper.callback = callback;
        adaptiveBannerHelper.RequestBanner(adUnitId, AdSize.FullWidth, pos);
    }

    public void CreateInterstitialAd(IAdCallback callback, string adUnitId) => Create(interstitialAdHelper, callback, adUnitId);

    public void CreateRewardedAd(IAdCallback callback, string adUnitId) => Create(rewardedAdHelper, callback, adUnitId);

    public void CreateAppOpenAd(string adUnitId) => AppOpenAdManager.Instance.LoadAd(adUnitId);

    public void SetRewardedAdCallback(IAdCallback callback) => rewardedAdHelper.callback = callback;

    /// <summary>The start of the run counts as an interstitial, so none comes in its first minute.</summary>
    public bool ShowInterstitialAd()
    {
        if (isAdOff() || Time.Game - lastTimeShowAd < RemoteConfigHelper.getCappingAds() || !interstitialAdHelper.ShowAd())
            return false;
        lastTimeShowAd = Time.Game;
        return true;
    }

    public bool ShowRewardedAd() => rewardedAdHelper.ShowAd();

    /// <summary>Shows a rewarded ad to a listener, who then hears how it ends.</summary>
    public bool ShowRewardedAd(IAdCallback listener)
    {
        SetRewardedAdCallback(listener);
        return ShowRewardedAd();
    }

    public bool ShowAppOpenAd() => !isAdOff() && HasNoAdShownCurrently() && AppOpenAdManager.Instance.ShowAdIfAvailable();

    /// <returns>Whether it is on screen now. One that is still loading follows, unless it is hidden before then.</returns>
    public bool ShowBannerAd(AdPosition? pos = null) => bannerHelper.Show(pos);

    public void HideBannerAd() => bannerHelper.Hide();

    public bool ShowAdaptiveBannerAd() => adaptiveBannerHelper.Show(null);

    public void HideAdaptiveBannerAd() => adaptiveBannerHelper.Hide();

    internal void AdIncrement() => AdCounter++;

    internal void AdDecrement() => AdCounter--;

    static void Create(FullScreenAdHelper helper, IAdCallback callback, string adUnitId)
    {
        helper.callback = callback;
        helper.Request(adUnitId);
    }
}
