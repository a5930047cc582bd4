/*
 * Shows or hides the duel button and its lock, and decides at each tap whether to open the duel
 * panel or the locked notice.
 */
namespace Tessaroo.Home;

// The way into the lobby, or word of when it opens.
public sealed partial class PanelMain
{
    void SetButtonPVP()
    {
        BtnPVP.SetActive(GameConfig.HAS_PVP_MODE && !RemoteConfigHelper.GetOffButtonPVP() && Tutorial.IsPassed2ndPlay);
        // The lock is only a picture, so the tap still arrives and PVPOnClicked checks the unlock
        // again.
        Part("btnPVP", "Lock").SetActive(!Data.IsPVPUnlocked);
        BtnPVP.Get<Button>().SetAction(PVPOnClicked);
    }

    void PVPOnClicked()
    {
        if (Data.IsPVPUnlocked)
        {
            CheckSignedIn(homeMng.panelPVP);
            return;
        }

        Part("btnPVP", "DialogRequire").ShowLockedUntil(GameConfig.StagePVPOpened);
    }
}
