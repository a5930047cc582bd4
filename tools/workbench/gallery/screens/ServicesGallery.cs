namespace Tessaroo.Workbench;

/// <summary>The screens of the stand-ins for ads and the store.</summary>
sealed class ServicesGallery : IGallery
{
    const string Unit = "house";

    static AdsManager Ads => AdsManager.Instance;

    public IEnumerable<Screen> Screens() =>
    [
        Showing("ad-rewarded", () => Ads.CreateRewardedAd(new AdHandler(), Unit), () => Ads.ShowRewardedAd()),
        Showing("ad-app-open", () => Ads.CreateAppOpenAd(Unit), () => Ads.ShowAppOpenAd()),
        Showing("ad-banner", CreateBanners, () => _ = Ads.ShowBannerAd() & Ads.ShowAdaptiveBannerAd()),
        Showing("ad-consent", () => { }, () => ServiceHost.Instance.Node.Add<ConsentManager>()),
        Showing("store-sheet",
            () => IAPController.Instance.InitializePurchasing(Products.All),
            () => IAPController.Instance.BuyProductById(Products.BestOffer)),
    ];

    static void CreateBanners()
    {
        Ads.CreateBannerAd(new AdHandler(), AdSize.Banner, AdPosition.BottomRight, Unit);
        Ads.CreateAdaptiveBannerAd(new AdHandler(), AdPosition.Top, Unit);
    }

    static Screen Showing(string name, Action prepare, Action show) => new(name, setup =>
    {
        var settings = new Dictionary<string, string>(setup.Settings) { [ConsentManager.IsConsentRequired.Name] = "true" };
        var game = GameDriver.Bare(setup with { Settings = settings });
        game.Engine.Scenes.Root.AddChild(Canvas.Screen("Canvas", 0).Holding(Image.Of("Backdrop", CommonUtils.LoadBackground(1)!)));
        prepare();
        game.Run(0.5f);
        show();
        game.Run(1.2f);
        return game;
    });
}
