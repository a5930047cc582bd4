namespace Tessaroo.Home;

// The way into the lobby, or word of when it opens.
public sealed partial class PanelMain
{
    const float BubbleGrowSeconds = 0.35f;
    const float BubbleStaySeconds = 1;

    void SetButtonPVP()
    {
        BtnPVP.SetActive(GameConfig.HAS_PVP_MODE && !RemoteConfigHelper.GetOffButtonPVP() && Tutorial.IsPassed2ndPlay);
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

        var bubble = Part("btnPVP", "DialogRequire");
        Text("DialogRequire", "TMPContent")
            .SetString("{0} {1}", "text_require_unlock".GetLocalizeText(), GameConfig.StagePVPOpened);
        bubble.DOKill();
        bubble.onActive();
        bubble.DOScale(0, 1).SetDuration(BubbleGrowSeconds)
            .OnComplete(() => bubble.DOAnimation().SetDuration(BubbleStaySeconds).OnComplete(bubble.onDeactive).Play()).Play();
        PresetAudios.PlayInvalidPopup();
    }
}
