using Tessaroo.Popups;
using Tessaroo.Pvp;
using static Tessaroo.Foundation.PopupGameplayKey;

namespace Tessaroo.Play;

/// <summary>Owns the popups of a play scene and shows one at a time, over a backdrop that shuts out the level.</summary>
public sealed class PopupManager
{
    const float FadeDuration = 0.5f;

    readonly Dictionary<PopupGameplayKey, BasePopupGameplay> keyValuesPopup;
    readonly Node backdrop;
    PopupGameplayKey currentPopup;
    Action? afterClose;

    public PopupManager(BasePlayingManager playingMng, Node canvasPopup)
    {
        PlayingManager = playingMng;
        var layer = canvasPopup.FindDeepChilds("UIPopups");
        CgPopups = layer.Get<FadeGroup>();
        BtnClose = layer.FindDeepChilds<Button>("btnClose");
        BtnClose.SetAction(onFadeOutPopup);
        backdrop = layer.FindDeepChilds(Engine.Current.Host.IsAccelerated ? "BlurredImage" : "BlackTransparentImage");

        var root = layer.FindDeepChilds("Popups");
        keyValuesPopup = new()
        {
            [POPUP_ENDGAME] = new PopupEndGameClassical(this, root),
            [POPUP_ENDGAME_CHALLENGE] = new PopupEndGameChallenge(this, root),
            [POPUP_CONFIRM_QUIT] = new PopupConfirmQuit(this, root),
            [POPUP_SKIP_TUTORIALS] = new PopupSkipTutorials(this, root),
            [POPUP_NOTICE] = new PopupNotice(this, root),
            [POPUP_SHOP] = new PopupShopInGame(this, root),
            [POPUP_ENDGAME_PVP] = new PopupEndgamePVP(this, root),
            [POPUP_NOTIFY] = new PopupNotify(this, root),
        };
        PanelShowReward = new PanelShowRewardInGame(this, layer);
        Frozen.Changed += RefreshInput;
    }

    public BasePlayingManager PlayingManager { get; }

    public Button BtnClose { get; }

    public FadeGroup CgPopups { get; }

    public PanelShowRewardInGame PanelShowReward { get; }

    /// <summary>While held, the popup layer takes no taps: it is fading, a popup makes way, or a reward is under way.</summary>
    public Holds Frozen { get; } = new();

    /// <summary>The level is over and its scene is fading out.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Whether taps may reach the cards.</summary>
    public bool GetAllowTouch() => currentPopup == NONE && !IsLeaving;

    public T GetPopup<T>() where T : BasePopupGameplay => (T)keyValuesPopup[KeyOf<T>()];

    public T OpenPopup<T>() where T : BasePopupGameplay
    {
        OpenPopup(KeyOf<T>());
        return GetPopup<T>();
    }

    /// <param name="afterClose">Runs once, when this popup has been closed.</param>
    public void OpenPopup(PopupGameplayKey key, Action? afterClose = null)
    {
        if (IsLeaving)
            return;
        var popup = keyValuesPopup[key];
        // A level can end while a question is still up.
        keyValuesPopup.GetValueOrDefault(currentPopup)?.Panel.onDeactive();
        BtnClose.onDeactive();
        (currentPopup, this.afterClose) = (key, afterClose);
        popup.SetActive();
        onFadeInPopup();
        SwitchHud(isOn: false);
    }

    public void onFadeInPopup()
    {
        backdrop.onActive();
        Fade(1, null);
    }

    /// <summary>Closes the current popup with its animation.</summary>
    public void onFadeOutPopup()
    {
        keyValuesPopup.GetValueOrDefault(currentPopup)?.onInvisible(null);
        Fade(0, ClosePopup);
    }

    /// <summary>Closes the current popup at once.</summary>
    public void ClosePopup()
    {
        if (!keyValuesPopup.TryGetValue(currentPopup, out var popup))
            return;
        (var closed, afterClose, currentPopup) = (afterClose, null, NONE);
        CgPopups.DOKill();
        CgPopups.Alpha = 0;
        PanelShowReward.onConfirmRewarded();
        backdrop.onDeactive();
        BtnClose.onDeactive();
        SwitchHud(isOn: !IsLeaving && !PlayingManager.DeskManager.IsCleared);
        popup.SetDeactive();
        closed?.Invoke();
    }

    /// <summary>
    /// Call this before paying for the level and loading another scene: only the first call succeeds, and after it
    /// nothing in this scene takes input or opens.
    /// </summary>
    public bool TryLeave()
    {
        if (IsLeaving)
            return false;
        IsLeaving = true;
        RefreshInput();
        SwitchHud(isOn: false);
        PresetAudios.LowerMusicForLeaving();
        return true;
    }

    PopupGameplayKey KeyOf<T>() => keyValuesPopup.First(entry => entry.Value is T).Key;

    void Fade(float alpha, Action? complete)
    {
        CgPopups.DOKill();
        CgPopups.DOCrossAlpha(CgPopups.Alpha, alpha).SetDuration(FadeDuration).Holding(Frozen).OnComplete(complete).Play();
    }

    void RefreshInput() => CgPopups.Interactable = !IsLeaving && !Frozen.IsHeld;

    void SwitchHud(bool isOn)
    {
        PlayingManager.UIManager.Raycaster.TakesInput = isOn;
        PlayingManager.UIManager.DeactivateSkipButton(!isOn);
    }
}
