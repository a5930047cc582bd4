namespace Tessaroo.Popups;

/// <summary>The pieces that the selling popups share.</summary>
static class SalesKit
{
    /// <summary>The button "btnBuy", whose label "tmpPrice" shows the product's price.</summary>
    public static Node BuyButton(string productId, float width = 380, float height = 120) =>
        Kit.PrimaryButton("btnBuy", width, height, "tmpPrice")
            .Also(button => button.FindDeepChilds("tmpPrice").With(new PriceTag { ProductId = productId }));

    /// <summary>Coins are written in full; anything else comes on top of them.</summary>
    public static Node Amount(string name, SimpleReward item, float width, float size) => Kit.Amount(name, width, size)
        .Also(label => label.Get<Label>().SetString(item.reward == RewardKey.COIN ? "{0:N0}" : "+{0}", item.amount));

    /// <summary>An illustration that sways in front of turning rays.</summary>
    public static Node Showpiece(Sprite picture, float size) => new Node("Showpiece",
            Kit.Sunburst(size: size * 1.4f),
            Kit.Icon("Picture", picture, size),
            Sparks.Twinkle("Twinkle", 5, 40, new(size)))
        .With(Animator.Playing(new AnimationClip("Sway", 4, loop: true)
            .Turn("Picture", (0, -3), (2, 3), (4, -3)).MoveY("Picture", (0, 0), (1, 10), (2, 0), (3, 10), (4, 0))));

    /// <summary>A dialog that sells one bundle: an illustration, a line of praise, the contents and the buy button.</summary>
    public static Node BundleDialog(string textKey, Sprite picture, Hue hue, ShopPack bundle, Node buyButton) =>
        Dialog((1560, 740), textKey, hue,
            Showpiece(picture, 430).At(-450, -20),
            Kit.Body("tmpDetail", 820, 130).Localised($"{textKey}_detail").At(280, 190),
            Kit.Row("Items", 840f / bundle.pack.rewards.Length,
                bundle.pack.rewards.Select(item => ItemTile(item, 840f / bundle.pack.rewards.Length - 16))).At(280, -20),
            buyButton.AtBottom(66, 280));

    public static Node Dialog((float Width, float Height) size, string titleKey, Hue hue, params IEnumerable<Node> content) =>
        Kit.Dialog(size, "tmpTitle", content).At(0, -30).Also(dialog =>
        {
            var ribbon = dialog.FindDeepChilds("Ribbon");
            ribbon.Get<Image>().Sprite = $"UI/Kit/Ribbon{hue}";
            ribbon.Localised(titleKey).Restyled(style => TextStyles.On(hue, style.Size));
        });

    static Node ItemTile(SimpleReward item, float width) => Kit.Tile($"ic{item.reward}", width, 250).Holding(
        Kit.Icon("Icon", item.reward == RewardKey.COIN ? "UI/Icons/Coins3" : item.reward.GetMediumSpriteReward(), 150).At(0, 30),
        Amount("tmpAmount", item, width - 16, 46).At(0, -78));
}
