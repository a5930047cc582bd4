/*
 * Keeps the shop's products in one list, from which both the shelves and the lookup by product id
 * are made, so a tile and PresetPacks agree on what an id holds. Build takes the packs by position
 * and passes them to Bundle or CoinPack, whose buy buttons carry the product id in their price
 * tag. WireButtons needs a shop that is already built, as it searches the tree for those buttons.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>The shop's six packs and their shelves, the same at home and during a level.</summary>
static class ShopShelves
{
    public const string Path = "Home/Popups/PopupShop";

    /// <summary>The two bundles, then the coin packs.</summary>
    static readonly ShopPack[] Packs =
    [
        ShopPack.Of(Products.StarterPack, new(COIN, 50000), new(SKILL_WILD_CARD, 5), new(FREE_TICKET, 5)),
        ShopPack.Of(Products.BestOffer,
            new(COIN, 150000), new(SKILL_UNDO, 5), new(FREE_TICKET, 5), new(SKILL_WILD_CARD, 5), new(SKILL_ADDITIONAL_CARD, 5)),
        .. new[] { 25000, 100000, 400000, 950000 }
            .Select((coins, i) => ShopPack.Of(Products.CoinPack(i + 1), new SimpleReward(COIN, coins))),
    ];

    /// <summary>
    /// Must stand below Packs: static initialisers run in the order of the text, and Packs would
    /// still be null. Two packs with the same id would make ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, PackReward> PresetPacks { get; } =
        Packs.ToDictionary(pack => pack.purchaseID, pack => pack.pack);

    /// <summary>Makes each button of a shop buy the product whose price it shows.</summary>
    public static void WireButtons(Node shop, Action<string> buy)
    {
        // The id is read at the click, not at the wiring, so a button whose tag is given another
        // product sells the new one.
        foreach (var button in shop.Subtree().Where(node => node.Name == "btnBuy"))
            button.Get<Button>().SetAction(() => buy(button.FindDeepChilds<PriceTag>("tmpPrice").ProductId));
    }

    /// <summary>
    /// The positions must match the order of Packs: 0 and 1 are the bundles, and the rest become
    /// coin packs 1 to 4, a number that also picks their picture.
    /// </summary>
    [Template(Path)]
    static Node Build() => new Node("PopupShop",
        SalesKit.Dialog((1660, 880), "text_shop", Hue.Coral,
            Bundle("StarterPack", Packs[0], "store_starter_pack", "UI/Icons/Gift", 660, isBest: false).At(-435, 170),
            Bundle("BestOffer", Packs[1], "store_best_offer", "UI/Icons/ChestOpen", 850, isBest: true).At(340, 170),
            Kit.Row("CoinPacks", 387, Packs[2..].Select((pack, i) => CoinPack(pack, i + 1))).At(0, -196)),
        HomeScene.LoadingIndicator()).Stretched();

    static Node Bundle(string name, ShopPack pack, string titleKey, Sprite picture, float width, bool isBest)
    {
        const float Middle = 105;
        // Made into an array so that the row and the nudge below work on the same nodes; a lazy
        // query would build new ones at each reading.
        var items = pack.pack.rewards.Select((item, i) => Item(item, i, i == 0 ? 160 : 96, 38)
            .Holding(Kit.Icon("iconItem", item.reward.GetSmallSpriteReward(), 84).At(0, 62))).ToArray();
        var row = Kit.Row("Items", isBest ? 106 : 120, items).At(Middle + 22, -28);
        items[0].AnchoredPosition -= new Vector2(28, 0);
        // The picture's centre lies 112 from the left edge at either width: a tile of 660 gives
        // 112 - 330 = -218.
        return Kit.Tile(name, width, 340, highlighted: isBest).Holding(
            SalesKit.Showpiece(picture, 164).At(112 - width / 2, 10),
            Kit.Heading("tmpName", width - 280, 46).Localised(titleKey).At(Middle, 120),
            row,
            SalesKit.BuyButton(pack.purchaseID, 280, 92).At(Middle, -106));
    }

    static Node CoinPack(ShopPack pack, int number) => Kit.RaisedTile($"CoinPack ({number})", 369, 360).Holding(
        Kit.Glow(size: 280).At(0, 72),
        Item(pack.pack.rewards[0], 0, 320, 52).At(0, -32)
            .Holding(Kit.Icon("iconItem", $"UI/Icons/Coins{number}", 176).At(0, 112)),
        SalesKit.BuyButton(pack.purchaseID, 280, 92).At(0, -112));

    static Node Item(SimpleReward item, int index, float width, float size) =>
        SalesKit.Amount($"tmpItem{index}", item, width, size);
}
