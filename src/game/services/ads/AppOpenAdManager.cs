namespace Tessaroo.Services;

/// <summary>The ad that greets a player who comes back to the game, never right after another full-screen ad.</summary>
sealed class AppOpenAdManager
{
    const int QuietSeconds = 61;

    HouseAd? ad;
    string adUnitId = "";
    long? time;

    public static AppOpenAdManager Instance => Engine.Current.Single<AppOpenAdManager>();

    static long Now => Engine.Current.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void LoadAd(string unitId)
    {
        adUnitId = unitId;
        ad = null;
        HouseAds.Load(unitId, isLoaded => ad = isLoaded ? new HouseAd(opened: null, () => LoadAd(adUnitId), rewarded: null) : null);
    }

    public void UpdateTime() => time = Now;

    public bool ShowAdIfAvailable()
    {
        if (ad is not { CanShow: true } || Now - time < QuietSeconds)
            return false;
        ad.Show();
        UpdateTime();
        return true;
    }
}
