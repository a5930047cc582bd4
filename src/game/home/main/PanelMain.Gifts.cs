/*
 * Queues the daily deal and the daily gift when they are due, and keeps the gift button, the
 * wheel's badge and the free first turn of both games up to date. Both games top a balance up to
 * the price of one spin until the tutorial has marked them.
 */
using Tessaroo.Popups;

namespace Tessaroo.Home;

// The daily gift and deal, the lucky wheel and the slot machine. The first spin of either game is on the house.
public sealed partial class PanelMain
{
    void OnUpdateDailyDeal()
    {
        if (Tutorial.IsPassed2ndPlay && IsNewDay(PreferencesKey.TIME_DAILY_DEAL) && IsCalm)
            Enqueue(PopupKey.POPUP_DAILY_DEAL);
    }

    void CheckDailyGiftAvailable()
    {
        if (!PopupDailyGift.IsOutOfDate && PopupDailyGift.GetGiftAvailable && IsCalm)
            Enqueue(PopupKey.POPUP_DAILY_GIFT);
    }

    void ShowGiftButton()
    {
        BtnGift.SetActive(!PopupDailyGift.IsOutOfDate);
        // Reads IsActive as the line above has just set it, so the two must stay in this order.
        BtnGift.SetBouncing(BtnGift.IsActive && PopupDailyGift.GetGiftAvailable);
    }

    void CheckSpinAvailable()
    {
        var price = PopupLuckyWheel.REQUIRE_GOLDEN_TICKET;
        // The balance is raised to the price, not increased by it: if a spin took 10 tickets, a
        // player with 4 would get 10, and the badge would count 1 spin.
        if (Tutorial.IsPassed2ndPlay && !Tutorial.IsSpinMarked && Data.Golden_ticket < price)
            Data.Golden_ticket = price;
        var spins = Data.Golden_ticket / price;
        ShowBadge(BtnLuckyWheel, spins);
        if (spins > 0 && !homeMng.HasPopup)
            Tutorial.onFocusSpin();
    }

    void CheckSlotMachineAvailable()
    {
        if (!BtnSlotMachine.IsActive || Tutorial.IsSlotMachineMarked)
            return;
        if (Data.Chip < GameConfig.ChipPerSpin)
            Data.Chip = GameConfig.ChipPerSpin;
        if (!homeMng.HasPopup)
            Tutorial.onFocusSlotMachine();
    }
}
