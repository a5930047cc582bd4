/*
 * Drives the ads manager in a bare game and checks when ads show, pay, close and load again. The
 * constructor creates a rewarded ad that reports to the test class itself, which notes "reward"
 * and "close" in heard, and an interstitial whose callbacks go to a separate handler. Outages set
 * in StandIns make loading or display fail, and game.Run supplies the time that loading, retries
 * and minimum gaps depend on.
 */
namespace Tessaroo.Game.Tests;

public sealed class AdTests : IDisposable, IAdCallback
{
    readonly GameDriver game = GameDriver.Bare();
    readonly List<string> heard = [];

    public AdTests()
    {
        Ads.CreateRewardedAd(this, AdUnits.Rewarded);
        Ads.CreateInterstitialAd(new AdHandler(), AdUnits.Interstitial);
        // Gives both ads time to load before a test asks for them.
        game.Run(0.1f);
    }

    static AdsManager Ads => AdsManager.Instance;

    public void Dispose() => game.Dispose();

    void IAdCallback.OnUserEarnedReward(BaseAdHelper sender) => heard.Add("reward");

    void IAdCallback.OnAdClosed(BaseAdHelper sender, bool UserEarnedReward) => heard.Add("close");

    [Theory]
    [InlineData(3.5f, "reward", "close")]
    [InlineData(2f, "close")]
    public void Only_a_watched_ad_pays_and_it_pays_before_it_closes(float watched, params string[] expected)
    {
        // Turning ads off must not take the rewarded ad away, as the player chooses to watch it.
        AdsManager.DisableAd();
        Assert.True(Ads.ShowRewardedAd());
        game.Run(watched);
        CloseAd();
        // Long enough for a late reward to turn up in heard, and for the next ad to load.
        game.Run(4);
        Assert.Equal(expected, heard);
        Assert.True(Ads.ShowRewardedAd());
    }

    [Fact]
    public void An_ad_that_cannot_be_presented_closes_and_one_that_failed_to_load_is_asked_for_again()
    {
        // The ad loaded in the constructor is still there, so showing it starts and then fails.
        // Its replacement cannot load either.
        StandIns.Instance[Service.AdDisplay] = StandIns.Instance[Service.Ads] = Outage.Fails;
        Assert.True(Ads.ShowRewardedAd());
        game.Run(1);
        Assert.Equal(["close"], heard);
        Assert.True(Ads.HasNoAdShownCurrently());
        StandIns.Instance[Service.Ads] = Outage.None;
        // Nothing is loaded, but this refused call itself sets off the new load that the next one
        // profits from.
        Assert.False(Ads.ShowRewardedAd());
        game.Run(0.1f);
        Assert.True(Ads.ShowRewardedAd());
    }

    [Fact]
    public void Interstitials_come_at_most_once_a_minute_and_never_once_ads_are_off()
    {
        // 55 seconds is too early; 6 more make 61, past the minute.
        Assert.False(ShowAfter(55));
        Assert.True(ShowAfter(6));
        game.Run(0.5f);
        CloseAd();
        Assert.False(ShowAfter(30));
        AdsManager.HasRemoveAdsSubscribed = true;
        // About 90 seconds after the last ad the gap alone would allow another, so only the flag
        // can be what refuses it.
        Assert.False(ShowAfter(60));

        bool ShowAfter(float seconds)
        {
            game.Run(seconds);
            return Ads.ShowInterstitialAd();
        }
    }

    [Fact]
    public void The_app_open_ad_keeps_its_distance_from_other_ads()
    {
        Ads.CreateAppOpenAd("house");
        Ads.ShowRewardedAd();
        game.Run(70);
        // The rewarded ad is still open, so the 70 seconds since it was shown do not count.
        Assert.False(Ads.ShowAppOpenAd());
        CloseAd();
        // The gap runs from the closing: 59 seconds and the half in CloseAd fall just short of a
        // minute, and 2 more pass it.
        game.Run(59);
        Assert.False(Ads.ShowAppOpenAd());
        game.Run(2);
        Assert.True(Ads.ShowAppOpenAd());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_retried_banner_shows_only_if_it_is_wanted_and_ads_are_on(bool isWanted, bool areAdsRemoved, bool shows)
    {
        StandIns.Instance[Service.Ads] = Outage.Fails;
        Ads.CreateBannerAd(new AdHandler(), AdSize.Banner, AdPosition.TopLeft, "house");
        game.Run(1);
        StandIns.Instance[Service.Ads] = Outage.None;
        // Returns false as nothing has loaded, but the wish to show is remembered for the retry.
        Assert.False(Ads.ShowBannerAd(AdPosition.Bottom));
        if (!isWanted)
            Ads.HideBannerAd();
        if (areAdsRemoved)
            AdsManager.DisableAd();
        // Covers the wait before the failed load is tried again.
        game.Run(31);
        Assert.Equal(shows, game.Shows("HouseBanner"));
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_is_not_taken_for_loaded()
    {
        StandIns.Instance[Service.Ads] = Outage.NeverAnswers;
        Ads.CreateBannerAd(new AdHandler(), AdSize.Banner, AdPosition.TopLeft, "house");
        Ads.HideBannerAd();
        Assert.False(Ads.ShowBannerAd());
        game.Run(1);
        Assert.False(game.Shows("HouseBanner"));
    }

    void CloseAd()
    {
        game.Tap("btnCloseAd");
        game.Run(0.5f);
    }
}
