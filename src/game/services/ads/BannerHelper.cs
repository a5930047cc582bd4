/*
 * Loads one banner and reconciles two things that can come in either order: the load finishing and
 * a screen asking for it. Show records the wish and HandleOnAdLoaded acts on it, while State tells
 * whether a load is running, done or failed. A failed load is tried again after a delay.
 */
namespace Tessaroo.Services;

/// <summary>A banner. It is on screen only while it is loaded, a screen wants it, and ads are not off.</summary>
sealed class BannerHelper(AdsManager adMnger) : BaseAdHelper(adMnger)
{
    HouseBanner? bannerView;
    string adUnitId = "";
    bool isWanted;

    public void RequestBanner(string unitId, AdSize adSize, AdPosition pos)
    {
        // A request made during a load is dropped whole, with its unit, size and position.
        if (IsAdRequesting)
            return;
        adUnitId = unitId;
        bannerView?.Hide();
        bannerView = new HouseBanner(adSize) { Position = pos };
        Load();
    }

    public bool Show(AdPosition? pos)
    {
        if (bannerView is null || AdsManager.isAdOff())
            return false;
        // Set before the load is checked, so a banner still on its way appears when it arrives.
        isWanted = true;
        bannerView.Position = pos ?? bannerView.Position;
        if (IsAdLoaded)
            bannerView.Show();
        return IsAdLoaded;
    }

    public void Hide()
    {
        isWanted = false;
        bannerView?.Hide();
        // A running or failed load keeps its state, as the retry goes ahead only from AD_CLOSED.
        if (IsAdLoaded)
            State = AdState.AD_HIDDEN;
    }

    protected override void HandleOnAdLoaded()
    {
        base.HandleOnAdLoaded();
        if (isWanted)
            Show(null);
    }

    // The listener hears of a failed banner as of a closed one.
    protected override void HandleOnAdFailedToLoad()
    {
        HandleOnAdClosed();
        ServiceHost.Instance.Run(TryToLoadAdAfterTime(AdsManager.RETRY_LOAD_BANNER_TIME));
    }

    IEnumerator<Wait> TryToLoadAdAfterTime(float delay)
    {
        yield return Wait.Seconds(delay);
        // A new request may have started during the wait, and then this retry must not load beside
        // it.
        if (State == AdState.AD_CLOSED)
            Load();
    }

    void Load()
    {
        State = AdState.AD_REQUESTING;
        HouseAds.Load(adUnitId, isLoaded =>
        {
            if (isLoaded)
                HandleOnAdLoaded();
            else
                HandleOnAdFailedToLoad();
        });
    }
}
