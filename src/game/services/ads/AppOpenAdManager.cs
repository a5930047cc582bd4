namespace Tessaroo.Services;

/// <summary>The ad that greets a player who comes back to the game, never right after another full-screen ad.</summary>
sealed class AppOpenAdManager
{
    const int QuietSeconds = 61;

    HouseAd? ad;
    long? time;

    public static AppOpenAdManager Instance => Engine.Current.Single<AppOpenAdManager>();

    static long Now => Engine.Current.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void LoadAd(string unitId)
    {
        ad = null;
        HouseAds.Load(unitId, isLoaded => ad = isLoaded ? new(opened: null, () => LoadAd(unitId), rewarded: null) : null);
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
