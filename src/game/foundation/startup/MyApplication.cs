namespace Tessaroo.Foundation;

/// <summary>The game's application root. It starts the outside services and loads the sounds, in a fixed order.</summary>
public sealed class MyApplication : BaseApplication
{
    readonly AdHandler adHandler = new();
    Action? onApplicationCompleteAction;

    public static MyApplication AttachApplication(Action? onApplicationCompleteAction) =>
        Engine.Current.Scenes.Root.AddChild(new("MyApplication"))
            .Add(new MyApplication { onApplicationCompleteAction = onApplicationCompleteAction });

    // No step waits for its service to answer: the loading screen does, for as long as it sees fit.
    protected override IEnumerator<Wait> Initialize()
    {
        AnalyticsController.Instance.OnInitialization();
        yield return Wait.Frame;
        IAPController.Instance.InitializePurchasing(Products.All);
        yield return Wait.Frame;
        HouseAds.Initialize(HandleInitCompleteAction);
        yield return Wait.Frame;
        yield return Wait.For(sndMnger.Load(AudioNameConfig.ALL_SOUND));
        onApplicationCompleteAction?.Invoke();
    }

    void HandleInitCompleteAction()
    {
        if (RemoteConfigHelper.GetVisibleBanner() <= 1)
            adMnger.CreateBannerAd(adHandler, AdSize.Banner, AdPosition.TopLeft, AdUnits.Banner);
        adMnger.CreateInterstitialAd(adHandler, AdUnits.Interstitial);
        adMnger.CreateRewardedAd(adHandler, AdUnits.Rewarded);
        adMnger.CreateAppOpenAd(AdUnits.AppOpen);
    }
}
