namespace Tessaroo.Play;

/// <summary>A popup of a play scene: built once from its template, then shown and hidden as often as needed.</summary>
public abstract class BasePopupGameplay
{
    protected BasePopupGameplay(PopupManager popupMng, Node root)
    {
        this.popupMng = popupMng;
        Panel = root.AddChild(Templates.Build(GetPrefabName()).Hidden());
    }

    public Node Panel { get; }

    protected static DataManager Data => DataManager.Instance;

    protected PopupManager popupMng { get; }

    protected BasePlayingManager playingMng => popupMng.PlayingManager;

    /// <summary>How far below the middle the popup slides away to.</summary>
    protected virtual float HideDrop => 600;

    /// <summary>Shows the popup with its content.</summary>
    public abstract void SetActive();

    public virtual void SetDeactive() => Panel.onDeactive();

    /// <summary>Comes back after making way for something else.</summary>
    public virtual void onVisible()
    {
        Panel.onActive();
        PopupMotion.SpringUp(Panel).Play();
    }

    public virtual void onInvisible(Action? complete)
    {
        PopupMotion.DropAway(Panel, HideDrop).Holding(popupMng.Frozen).OnComplete(() =>
        {
            Panel.onDeactive();
            complete?.Invoke();
        }).Play();
    }

    /// <summary>Has the next scene open with an interstitial, reported as shown at <paramref name="place"/>.</summary>
    protected static void ArmInterstitial(string place) => MySceneManager.Instance.OnShowInterstitial = () =>
    {
        if (AdsManager.Instance.ShowInterstitialAd())
            AnalyticsEventHelper.onShowInterstitial(place);
    };

    protected abstract string GetPrefabName();

    protected void ResetPanelAnchored()
    {
        Panel.DOKill();
        Panel.At(0, 0).Scaled(1);
    }

    protected void ShowPopupAnimation()
    {
        ResetPanelAnchored();
        Panel.onActive();
        PopupMotion.Squash(Panel);
    }

    protected Button Bind(string name, Action action)
    {
        var button = Panel.FindDeepChilds<Button>(name);
        button.SetAction(action);
        return button;
    }
}
