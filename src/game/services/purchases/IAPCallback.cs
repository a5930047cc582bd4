namespace Tessaroo.Services;

/// <summary>A screen that sells products, and the only kind of thing that grants them.</summary>
public interface IAPCallback
{
    /// <summary>Whether it could now grant and show a purchase that it is not waiting for, such as an earlier run's.</summary>
    bool CanTakeLatePurchase => true;

    bool Sells(string productId);

    /// <summary>Must credit the product before it returns: the purchase is finished in the same save.</summary>
    void OnPurchaseCompleted(string productId);

    /// <summary>The purchase failed or was cancelled.</summary>
    void OnPurchaseFailed(string productId);
}
