using Tessaroo.Popups;

namespace Tessaroo.Home;

// Which buttons are shown, and how they draw the eye.
public sealed partial class PanelMain
{
    const float HighlightSeconds = 0.65f;

    public void onCheckVisibleButtons()
    {
        var isPastTutorial = Tutorial.IsPassed2ndPlay;
        foreach (var button in new[] { BtnQuest, BtnPiggyBank, BtnLuckyWheel })
            button.SetActive(isPastTutorial);
        if (!isPastTutorial)
            SuggestPlay();

        ShowOffer(BtnFirstRecharge, !MyPreferences.GetBool(PreferencesKey.PURCHASE_FIRST_RECHARGE), delay: 0.75f);
        ShowOffer(BtnRemoveAds, !AdsManager.isAdOff(), delay: 1.25f);
        ShowOffer(BtnFreeCoin, countWatchFree > 0, delay: 0.5f);
    }

    /// <summary>Shows the buttons that the player's stage has unlocked.</summary>
    public void CheckStageButtons()
    {
        BtnSlotMachine.SetActive(Data.CheckStageSlotMachine());
        CheckStageOpenChallenge_PVP();
    }

    public void CheckPiggyAvailable() => BtnPiggyBank.SetBouncing(PopupPiggyBank.GetPiggyAvailable());

    public void SuggestPlay() => Tutorial.SuggestAction(TutorialHome.Above(BtnPlay));

    /// <summary>Flashes the child "icHighlight" of a button or counter.</summary>
    public void OnHighlightButton(Node icon)
    {
        icon.FindDeepChilds("icHighlight").Flash(HighlightSeconds);
    }

    /// <summary>A button with something to collect shows how much, and bounces.</summary>
    void ShowBadge(Node button, int count)
    {
        Part(button.Name, "icNotify").SetActive(count > 0);
        Text(button.Name, "tmpNotify").SetString(count);
        button.SetBouncing(count > 0);
    }

    /// <summary>The first stage is kept free of offers.</summary>
    static void ShowOffer(Node button, bool isOpen, float delay)
    {
        button.SetActive(isOpen && Data.Stage > 0);
        button.SetBouncing(button.IsActive, delay);
    }
}
