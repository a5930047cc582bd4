using Tessaroo.Popups;

namespace Tessaroo.Play;

/// <summary>Asks whether to give the level up, and carries out both ways of losing one.</summary>
public sealed class PopupConfirmQuit : BasePopupGameplay
{
    public PopupConfirmQuit(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        Bind("btnContinue", popupMng.onFadeOutPopup);
        Bind("btnQuit", ReturnHome);

        // A duel given up is lost with its bet; the level's half of the coins does not come into it.
        if (Data.GameMode == GameMode.PVP)
            Panel.FindDeepChilds<Label>("tmpDetail").SetLocalizeText("text_confirm_quit_duel");
    }

    public override void SetActive() => ShowPopupAnimation();

    public void ReturnHome()
    {
        if (!TryLose())
            return;
        if (Data.reviewTutorial.IsTutorialRunning)
        {
            Data.reviewTutorial.Reset();
            return;
        }
        playingMng.GetSummaryDepreciated();
        TutorialGameplay.Instance.onSaveLevelTutorial(GameManager.Instance.Level);
        playingMng.BeforeReturnHome();
        HotOfferController.ResetOffer();
        playingMng.TrackingTutorialEnd("quit_tutorial");
    }

    /// <summary>A bomb has gone off. The popup itself is not shown.</summary>
    public void ReturnHomeAfterExplosion()
    {
        if (!TryLose())
            return;
        playingMng.GetSummaryDepreciated();
        if (Data.GameMode == GameMode.CHALLENGE)
            AnalyticsEventHelper.onChallengeLoseByBomb(Data.DataChallenge.IndexStage, Data.DataChallenge.IndexLevel);
        else if (Data.GameMode == GameMode.CLASSIC)
            AnalyticsEventHelper.onLevelLoseByBomb(GameManager.Instance.Stage, GameManager.Instance.Level);
    }

    protected override string GetPrefabName() => NoticeTemplates.ConfirmQuit;

    bool TryLose()
    {
        if (!popupMng.TryLeave())
            return false;
        AudioUtilities.PlaySound("Gameplay/Level Fail");
        playingMng.RewardEffect.Stop();
        MySceneManager.Instance.LoadScene("Home");
        return true;
    }
}
