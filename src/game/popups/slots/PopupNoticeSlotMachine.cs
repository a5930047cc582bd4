/*
 * Tells the player that the slot machine is locked, with a padlock held by the machine's icon.
 * Build names the two texts "tmpTitle" and "tmpDetail", and the constructor localises them by
 * those names, so both places must change together.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Tells the player that the slot machine is still locked.</summary>
[HomePopup(PopupKey.POPUP_NOTICE_SLOT_MACHINE)]
public sealed class PopupNoticeSlotMachine : BasePanel
{
    public PopupNoticeSlotMachine(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpTitle", "text_slot_machine");
        Localize("tmpDetail", "text_require_to_unlock_slot_machine");
    }

    [Template("Home/Popups/PopupNoticeSlotMachine")]
    static Node Build() => new("PopupNoticeSlotMachine", Kit.Dialog(size: (1100, 500), title: "tmpTitle",
        Kit.Icon("Machine", "Home/Icons/SlotMachine", 280).At(-310, -20)
            .Holding(Kit.Icon("Lock", "UI/Icons/Lock", 120).At(96, -90)),
        Kit.Body("tmpDetail", 600, 280).At(170, -20)));
}
