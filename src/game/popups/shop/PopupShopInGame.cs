namespace Tessaroo.Popups;

/// <summary>The shop during a level. Purchases that arrive late wait for the home screen.</summary>
public sealed class PopupShopInGame : BasePopupGameplay
{
    public PopupShopInGame(PopupManager popupMng, Node root) : base(popupMng, root) =>
        ShopShelves.WireButtons(Panel, new Checkout(ShopShelves.PresetPacks.ContainsKey, OnResult, ShowBusy, () => false).Buy);

    public override void SetActive()
    {
        popupMng.BtnClose.onActive();
        ShowPopupAnimation();
    }

    public override void onVisible()
    {
        popupMng.BtnClose.onActive();
        base.onVisible();
    }

    protected override string GetPrefabName() => ShopShelves.Path;

    void ShowBusy(bool busy)
    {
        Panel.FindDeepChilds("LoadingIndicator").SetActive(busy);
        if (Panel.IsActive)
            popupMng.BtnClose.Node.SetActive(!busy);
    }

    void OnResult(string productId)
    {
        var panel = popupMng.PanelShowReward;
        panel.onShow(onVisible, ShopShelves.PresetPacks[productId].rewards);
        // The level can end while the store is open, and its last popup is not to be covered.
        if (!Panel.IsActive)
        {
            panel.onConfirmRewarded();
            return;
        }
        onInvisible(panel.SetActive);
    }
}
