/*
 * Each change is written to preferences at once, and reads of ownership and expiry go back to
 * them. Only the pending list is also held in memory, loaded at construction without ids that
 * Listing no longer knows. RecordPayment adds a purchase and Finish takes it off.
 */
namespace Tessaroo.Services;

/// <summary>The sandbox store's books, kept in the player's save: what is unfinished, owned or subscribed to.</summary>
sealed class PurchaseLedger
{
    const string PendingKey = "store_pending";

    readonly List<string> pending =
        [.. (JsonHelper.FromJson2List<string>(KePrefs.GetString(PendingKey)) ?? []).Where(id => Listing.Of(id) is not null)];

    /// <summary>The product of each unfinished purchase, oldest first.</summary>
    public IReadOnlyList<string> Pending => pending;

    public bool Owns(string productId) => KePrefs.GetBool(OwnedKey(productId));

    public SubscriptionInfo? SubscriptionOf(string productId) =>
        KePrefs.GetDate(ExpiryKey(productId)) is { } end ? new(end) : null;

    public void RecordPayment(string productId, ProductType type)
    {
        // Ownership counts from payment, so Owns is already true while the purchase is pending.
        if (type == ProductType.NonConsumable)
            KePrefs.SetBool(OwnedKey(productId), true);
        if (type == ProductType.Subscription)
            KePrefs.SetDate(ExpiryKey(productId), Time.Now.AddMonths(1));
        pending.Add(productId);
        KePrefs.SetList(PendingKey, pending);
    }

    public void Finish(string productId)
    {
        // Removes only the first match: finishing A in A, B, A leaves B, A.
        pending.Remove(productId);
        KePrefs.SetList(PendingKey, pending);
    }

    static string OwnedKey(string productId) => $"store_owns_{productId}";

    static string ExpiryKey(string productId) => $"store_expiry_{productId}";
}
