namespace Tessaroo.Popups;

/// <summary>The purchase flow of every screen that sells: wait for the store, then grant the product that was bought.</summary>
/// <param name="grant">Credits a product before it returns.</param>
/// <param name="isFree">Whether a purchase that nobody is waiting for could be shown now.</param>
/// <param name="failure">What the log says of a purchase that failed, by its product.</param>
sealed class Checkout(
    Func<string, bool> sells,
    Action<string> grant,
    Action<bool> showBusy,
    Func<bool> isFree,
    Func<string, string>? failure = null) : IAPCallback
{
    public static string PackFailed(string productId) => $"Error! Purchasing Pack\"{productId}\" Failed.";

    public bool CanTakeLatePurchase => isFree();

    public bool Sells(string productId) => sells(productId);

    public void Buy(string productId)
    {
        showBusy(true);
        IAPController.Instance.callback = this;
        if (!IAPController.Instance.BuyProductById(productId))
            showBusy(false);
    }

    public void OnPurchaseCompleted(string productId)
    {
        showBusy(false);
        grant(productId);
        AnalyticsEventHelper.onPurchaseSuccess(productId);
    }

    public void OnPurchaseFailed(string productId)
    {
        showBusy(false);
        KeLog.LogError((failure ?? PackFailed)(productId));
    }
}
