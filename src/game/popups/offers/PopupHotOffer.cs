/*
 * Shows one hot offer, with a layout derived from its number and contents supplied from the offer
 * table. GetPrefabName turns the number into a template path and Build reads it back from the
 * path's last character. The controller then calls SetOptions to fill both options, and writes the
 * time left through TmpTime while the offer is live. Purchases are matched and paid by looking the
 * product up in the controller's table.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>One of the nine hot offers: a postcard of its own, and two options to choose from.</summary>
/// <param name="number">From 1.</param>
public sealed class PopupHotOffer(HomeManager home, Node root, int number) : SellingPopup(home, root)
{
    const string Path = "Home/Popups/HotOffers/PopupHotOffer";
    const float ItemStep = 118;
    const int ItemsAcross = 3;

    static readonly Hue[] Hues =
        [Hue.Blue, Hue.Green, Hue.Coral, Hue.Gold, Hue.Blue, Hue.Coral, Hue.Green, Hue.Gold, Hue.Purple];

    public Label TmpTime => Panel.FindDeepChilds<Label>("tmpTime");

    public override string GetPrefabName() => Path + number;

    /// <summary>
    /// Meant to be called once for each popup: SetOption adds a row of items and does not remove an
    /// earlier one.
    /// </summary>
    public PopupHotOffer SetOptions(PresetOfferPack offer)
    {
        foreach (var (i, item) in offer.offerItems.Take(HotOfferTable.Options).Index())
            SetOption(Panel.FindDeepChilds($"Option{i + 1}"), item);
        return this;
    }

    /// <summary>
    /// The lookup covers the whole table, so a product of another hot offer is accepted as well.
    /// </summary>
    protected override bool Sells(string productId) => homeMng.OfferController.GetRewardById(productId) is not null;

    protected override void OnResult(string productId)
    {
        // An offer that ran out during the purchase still pays, but does not come back.
        if (homeMng.OfferController.CurrentOffer == PopupKey.NONE)
            homeMng.ClosePopupImmediately();
        Present(homeMng.OfferController.GetRewardById(productId)!);
    }

    [Template(Path + "1"), Template(Path + "2"), Template(Path + "3")]
    [Template(Path + "4"), Template(Path + "5"), Template(Path + "6")]
    [Template(Path + "7"), Template(Path + "8"), Template(Path + "9")]
    static Node Build(string path)
    {
        // Takes a single digit, '7' - '0' = 7, so offer numbers must stay within 1 to 9, as must
        // the entries in Hues.
        var offer = path[^1] - '0';
        // Mirrors the layout by turns. Offer 3 has its postcard at -450, timer at -420 and options
        // at 310; offer 4 has them at 450, 460 and -310.
        var side = offer % 2 == 1 ? 1 : -1;
        var clock = Kit.Pill("Timer", "tmpTime", 230, 72).Holding(Kit.Icon("Clock", "UI/Icons/Clock", 100).At(-120, 4));
        return new("PopupHotOffer", SalesKit.Dialog((1600, 820), $"text_hot_offer_{offer}", Hues[offer - 1],
            Image.Of("Postcard", $"Home/Offers/Postcard{offer}").Turned(3 * side).At(-450 * side, -10),
            clock.At(20 - 440 * side, -310),
            Kit.Row("Options", 424, Option(1), Option(2)).At(310 * side, -24)));
    }

    static Node Option(int option) => Kit.Tile($"Option{option}", 404, 630, highlighted: option == 2).Holding(
        new Node("icCoin", SalesKit.Showpiece($"UI/Icons/Coins{2 * option}", 200), Kit.Amount("tmpAmount", 340, 60).At(0, -128))
            .At(0, 168),
        new Node("LayoutItems").At(0, -68),
        SalesKit.BuyButton("", 320, 108).AtBottom(28));

    static Node Item(SimpleReward item) => Kit.Icon("Item", item.reward.GetMediumSpriteReward(), 100)
        .Holding(Kit.Amount("tmpAmount", ItemStep, 42).At(0, -66).Also(label => label.Get<Label>().SetString(item.amount)));

    void SetOption(Node option, PresetOfferItem item)
    {
        // A lookup gives an empty group for a missing key, so an option without coins shows 0 and
        // one without extras gets an empty row. The coins are summed as long to keep large amounts
        // from overflowing.
        var byCoin = item.packOffer.rewards.ToLookup(reward => reward.reward == RewardKey.COIN);
        var (coins, extras) = (byCoin[true].Sum(reward => (long)reward.amount), byCoin[false].ToArray());
        option.FindDeepChilds<Label>("icCoin", "tmpAmount").SetString("{0:N0}", coins);
        // Keeps the row within the width of three items. Two extras give 3 / 3 and stay full size;
        // five give 3 / 5, which shrinks 590 units to 354.
        option.FindDeepChilds("LayoutItems").AddChild(
            Kit.Row("Row", ItemStep, extras.Select(Item)).Scaled((float)ItemsAcross / Math.Max(extras.Length, ItemsAcross)));
        option.FindDeepChilds<PriceTag>("tmpPrice").ProductId = item.productId;
        option.FindDeepChilds<Button>("btnBuy").SetAction(() => BuyOnclicked(item.productId));
    }
}
