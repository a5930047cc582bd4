using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>A home popup that sells products. It also grants those of its products that the store delivers late.</summary>
public abstract class SellingPopup : BasePanel
{
    readonly Checkout checkout;

    protected SellingPopup(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        checkout = new(Sells, OnResult, busy => homeMng.LoadingIndicator.SetActive(busy), IsHomeIdle, FailureMessage);
        IAPController.Instance.AddSeller(checkout);
    }

    public void BuyOnclicked(string purchaseID) => checkout.Buy(purchaseID);

    protected abstract bool Sells(string productId);

    protected virtual string FailureMessage(string productId) => Checkout.PackFailed(productId);

    /// <summary>Grants a product. The popup may be closed by then.</summary>
    protected abstract void OnResult(string productId);

    /// <summary>Credits the rewards and gives way to the reward panel; after the claim the popup comes back.</summary>
    protected void Present(SimpleReward[] rewards) => Present(then => homeMng.panelShowRewards.onShow(then, rewards), onVisible);

    /// <param name="credit">Hands the rewards to the reward panel, with what is to follow the claim.</param>
    /// <param name="afterClaim">Runs only if the popup was showing.</param>
    protected void Present(Action<Action> credit, Action afterClaim)
    {
        var panel = homeMng.panelShowRewards;
        if (Panel.IsActive)
        {
            Freeze();
            credit(afterClaim);
            onInvisible(panel.SetActive);
            return;
        }
        credit(panel.onConfirmRewarded);
        panel.SetActive();
        panel.CustomBlack();
    }

    bool IsHomeIdle() => homeMng.panelMain is { Panel.IsActive: true, IsLeaving: false }
        && !homeMng.IsDontShowOtherUI && !homeMng.panelShowRewards.Panel.IsActive && !homeMng.LoadingIndicator.IsActive;
}
