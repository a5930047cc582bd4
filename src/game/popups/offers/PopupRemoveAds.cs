/*
 * Lets the player choose between a lifetime purchase and a monthly subscription, and buys the
 * chosen one. The two toggles act as a pair through OnPlanChanged, which keeps the product id of
 * the choice in the price tag; the buy button reads it from there. OnResult then records the
 * purchase in the way that fits the product and closes the popup.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Sells a game without ads, for good or by the month.</summary>
[HomePopup(PopupKey.POPUP_REMOVE_ADS)]
public sealed class PopupRemoveAds : SellingPopup
{
    readonly Toggle lifetime;
    readonly Toggle subscription;
    readonly Button btnBuy;
    readonly PriceTag price;

    public PopupRemoveAds(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        lifetime = Panel.FindDeepChilds<Toggle>("Lifetime", "Toggle");
        subscription = Panel.FindDeepChilds<Toggle>("Premium", "Toggle");
        price = Panel.FindDeepChilds<PriceTag>("tmpPrice");
        // The id is read at the click and not when wiring, so it follows the plan chosen last.
        btnBuy = Wire("btnBuy", () => BuyOnclicked(price.ProductId));
        lifetime.Changed += isOn => OnPlanChanged(isOn, Products.RemoveAds, subscription);
        subscription.Changed += isOn => OnPlanChanged(isOn, Products.RemoveAdsSubscription, lifetime);
        // Runs once, on construction. Without subscription info the flag keeps the value it had.
        if (IAPController.Instance.GetSubcription(Products.RemoveAdsSubscription) is { } info)
            AdsManager.HasRemoveAdsSubscribed = info.IsSubscribed;
    }

    public override void SetActive()
    {
        base.SetActive();
        // Each opening starts from the lifetime plan, even if the subscription was left chosen the
        // last time.
        lifetime.Set(true);
        OfferBanner(AdPosition.Bottom);
    }

    protected override bool Sells(string productId) => productId is Products.RemoveAds or Products.RemoveAdsSubscription;

    protected override string FailureMessage(string productId) => $"Error! Purchasing id: \"{productId}\" Failed.";

    protected override void OnResult(string productId)
    {
        // The two products are recorded apart: the lifetime purchase disables ads outright, while
        // the subscription only sets a flag that the constructor can set again from the store's
        // info.
        if (productId == Products.RemoveAds)
            AdsManager.DisableAd();
        else
            AdsManager.HasRemoveAdsSubscribed = true;
        homeMng.panelMain.BtnRemoveAds.onDeactive();
        homeMng.onPopupFadeOut();
    }

    [Template("Home/Popups/PopupRemoveAds")]
    static Node Build() => new("PopupRemoveAds", Kit.Dialog((1400, 760), "tmpNotice",
        SalesKit.Showpiece("Home/Icons/RemoveAds", 360).At(-400, -20),
        Kit.Body("tmpDetail", 720, 130).Localised("text_remove_ads_detail").At(250, 205),
        Plan("Lifetime", "text_lifetime").At(250, 60),
        Plan("Premium", "text_1_month_subscription").At(250, -84),
        SalesKit.BuyButton(Products.RemoveAds).AtBottom(66, 250)).At(0, -30)
        .Also(dialog => dialog.FindDeepChilds("tmpNotice").Localised("text_remove_ads")));

    /// <summary>
    /// The name and its child "Toggle" form the path by which the constructor finds the switch. The
    /// highlighted tile starts hidden and is shown by the toggle while it is on.
    /// </summary>
    static Node Plan(string name, string textKey)
    {
        var chosen = Kit.Tile("Chosen", 720, 128, highlighted: true).Holding(Kit.Icon("Tick", "UI/Icons/Tick", 88).At(-286, 0).Mirrored());
        var label = Kit.Heading("Label", 550).Localised(textKey).Aligned(TextAlign.Left).At(55, 0);
        var hole = Kit.Icon("Hole", "UI/Kit/Circle", 68).Tinted(Palette.Stitch).At(-286, 0);
        var toggle = new Toggle { WhenOn = chosen, Listeners = { PresetAudios.PlayClicked } };
        return new(name, Kit.Tile("Toggle", 720, 128).HoldingColumns(hole, chosen.Hidden(), label).With(toggle));
    }

    void OnPlanChanged(bool isOn, string productId, Toggle other)
    {
        if (isOn)
        {
            // Switched off silently, so that the other toggle's handler does not run in the middle
            // of this one.
            other.Set(false, notify: false);
            price.ProductId = productId;
        }
        // Switching off the chosen plan leaves neither on. The price tag keeps its last id, but
        // nothing can be bought until a plan is chosen again.
        btnBuy.Interactable = isOn;
    }
}
