namespace Tessaroo.Services;

/// <summary>Why a purchase was not paid for.</summary>
enum PurchaseFailureReason
{
    ProductUnavailable,
    DuplicateTransaction,
    UserCancelled,
    PaymentDeclined,
}

/// <summary>Stands in for an app store: it asks before it sells, keeps its books, and charges nothing.</summary>
sealed class SandboxStore
{
    Dictionary<string, ProductType> registered = [];

    public PurchaseLedger Ledger { get; } = new();

    public void Connect(IEnumerable<(string id, ProductType type)> products, Action<bool> done) =>
        StandIns.Ask(Service.Store, isUp =>
        {
            if (isUp)
                registered = products.ToDictionary();
            done(isUp);
        });

    public Listing? Find(string productId) => registered.ContainsKey(productId) ? Listing.Of(productId) : null;

    /// <summary>Reports on a later frame. No failure means that the purchase is paid for and pending in the ledger.</summary>
    public void Purchase(string productId, Action<PurchaseFailureReason?> done)
    {
        if (Find(productId) is not { } listing)
            Report(PurchaseFailureReason.ProductUnavailable);
        else if (Ledger.Owns(productId) || Ledger.SubscriptionOf(productId) is { IsSubscribed: true })
            Report(PurchaseFailureReason.DuplicateTransaction);
        else
            PurchaseSheet.Show(listing, agreed => Report(agreed ? Pay(productId) : PurchaseFailureReason.UserCancelled));

        void Report(PurchaseFailureReason? failure) => Engine.Current.Dispatcher.Post(() => done(failure));
    }

    PurchaseFailureReason? Pay(string productId)
    {
        if (StandIns.Instance[Service.Store] != Outage.None)
            return PurchaseFailureReason.PaymentDeclined;
        Ledger.RecordPayment(productId, registered[productId]);
        return null;
    }
}
