namespace Tessaroo.Services;

/// <summary>The state and the listener slot of one ad format.</summary>
public abstract class BaseAdHelper(AdsManager adMnger)
{
    /// <summary>Where a format is between its request and its close.</summary>
    public enum AdState
    {
        AD_NONE,
        AD_INIT,
        AD_REQUESTING,
        AD_LOADED,
        AD_FAILED,
        AD_SHOWING,
        AD_HIDDEN,
        AD_CLOSED,
    }

    public AdState State { get; protected set; } = AdState.AD_INIT;

    public bool IsAdRequesting => State == AdState.AD_REQUESTING;
    public bool IsAdLoaded => State is AdState.AD_LOADED or AdState.AD_HIDDEN;

    internal IAdCallback? callback { get; set; }

    protected AdsManager Manager => adMnger;

    protected virtual void HandleOnAdLoaded() => Become(AdState.AD_LOADED, listener => listener.OnAdLoaded(this));

    protected virtual void HandleOnAdFailedToLoad() => Become(AdState.AD_FAILED, listener => listener.OnAdFailedToLoad(this));

    protected void HandleOnAdOpened() => Become(AdState.AD_SHOWING, listener => listener.OnAdOpened(this));

    protected virtual void HandleOnAdClosed() => Become(AdState.AD_CLOSED, listener => listener.OnAdClosed(this, false));

    /// <summary>Tells whoever holds the slot at the dispatcher's next drain, never from inside the ad's own callback.</summary>
    protected void Tell(Action<IAdCallback> message) => Engine.Current.Dispatcher.Post(() =>
    {
        if (callback is not null)
            message(callback);
    });

    void Become(AdState state, Action<IAdCallback> message)
    {
        State = state;
        Tell(message);
    }
}
