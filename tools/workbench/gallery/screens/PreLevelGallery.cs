/*
 * Opens the power-up popup from a home scene through After, which taps one button inside it and
 * runs 1.25 seconds, for a locked power, a chosen one and the help.
 */
namespace Tessaroo.Workbench;

sealed class PreLevelGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        new("prelevel-locked", setup => After("btnLockPower (1)", setup.AtHome(stage: 2))),
        new("prelevel-chosen", setup =>
            After("btnPower", setup.AtHome(stage: 12, () => DataManager.Instance.PowerBurnCards = 0))),
        new("prelevel-help", setup => After("btnKnowledge", setup.AtHome())),
    ];

    static GameDriver After(string button, GameDriver game)
    {
        game.Opening(PopupKey.POPUP_POWER_UP).Tap("PopupPowerUp", button);
        game.Run(1.25f);
        return game;
    }
}
