namespace Tessaroo.Play;

/// <summary>Says that the coins are short, and offers the shop and either a rewarded ad or the way back.</summary>
public sealed class PopupNotice : BasePopupGameplay, IAdCallback
{
    readonly Button btnWatchAd;
    Action? actionEarnReward;
    Action? onGotoShopCallback;

    public PopupNotice(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        Bind("btnGotoShop", GotoShopOnClicked);
        btnWatchAd = Panel.FindDeepChilds<Button>("btnWatchAd");
    }

    public override void SetActive()
    {
        popupMng.BtnClose.onActive();
        ShowPopupAnimation();
        actionEarnReward = null;
        SetSecondAnswer("text_watch_ads", "UI/Icons/VideoAd", WatchAdsOnclicked);
    }

    public override void SetDeactive()
    {
        base.SetDeactive();
        TakeWayBack()?.Invoke();
    }

    /// <summary>What watching the ad earns. Set it after opening the notice.</summary>
    public void SetActionEarnReward(Action action) => actionEarnReward = action;

    /// <summary>Offers no ad, and calls back when the notice, or the shop it leads to, has closed.</summary>
    public PopupNotice OnGotoShopCallback(Action callback)
    {
        onGotoShopCallback = callback;
        SetSecondAnswer("text_cancel", "UI/Icons/Back", popupMng.onFadeOutPopup);
        return this;
    }

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        (var earned, actionEarnReward) = (actionEarnReward, null);
        popupMng.ClosePopup();
        earned?.Invoke();
    }

    protected override string GetPrefabName() => NoticeTemplates.Notice;

    void SetSecondAnswer(string textKey, Sprite icon, Action action)
    {
        btnWatchAd.SetAction(action);
        btnWatchAd.FindDeepChilds<Label>(Kit.Caption).SetLocalizeText(textKey);
        btnWatchAd.FindDeepChilds<Image>("Icon").Sprite = icon;
    }

    void GotoShopOnClicked()
    {
        popupMng.BtnClose.onDeactive();
        onInvisible(() => popupMng.OpenPopup(PopupGameplayKey.POPUP_SHOP, afterClose: TakeWayBack()));
    }

    void WatchAdsOnclicked() => AdsManager.Instance.ShowRewardedAd(this);

    Action? TakeWayBack()
    {
        (var wayBack, onGotoShopCallback) = (onGotoShopCallback, null);
        return wayBack;
    }
}
