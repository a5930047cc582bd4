namespace Tessaroo.Services;

/// <summary>How often a product can be bought.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>The ids of everything that the game sells.</summary>
public static class Products
{
    public const string StarterPack = "tessaroo_starter_pack";
    public const string BestOffer = "tessaroo_best_offer";
    public const string JourneyPack = "tessaroo_journey_pack";
    public const string FirstRecharge = "tessaroo_first_recharge";

    /// <summary>Never sold: it only supplies the crossed-out price.</summary>
    public const string FirstRechargeOldPrice = "tessaroo_first_recharge_old_price";
    public const string RemoveAds = "tessaroo_remove_ads";
    public const string RemoveAdsSubscription = "tessaroo_remove_ads_sub_1month";

    public const int CoinPacks = 4;
    public const int HotOffers = 9;

    /// <summary>Every product with its type, in the order in which they are registered.</summary>
    public static IReadOnlyList<(string id, ProductType type)> All { get; } =
    [
        .. Consumables().Select(id => (id, ProductType.Consumable)),
        (RemoveAds, ProductType.NonConsumable),
        (RemoveAdsSubscription, ProductType.Subscription),
    ];

    public static string CoinPack(int number) => $"tessaroo_pack_coin_{number}";

    public static string PiggyBank(int level) => $"tessaroo_piggy_bank_{level}";

    public static string HotOffer(int offer, int option) => $"hot_offer_{offer}_option_{option}";

    static string[] Consumables() =>
    [
        StarterPack, BestOffer, .. Enumerable.Range(1, CoinPacks).Select(CoinPack), PiggyBank(1), PiggyBank(2), JourneyPack,
        .. Enumerable.Range(1, HotOffers).SelectMany(offer => new[] { HotOffer(offer, 1), HotOffer(offer, 2) }),
        FirstRecharge, FirstRechargeOldPrice,
    ];
}
