/*
 * Shows the ad, store and consent screens over a plain backdrop. Showing turns a list of actions
 * into an entry, and Stage starts the game, performs them in order and waits for the last to
 * appear.
 */
namespace Tessaroo.Workbench;

/// <summary>The screens of the stand-ins for ads and the store.</summary>
sealed class ServicesGallery : IGallery
{
    const string Unit = "house";

    static AdsManager Ads => AdsManager.Instance;

    /// <summary>
    /// The consent entry copies the settings before changing one, so the setup passed in keeps its
    /// own. It needs no steps, as the setting alone brings the screen up.
    /// </summary>
    public IEnumerable<Screen> Screens() =>
    [
        Showing("ad-rewarded", () => Ads.ShowRewardedAd()),
        Showing("ad-app-open", () => Ads.CreateAppOpenAd(Unit), () => Ads.ShowAppOpenAd()),
        Showing("ad-banner", CreateBanners, () => Ads.ShowBannerAd(), () => Ads.ShowAdaptiveBannerAd()),
        Showing("store-sheet", () => IAPController.Instance.BuyProductById(Products.BestOffer)),
        new("ad-consent", setup => Stage(setup with
        {
            Settings = new Dictionary<string, string>(setup.Settings) { [ConsentManager.IsConsentRequired.Name] = "true" },
        })),
    ];

    static void CreateBanners()
    {
        Ads.CreateBannerAd(new AdHandler(), AdSize.Banner, AdPosition.BottomRight, Unit);
        Ads.CreateAdaptiveBannerAd(new AdHandler(), AdPosition.Top, Unit);
    }

    static Screen Showing(string name, params Action[] steps) => new(name, setup => Stage(setup, steps));

    static GameDriver Stage(GameSetup setup, params Action[] steps)
    {
        var game = GameDriver.Started(setup: setup);
        var backdrop = Image.Of("Backdrop", CommonUtils.LoadBackground(1)!);
        game.Engine.Scenes.Root.AddChild(Canvas.Screen("Canvas", 0).Holding(backdrop));
        // Time passes before each step, so an ad made in one step has 0.1 seconds before the next
        // shows it.
        foreach (var step in steps)
        {
            game.Run(0.1f);
            step();
        }
        game.Run(1.2f);
        return game;
    }
}
