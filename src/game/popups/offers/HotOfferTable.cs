namespace Tessaroo.Popups;

/// <summary>One hot offer.</summary>
public sealed class PresetOfferPack
{
    public PresetOfferItem[] offerItems = [];
}

/// <summary>One of the two options of a hot offer.</summary>
public sealed class PresetOfferItem
{
    public string productId = "";
    public PackReward packOffer;
}

/// <summary>Reads what the hot offers hold: the remote table if there is a sound one, else the game's own.</summary>
static class HotOfferTable
{
    public const int Options = 2;

    static readonly HashSet<string> ProductIds =
    [
        .. from offer in Enumerable.Range(1, Products.HotOffers)
           from option in Enumerable.Range(1, Options)
           select Products.HotOffer(offer, option),
    ];

    public static PresetOfferPack[] Load()
    {
        var remote = RemoteConfigHelper.GetHotOfferItemPackage();
        if (remote != "")
        {
            var offers = JsonHelper.FromJson2Array<PresetOfferPack>(remote);
            if (offers is { Length: >= Products.HotOffers } && offers[..Products.HotOffers].All(IsSound))
                return offers[..Products.HotOffers];
            Log.Warning("The remote table of hot offers is malformed; using the bundled one.");
        }
        return JsonHelper.FromJson2Array<PresetOfferPack>(Assets.Text("Json/PackHotOffers"))!;
    }

    static bool IsSound(PresetOfferPack? offer) => offer is { offerItems.Length: >= Options } && offer.offerItems.All(IsSound);

    static bool IsSound(PresetOfferItem? item) => item is { packOffer.rewards.Length: > 0 } && ProductIds.Contains(item.productId)
        && item.packOffer.rewards.All(reward => Enum.IsDefined(reward.reward) && reward.amount >= 0);
}
