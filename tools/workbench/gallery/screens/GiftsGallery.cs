/*
 * Opens the gift, wheel, slot machine and settings popups over a home scene at stage 6 and returns
 * the game at the moment to be shown. Most entries start with Open; After then taps a button in
 * the opened popup and lets time pass, which is how a wheel or reel is caught near its stop. The
 * tutorial entries use Teach instead, which reaches the popup through its button on the home
 * scene.
 */
using Kestrel;
using Tessaroo.Foundation;
using Tessaroo.Home;
using static Tessaroo.Foundation.PopupKey;

namespace Tessaroo.Workbench;

/// <summary>The daily rewards, the games of chance and the settings.</summary>
sealed class GiftsGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        new("daily-gift", setup => Open(setup, POPUP_DAILY_GIFT, ThirdGiftDue)),
        new("daily-gift-claimed", setup => Open(setup, POPUP_DAILY_GIFT)),
        new("daily-deal", setup => Open(setup, POPUP_DAILY_DEAL)),
        new("daily-deal-turned", setup => After(Open(setup, POPUP_DAILY_DEAL), "btnGift (2)", 2)),
        new("wheel", setup => Open(setup, POPUP_LUCKY_WHEEL)),
        new("wheel-stopping", setup => After(Open(setup, POPUP_LUCKY_WHEEL), "btnSpin", 6.9f)),
        new("wheel-tutorial", setup => Teach(setup, "btnLuckyWheel", TutorialKey.LUCKY_WHEEL)),
        new("slots", setup => Open(setup, POPUP_SLOT_MACHINE)),
        new("slots-stopping", setup => After(Open(setup, POPUP_SLOT_MACHINE), "btnSpin", 2.7f)),
        new("slots-help", setup => After(Open(setup, POPUP_SLOT_MACHINE), "btnHelp", 1)),
        new("slots-tutorial", setup => Teach(setup, "btnSlotMachine", TutorialKey.SLOT_MACHINE)),
        new("slots-locked", setup => Open(setup, POPUP_NOTICE_SLOT_MACHINE)),
        new("settings", setup => Open(setup, POPUP_SETTING, () => DataManager.Instance.IsSoundOn = false)),
        new("settings-languages", setup => After(Open(setup, POPUP_SETTING), "DropdownLanguage", 1)),
        new("settings-rate-us", setup => After(Open(setup, POPUP_RATE_US), "btnStar4", 1)),
        new("settings-log-in", setup => Open(setup, POPUP_LOGIN)),
    ];

    /// <summary>
    /// Both preferences must be in place before the popup opens, so this is passed to Open as
    /// arrange; the claimed entry opens the same popup without it.
    /// </summary>
    static void ThirdGiftDue()
    {
        KePrefs.SetInt(PreferencesKey.DAYCOUNT_GIFT, 1);
        KePrefs.DeleteKey(PreferencesKey.DATETIME_GIFT);
    }

    /// <summary>
    /// arrange is added after the tickets and chips are set, so it runs second and may overwrite
    /// them; null adds nothing.
    /// </summary>
    static GameDriver Open(GameSetup setup, PopupKey popup, Action? arrange = null) =>
        setup.AtHome(stage: 6, (() => (DataManager.Instance.Golden_ticket, DataManager.Instance.Chip) = (12, 140)) + arrange)
            .Opening(popup);

    static GameDriver Teach(GameSetup setup, string opener, TutorialKey step)
    {
        // Every tutorial but the wanted one is stored as completed, so no other lesson can come up
        // in its place.
        var game = setup.AtHome(stage: 6, () => TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([step])));
        game.TapWhenReady(opener);
        game.Run(6);
        return game;
    }

    /// <summary>
    /// The game passed in already has its popup open, because the argument is evaluated before the
    /// tap; seconds therefore counts from the tap.
    /// </summary>
    static GameDriver After(GameDriver game, string button, float seconds)
    {
        game.Tap("Contents", button);
        game.Run(seconds);
        return game;
    }
}
