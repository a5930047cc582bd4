namespace Tessaroo.Home;

// The registry, the one current popup, and the gates that decide whether the panels or the popup layer take input.
public sealed partial class HomeManager
{
    const float LayerFadeSeconds = 0.5f;
    const float BackdropFadeSeconds = 0.6f;

    readonly Dictionary<PopupKey, BasePanel> keyValuesPopup = [];

    FadeGroup cgPopup = null!;
    Drawable backdropImage = null!;
    float backdropAlpha;

    /// <summary>Held by the popup that stepped aside last, for whichever popup comes into view next.</summary>
    Hold? aside;

    /// <summary>The popup that the current one last gave way to. It closes with the current one.</summary>
    BasePanel? swappedIn;

    public Node ContainPopups { get; private set; } = null!;
    public Node BtnClose { get; private set; } = null!;
    public PopupKey CurrentPopup { get; private set; }
    public IReadOnlyDictionary<PopupKey, BasePanel> KeyValuesPopup => keyValuesPopup;
    public bool HasPopup => CurrentPopup != PopupKey.NONE;

    /// <summary>While held, taps pass through the popup layer: a popup is on its way in, or has stepped aside.</summary>
    public Holds PassingThrough { get; } = new();

    /// <summary>While held, the popup cannot be used or closed: a purchase, spin or reward is under way.</summary>
    public Holds Frozen { get; } = new();

    public void RegisterPopup(PopupKey key, BasePanel popup) => keyValuesPopup.Add(key, popup);

    public T GetPopup<T>(PopupKey key) where T : BasePanel => (T)keyValuesPopup[key];

    public T OpenPopup<T>(PopupKey key) where T : BasePanel
    {
        OpenPopup(key);
        return GetPopup<T>(key);
    }

    public void OpenPopup(PopupKey key)
    {
        if (MakeCurrent(key) is not { } popup)
            return;
        cgPopup.DOCrossAlpha(cgPopup.Alpha, 1).SetDuration(LayerFadeSeconds).Holding(PassingThrough).Play();
        popup.SetActive();
    }

    /// <summary>Shows the popup at once, while only the backdrop fades in.</summary>
    public void OpenPopupImmediately(PopupKey key)
    {
        if (MakeCurrent(key) is not { } popup)
            return;
        cgPopup.Alpha = 1;
        cgPopup.DOFloat(0, backdropAlpha).SetUpdateCallback(alpha => backdropImage.Alpha = alpha)
            .SetDuration(BackdropFadeSeconds).Holding(PassingThrough).Play();
        popup.SetActive();
    }

    /// <summary>The ordinary close, after which the next automatic popup may open.</summary>
    public void onPopupFadeOut()
    {
        if (keyValuesPopup.TryGetValue(CurrentPopup, out var popup))
        {
            SetPanelGates(open: false);
            popup.onInvisible();
            swappedIn?.onInvisible();
            cgPopup.DOKill();
            cgPopup.DOCrossAlpha(1, 0).SetDuration(LayerFadeSeconds).OnComplete(ClosePopup).Play();
        }
        AdsManager.Instance.HideBannerAd();
    }

    /// <summary>Closes without animation or follow-up, for a caller that goes on with a flow of its own.</summary>
    public void ClosePopupImmediately()
    {
        if (HasPopup)
            HideLayer();
        AdsManager.Instance.HideBannerAd();
    }

    /// <summary>Taps pass through the popup layer until <see cref="StepBack"/>, or until the popup is hidden.</summary>
    public void StepAside(Node popup)
    {
        var earlier = aside;
        aside = PassingThrough.Take(popup);
        earlier?.Release();
    }

    public void StepBack()
    {
        aside?.Release();
        aside = null;
    }

    /// <summary>The blur is a still, and must be told when what lies behind it has changed.</summary>
    public void RefreshBackdrop() => (backdropImage as BlurredBackdrop)?.Retake();

    internal BasePanel SwapIn(PopupKey key) => swappedIn = keyValuesPopup[key];

    void SetUpPopupLayer()
    {
        PassingThrough.Changed += RefreshInput;
        Frozen.Changed += () =>
        {
            cgPopup.Interactable = !Frozen.IsHeld;
            BtnClose.SetActive(!Frozen.IsHeld);
        };
        ContainPopups = CanvasPopup.FindDeepChilds("Contents");
        cgPopup = CanvasPopup.FindDeepChilds<FadeGroup>("Container-Popups");
        BtnClose = CanvasPopup.FindDeepChilds("btnClose");
        BtnClose.Get<Button>().SetAction(onPopupFadeOut);
        backdropImage = CanvasPopup.FindDeepChilds<Drawable>("Backdrop");
        backdropImage.Node.Get<Button>().SetAction(onPopupFadeOut);
        backdropAlpha = backdropImage.Alpha;
    }

    /// <returns>Null for a key without a popup, which changes nothing.</returns>
    BasePanel? MakeCurrent(PopupKey key)
    {
        if (!keyValuesPopup.TryGetValue(key, out var popup))
            return null;
        DeactivateCurrent();
        TutorialHome.Instance.DisableSuggest();
        CurrentPopup = key;

        // A fade still under way would close the new popup, or open its gate too early.
        cgPopup.DOKill();
        backdropImage.Alpha = backdropAlpha;
        backdropImage.onActive();
        SetPanelGates(open: false);
        RefreshInput();
        return popup;
    }

    void ClosePopup()
    {
        panelShowRewards.onConfirmRewarded();
        HideLayer();
        panelMain.onVisible();
        panelMain.DeploymentAutoPopup();
        panelMain.onCheckVisibleButtons();
        AdsManager.Instance.HideBannerAd();
    }

    void HideLayer()
    {
        cgPopup.DOKill();
        cgPopup.Alpha = 0;
        backdropImage.onDeactive();
        SetPanelGates(open: true);

        // Last, because a popup may open another as it goes.
        DeactivateCurrent();
        RefreshInput();
    }

    void DeactivateCurrent()
    {
        var (popup, guest) = (keyValuesPopup.GetValueOrDefault(CurrentPopup), swappedIn);
        (CurrentPopup, swappedIn) = (PopupKey.NONE, null);
        guest?.SetDeactive();
        popup?.SetDeactive();
    }

    void SetPanelGates(bool open)
    {
        panelMain.cgMain.TakesInput = open;
        foreach (var panel in modePanels.Values)
            panel.cgrpRoot.TakesInput = open;
    }

    void RefreshInput() => cgPopup.TakesInput = HasPopup && !PassingThrough.IsHeld;
}
