namespace Tessaroo.Popups;

/// <summary>A product and what it holds.</summary>
public sealed record ShopPack(string purchaseID, PackReward pack)
{
    public static ShopPack Of(string purchaseID, params SimpleReward[] rewards) => new(purchaseID, new(rewards));
}
