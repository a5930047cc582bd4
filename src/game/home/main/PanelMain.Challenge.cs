/*
 * Leads from a tap on the challenge button to a season panel. CheckSignedIn remembers the wanted
 * panel and goes on through the games service, the log-in by name or straight to posting; Post
 * sends the player's record, and postCompleted opens the panel or a notice. Answers arrive later
 * through callbacks, so these check IsGone before touching the scene. The same code also waits for
 * a quiet moment to start the challenge tutorial.
 */
using Tessaroo.Popups;

namespace Tessaroo.Home;

// The challenge button, and the way into a season's panel: signing in, and the record posted once per run.
public sealed partial class PanelMain
{
    const float BackdropFadeSeconds = 1.2f;

    /// <summary>
    /// Set by CheckSignedIn and read only at the end by SetActivePanel, so it must outlast the
    /// sign-in and the post between them.
    /// </summary>
    BasePanel nextPanel = null!;
    Routine? routineChallengeTutorial;

    /// <summary>The games service has failed, so only the log-in by name is offered.</summary>
    bool GamesServiceIsOff;

    static GamesServices Account => GamesServices.Instance;

    /// <summary>A sign-in or a post may outlast the scene that asked for it.</summary>
    bool IsGone => IsLeaving || Engine.Current.Published<HomeManager>() != homeMng;

    /// <summary>Hands over to the panel once the backend knows the player.</summary>
    public void CheckSignedIn(BasePanel panel)
    {
        (Data.isNextLevel, nextPanel) = (false, panel);
        if (Account.IsSignedIn)
            PostFirstUseData();
        else if (GamesServiceIsOff || !Account.IsAvailable)
            ShowAnonymousLogIn();
        else
        {
            // The handlers are attached before SignIn is called, so a result that comes at once is
            // not missed. Either handler removes both.
            Account.OnSignInSuccessed += OnHandleSignInSuccessed;
            Account.OnSignInFailed += OnHandleSignInFailed;
            homeMng.LoadingIndicator.onActive();
            Account.SignIn();
        }
    }

    void CheckStageOpenChallenge_PVP()
    {
        SetButtonPVP();
        Wire("btnChallenge", () => CheckSignedIn(homeMng.panelChallenge));
        BtnChallenge.SetActive(PanelChallenge.IsUnlocked);
        // The stage buttons can be checked repeatedly, so a wait that is already running is not
        // started a second time.
        if (PanelChallenge.IsUnlocked && !Tutorial.IsChallengeMarked && routineChallengeTutorial is not { IsRunning: true })
            routineChallengeTutorial = homeMng.Run(WaitBtnChallengeActive());
    }

    IEnumerator<Wait> WaitBtnChallengeActive()
    {
        // Holds back the power-up popup, which DeploymentAutoPopup would open on this flag, while
        // the tutorial waits its turn. If the tutorial does not open, the flag is set again below
        // and the popups continue.
        Data.isNextLevel = false;
        yield return Wait.While(() => isRunningFadeIn || homeMng.HasPopup || homeMng.panelShowRewards.Panel.IsActive);
        if (IsLeaving || !Panel.IsActive)
            yield break;
        homeMng.panelChallenge.onLoadRemainingTime();
        if (Tutorial.OnOpenChallengeTutorial(BtnChallenge))
            yield break;
        Data.isNextLevel = true;
        DeploymentAutoPopup();
    }

    void SetInfoChallenge()
    {
        var (stage, stars, required) = Data.DataChallenge.GetStageReached();
        Text("tmpChallenge").SetString("{0} {1}", "text_challenge".GetLocalizeText(), stage + 1);
        ShowShare("tmpChallengeStar", stars, required);
    }

    /// <summary>
    /// Posts even if a record was already accepted, since the player may now be known under another
    /// account.
    /// </summary>
    void OnHandleSignInSuccessed(string uId, string uName)
    {
        StopListening();
        if (!IsGone)
            Post();
    }

    void OnHandleSignInFailed()
    {
        StopListening();
        if (IsGone)
            return;
        KeUtil.ShowShortToast("text_login_failed".GetLocalizeTextKeepingEnglish("LogIn Failed!"));
        ShowAnonymousLogIn();
    }

    /// <summary>
    /// Called before the IsGone check in both handlers, because the service is shared and would
    /// otherwise keep calling a panel whose scene has ended.
    /// </summary>
    void StopListening()
    {
        Account.OnSignInSuccessed -= OnHandleSignInSuccessed;
        Account.OnSignInFailed -= OnHandleSignInFailed;
    }

    void ShowAnonymousLogIn()
    {
        // Stays set for this panel's lifetime, so later taps skip the service unless it is already
        // signed in.
        GamesServiceIsOff = true;
        homeMng.LoadingIndicator.onDeactive();
        homeMng.OpenPopup<PopupLogIn>(PopupKey.POPUP_LOGIN).onLoggedIn = PostFirstUseData;
    }

    void PostFirstUseData()
    {
        if (Data.IsPostCreator)
            SetActivePanel();
        else
            Post();
    }

    void Post()
    {
        homeMng.LoadingIndicator.onActive();
        var record = new DataUse(Account.UserId, Account.UserName, 0, 0, Data.Stage, Data.Coin).ToPostNormal();
        HttpController.PostAsOwner(ServiceHost.Instance, Const.URI_POST, Protocol.Wire.Write(record), postCompleted);
    }

    void postCompleted(PostAnswer? answer)
    {
        // Stored before the IsGone check, so an accepted post counts even if the player has left
        // the scene. A missing answer, a missing body or one that reads as null counts as not
        // accepted.
        Data.IsPostCreator = answer?.Body is { } result && Protocol.Wire.Read<object>(result) is not null;
        if (IsGone)
            return;
        homeMng.LoadingIndicator.onDeactive();
        // The log-in popup may still be open; it has to go before the panel or the notice takes
        // its place.
        homeMng.ClosePopupImmediately();
        if (Data.IsPostCreator)
            SetActivePanel();
        else
            homeMng.OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY)
                .SetDetail("text_login_failed", answer is { IsClaimed: true } ? "text_player_claimed" : "text_login_failed_detail");
    }

    void SetActivePanel()
    {
        // Coins still flying in must not open a queued popup over the next panel.
        Effects.onEndAll = null;
        // The next panel is activated by the callback given to onInvisible, not directly here.
        onInvisible(nextPanel.SetActive);
        var backdrop = nextPanel is PanelChallenge ? CommonUtils.ChallengeBackground : CommonUtils.PVPBackground;
        homeMng.StageMap.onShowOtherBackground(CommonUtils.LoadBackground(backdrop), BackdropFadeSeconds);
    }
}
