/*
 * Holds the fixed price list that the sandbox store sells from. The catalogue is built once, from
 * computed hot offers and hand-written entries, and Of looks products up in it. SandboxStore
 * narrows that to registered products, and PurchaseLedger uses it to recognise stored ids.
 */
using System.Globalization;
using static Tessaroo.Services.Products;

namespace Tessaroo.Services;

/// <summary>How the sandbox store shows a product: the localisation key of its title, its picture and its price.</summary>
sealed record Listing(string Title, string Picture, decimal Price)
{
    /// <summary>
    /// The computed hot offers are copied in first, then the entries below are set by key.
    /// Whole-number division makes the bands: offer 4, option 2 gives ((4 - 1) / 3 + 2) * 2 = 6
    /// dollars, less a cent, so 5.99.
    /// </summary>
    static readonly Dictionary<string, Listing> Catalogue = new(HotOfferListings())
    {
        [StarterPack] = new("store_starter_pack", "UI/Icons/Gift", 2.99m),
        [BestOffer] = new("store_best_offer", "UI/Icons/ChestOpen", 7.99m),
        [CoinPack(1)] = new("store_coin_pack", "UI/Icons/Coins1", 1.99m),
        [CoinPack(2)] = new("store_coin_pack", "UI/Icons/Coins2", 5.99m),
        [CoinPack(3)] = new("store_coin_pack", "UI/Icons/Coins3", 19.99m),
        [CoinPack(4)] = new("store_coin_pack", "UI/Icons/Coins4", 39.99m),
        [PiggyBank(1)] = new("store_piggy_bank", "UI/Icons/Coins2", 0.99m),
        [PiggyBank(2)] = new("store_piggy_bank", "UI/Icons/Coins3", 1.99m),
        [JourneyPack] = new("store_journey_pack", "UI/Icons/Globe", 4.99m),
        [FirstRecharge] = new("store_first_recharge", "UI/Icons/Gift", 3.99m),
        [FirstRechargeOldPrice] = new("store_first_recharge", "UI/Icons/Gift", 14.99m),
        [RemoveAds] = new("store_remove_ads", "UI/Icons/VideoAd", 6.99m),
        [RemoveAdsSubscription] = new("store_remove_ads_month", "UI/Icons/VideoAd", 1.49m),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the player's locale.
    /// </summary>
    public string PriceText => string.Create(CultureInfo.InvariantCulture, $"${Price:0.00}");

    /// <summary>
    /// A null key would make the lookup throw, so it is replaced first; an unlisted id gives null.
    /// </summary>
    public static Listing? Of(string? productId) => Catalogue.GetValueOrDefault(productId ?? "");

    // The offers come in three price bands, and the second option of each costs about twice the first.
    static IEnumerable<KeyValuePair<string, Listing>> HotOfferListings() =>
        from offer in Enumerable.Range(1, HotOffers)
        from option in Enumerable.Range(1, 2)
        let dollars = ((offer - 1) / 3 + 2) * option
        let listing = new Listing("store_hot_offer", "UI/Icons/ChestOpen", dollars - 0.01m)
        select KeyValuePair.Create(HotOffer(offer, option), listing);
}
