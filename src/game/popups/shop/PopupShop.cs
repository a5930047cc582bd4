/*
 * Sells the packs in ShopShelves.PresetPacks: the buttons start a purchase through the base class,
 * which asks Sells about a product and has OnResult present its rewards.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The shop of the home screen.</summary>
[HomePopup(PopupKey.POPUP_SHOP)]
public sealed class PopupShop : SellingPopup
{
    public PopupShop(HomeManager homeMng, Node root) : base(homeMng, root) => ShopShelves.WireButtons(Panel, BuyOnclicked);

    protected override bool Sells(string productId) => ShopShelves.PresetPacks.ContainsKey(productId);

    protected override void OnResult(string productId) => Present(ShopShelves.PresetPacks[productId].rewards);
}
