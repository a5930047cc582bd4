/*
 * Puts up a fixed notice with two ways out, the shop button and the close button. The constructor
 * fills in the texts and wires both buttons to the nodes that Build names.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Tells the player that the coins will not do, and shows the way to the shop.</summary>
[HomePopup(PopupKey.POPUP_NOTICE)]
public sealed class PopupNotice : BasePanel
{
    public PopupNotice(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpNotice", "text_not_enough");
        Localize("tmpDetail", "text_not_enough_coin_home");
        Localize("btnGotoShop", "text_shop");
        Wire("btnGotoShop", GotoShopOnClicked);
        Wire("btnClose", onClose);
    }

    /// <summary>
    /// The shop is handed over as the completion of the hiding, so it is not opened directly from
    /// the click.
    /// </summary>
    void GotoShopOnClicked() => onInvisible(() => homeMng.OpenPopup(PopupKey.POPUP_SHOP));

    [Template("Home/Popups/PopupNotice")]
    static Node Build() => new("PopupNotice", Kit.Dialog(size: (1100, 620), title: "tmpNotice",
        Kit.Glow(size: 420).At(-310, 50),
        Kit.Icon("Purse", "Home/EmptyPurse", 290).At(-310, 50),
        Kit.Body("tmpDetail", 600, 280).At(170, 50),
        Kit.PrimaryButton("btnGotoShop").WithIcon("Home/Icons/Shop").AtBottom(64)).WithClose());
}
