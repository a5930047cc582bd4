namespace Tessaroo.Play;

/// <summary>A popup of a play scene: built once from its template, then shown and hidden as often as needed.</summary>
public abstract class BasePopupGameplay
{
    const float SlideDuration = 0.35f;
    const float SquashDuration = 0.6f;
    const float Speck = 0.00001f;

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
        Panel.DOKill();
        Panel.DOScale(Speck, 1).SetDuration(SlideDuration).SetCurve(PresetCurves.InBounce).Play();
        Panel.DOAnchoredMove(new(0, -600), Vector2.Zero).SetDuration(SlideDuration).SetCurve(PresetCurves.OutBounce).Play();
    }

    public virtual void onInvisible(Action? complete)
    {
        Panel.DOKill();
        Panel.DOScale(1, 0).SetDuration(SlideDuration).SetCurve(PresetCurves.InMiddleBounce).Play();
        Panel.DOAnchoredMove(Vector2.Zero, new(0, -HideDrop)).SetDuration(SlideDuration).SetCurve(PresetCurves.InMiddleBounce)
            .OnComplete(() =>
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
        Panel.DOScale(PresetCurves.SquashKeys).SetDuration(SquashDuration).Play();
    }

    protected Button Bind(string name, Action action)
    {
        var button = Panel.FindDeepChilds<Button>(name);
        button.SetAction(action);
        return button;
    }
}
