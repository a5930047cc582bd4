namespace Tessaroo.Services;

/// <summary>The game's door to the store. A paid purchase stays pending until a seller of its product has granted it.</summary>
/// <remarks>
/// The store's ledger and the player's balances are in one save, and a frame's writes are saved together. So a purchase that is
/// granted and finished in the same frame is, after a kill, either both or neither.
/// </remarks>
public sealed class IAPController
{
    readonly SandboxStore store = new();
    readonly List<IAPCallback> sellers = [];
    readonly HashSet<string> setAside = [];
    (string productId, IAPCallback? buyer)? running;

    public IAPController() => Engine.Current.Scenes.Unloaded += ForgetSellers;

    public static IAPController Instance => Engine.Current.Single<IAPController>();

    /// <summary>Hears how the next purchase ends. Like the sellers, it is forgotten with its scene.</summary>
    public IAPCallback? callback { get; set; }

    public bool IsInitialized { get; private set; }

    public void InitializePurchasing(IEnumerable<(string id, ProductType type)> iapList) => store.Connect(iapList, isConnected =>
    {
        if (isConnected)
            OnInitialized();
        else
            Log.Error("OnInitializeFailed  InitializationFailureReason:\n \tPurchasingUnavailable");
    });

    /// <summary>Lets a screen of this scene be handed late purchases of its products. None comes from inside this call.</summary>
    public void AddSeller(IAPCallback seller) => sellers.Add(seller);

    /// <returns>False when the store is not ready or is busy with another purchase; the listener then hears nothing.</returns>
    public bool BuyProductById(string productId)
    {
        if (!IsInitialized || running is not null)
            return false;
        running = (productId, callback);
        store.Purchase(productId, OnPurchaseEnded);
        return true;
    }

    /// <summary>The product is being bought, or is paid for and not yet granted.</summary>
    public bool IsPending(string productId) => running?.productId == productId || store.Ledger.Pending.Contains(productId);

    public string GetLocalizedPriceString(string productId) => store.Find(productId)?.PriceText ?? "";

    /// <summary>Null for anything but a subscription that has been bought at some time.</summary>
    public SubscriptionInfo? GetSubcription(string productId) => IsInitialized ? store.Ledger.SubscriptionOf(productId) : null;

    void OnInitialized()
    {
        KeLog.LogInfo("In-App Purchasing successfully initialized");
        IsInitialized = true;
        RestorePurchases();
        ServiceHost.Instance.Run(DeliverLatePurchases());
    }

    /// <summary>What is owned for good holds even if the game's own note of it has been lost.</summary>
    void RestorePurchases()
    {
        if (store.Ledger.Owns(Products.RemoveAds))
            AdsManager.DisableAd();
    }

    void OnPurchaseEnded(PurchaseFailureReason? failure)
    {
        var (productId, buyer) = running!.Value;
        running = null;
        if (failure is not null)
        {
            Log.Info($"Purchase failed - Product: '{productId}', PurchaseFailureReason: {failure}");
            buyer?.OnPurchaseFailed(productId);
        }
        else if (buyer?.Sells(productId) == true)
            ProcessPurchase(productId, buyer);
        else
            // It is not left waiting for a purchase that can only go to someone else.
            buyer?.OnPurchaseFailed(productId);
    }

    IEnumerator<Wait> DeliverLatePurchases()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (running is null && store.Ledger.Pending.Count > 0)
                Log.Guard(DeliverOne);
        }
    }

    // One at a time, so that the seller can hold the next back while it shows this one.
    void DeliverOne()
    {
        foreach (var productId in store.Ledger.Pending.Except(setAside))
            if (sellers.Find(seller => seller.Sells(productId) && seller.CanTakeLatePurchase) is { } seller)
            {
                ProcessPurchase(productId, seller);
                return;
            }
    }

    void ProcessPurchase(string productId, IAPCallback seller)
    {
        var save = Engine.Current.Preferences;
        var revision = save.Revision;
        var hasReturned = false;
        try
        {
            seller.OnPurchaseCompleted(productId);
            hasReturned = true;
            KeLog.LogInfo($"Purchase Complete - Product: {productId}");
        }
        finally
        {
            // A seller that broke down has granted if it stored anything. If not, the purchase waits for the next run.
            if (hasReturned || save.Revision != revision)
                store.Ledger.Finish(productId);
            else
                setAside.Add(productId);
        }
    }

    void ForgetSellers()
    {
        sellers.Clear();
        callback = null;
        if (running is var (productId, _))
            running = (productId, null);
    }
}
