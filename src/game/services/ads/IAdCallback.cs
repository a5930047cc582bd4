namespace Tessaroo.Services;

/// <summary>Hears about one ad format, on the main thread. A screen implements only what it acts on.</summary>
public interface IAdCallback
{
    /// <summary>Follows <see cref="OnUserEarnedReward"/> for a watched ad; the flag itself is always false.</summary>
    void OnAdClosed(BaseAdHelper sender, bool UserEarnedReward) { }

    void OnAdOpened(BaseAdHelper sender) { }

    void OnAdFailedToLoad(BaseAdHelper sender) { }

    void OnAdLoaded(BaseAdHelper sender) { }

    void OnUserEarnedReward(BaseAdHelper sender) { }
}

/// <summary>Holds each format's listener slot until a screen takes it, and acts on nothing.</summary>
public sealed class AdHandler : IAdCallback;
