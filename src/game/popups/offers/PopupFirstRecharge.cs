/*
 * Sells a single fixed bundle and remembers that it was bought. PresetPack feeds the dialog, the
 * buy button, the product check and the payout, so they cannot drift apart. When a purchase
 * succeeds, OnResult turns ads off, stores the flag behind IsBought, refreshes the main panel and
 * then presents the contents.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>The welcome bundle, which is sold once and also switches the ads off.</summary>
[HomePopup(PopupKey.POPUP_FIRST_RECHARGE)]
public sealed class PopupFirstRecharge : SellingPopup
{
    static readonly ShopPack PresetPack = ShopPack.Of(Products.FirstRecharge,
        new(COIN, 100000), new(FREE_TICKET, 10), new(GOLDEN_TICKET, 50), new(SKILL_WILD_CARD, 10));

    public PopupFirstRecharge(HomeManager homeMng, Node root) : base(homeMng, root) =>
        Wire("btnBuy", () => BuyOnclicked(PresetPack.purchaseID));

    public static bool IsBought => KePrefs.GetBool(PreferencesKey.PURCHASE_FIRST_RECHARGE);

    protected override bool Sells(string productId) => productId == PresetPack.purchaseID;

    protected override void OnResult(string productId)
    {
        AdsManager.DisableAd();
        // Stored before the main panel checks its buttons, so that IsBought is already true there.
        // The journey pack reads it too, to stop offering this bundle.
        KePrefs.SetBool(PreferencesKey.PURCHASE_FIRST_RECHARGE, true);
        homeMng.panelMain.onCheckVisibleButtons();
        Present(then => homeMng.panelShowRewards.onShow(then, PresetPack.pack.rewards), homeMng.onPopupFadeOut);
    }

    [Template("Home/Popups/PopupFirstRecharge")]
    static Node Build() => new("PopupFirstRecharge",
        SalesKit.BundleDialog("text_first_recharge", "Home/Icons/FirstRecharge", Hue.Purple, PresetPack,
            SalesKit.BuyButton(PresetPack.purchaseID).Holding(OldPrice().At(-310, 4))));

    static Node OldPrice() => Kit.Heading("tmpOldPrice", 200).With(new PriceTag { ProductId = Products.FirstRechargeOldPrice })
        .Holding(Kit.Box("Strike", Palette.Coral, 190, 7, radius: 3).Turned(10));
}
