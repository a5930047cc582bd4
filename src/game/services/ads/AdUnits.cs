namespace Tessaroo.Services;

/// <summary>The unit id of each ad format. A format is served only when its id is set.</summary>
public static class AdUnits
{
    static readonly Setting<string> BannerUnit = new("bannerAdUnit", "");
    static readonly Setting<string> InterstitialUnit = new("interstitialAdUnit", "house");
    static readonly Setting<string> RewardedUnit = new("rewardedAdUnit", "house");
    static readonly Setting<string> AppOpenUnit = new("appOpenAdUnit", "");

    public static string Banner => Engine.Current.Settings.Get(BannerUnit);
    public static string Interstitial => Engine.Current.Settings.Get(InterstitialUnit);
    public static string Rewarded => Engine.Current.Settings.Get(RewardedUnit);
    public static string AppOpen => Engine.Current.Settings.Get(AppOpenUnit);
}
