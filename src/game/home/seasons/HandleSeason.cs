namespace Tessaroo.Home;

/// <summary>The home of a mode that is played in seasons. Opening it first settles a season that has ended.</summary>
public abstract partial class HandleSeason : BasePanel, IModePanel
{
    const float BackdropFadeSeconds = 1.2f;

    readonly Animator m_animator;
    readonly PendingNotice notice;
    readonly Node cover;

    /// <summary>A fade, or the wait for the season check. Each ends the one before.</summary>
    Routine? transition;

    protected HandleSeason(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        cgrpRoot = Panel.Get<FadeGroup>();
        m_animator = Panel.Get<Animator>();
        notice = new(Panel.FindDeepChilds("PendingNotify"));
        cover = Panel.FindDeepChilds("InputCover");
    }

    public FadeGroup cgrpRoot { get; }

    protected abstract string NOTICE_TITLE { get; }

    protected abstract string NOTICE_DETAIL { get; }

    /// <summary>Apart from <see cref="cgrpRoot"/>, which every closing popup opens.</summary>
    protected bool IsInputBlocked { get => cover.IsActive; set => cover.SetActive(value); }

    public override void SetActive()
    {
        if (loadingState == LoadingResult.NONE && (isPending || IsUnsettled))
            onLoadRemainingTime();
        Begin(PendingAction());
    }

    /// <summary>The season on show has ended: its levels make way for a fresh check, and with it the new season.</summary>
    public void RecheckEndedSeason()
    {
        isPending = true;
        homeMng.ClosePopupImmediately();
        SetActive();
    }

    /// <summary>Back to the main panel.</summary>
    public override void SetDeactive()
    {
        homeMng.StageMap.onShowOtherBackground(CommonUtils.LoadBackground(Data.Stage), BackdropFadeSeconds);
        FadeOut(() =>
        {
            Panel.onDeactive();
            homeMng.panelMain.cgMain.TakesInput = true;
            homeMng.panelMain.SetActive();
            OnLeft();
        });
    }

    public virtual void FadeIn()
    {
        Panel.onActive();
        Begin(Fade(SeasonTemplate.FadeIn, () =>
        {
            IsInputBlocked = false;
            OnFadedIn();
        }));
    }

    /// <summary>The panel takes no input until it fades in again.</summary>
    public virtual void FadeOut(Action? onCompleted) => Begin(Fade(SeasonTemplate.FadeOut, onCompleted));

    protected abstract void onScreenOpened();

    /// <summary>Starts the player's record afresh, whatever is on screen. It runs in the frame in which the new window is stored.</summary>
    protected abstract void onRefreshData();

    protected abstract SimpleReward[] GetSeasonRewarded();

    /// <summary>Credits and shows the prize in this frame, then opens the screen. The record has been reset already.</summary>
    protected abstract void onCollectReward(SimpleReward[] rewards);

    protected virtual void onDeployTutorial() { }

    protected virtual void OnFadedIn() { }

    /// <summary>The main panel is back.</summary>
    protected virtual void OnLeft() => homeMng.CheckJourneyPack();

    void Begin(IEnumerator<Wait> steps)
    {
        transition.StopRoutine();
        transition = homeMng.Run(steps);
    }

    IEnumerator<Wait> Fade(string clip, Action? onCompleted)
    {
        IsInputBlocked = true;
        m_animator.Play(clip);
        m_animator.Step(0);
        yield return Wait.While(() => m_animator.IsPlaying && Panel.IsActive);
        transition = null;
        onCompleted?.Invoke();
    }

    /// <summary>While the check runs, only the way back is on offer.</summary>
    IEnumerator<Wait> PendingAction()
    {
        if (loadingState == LoadingResult.IS_LOADING)
        {
            Panel.onActive();
            IsInputBlocked = false;
            m_animator.Play(SeasonTemplate.Waiting);
            m_animator.Step(0);
            notice.ShowWaiting();
        }

        // A routine is only known by its handle after its first wait.
        yield return Wait.Frame;
        yield return Wait.While(() => loadingState == LoadingResult.IS_LOADING);
        transition = null;
        notice.EndWaiting();
        Settle();
    }

    /// <summary>A result that comes while the player looks at the levels is settled as soon as they are still; else at the next opening.</summary>
    IEnumerator<Wait> SettleWhenIdle()
    {
        yield return Wait.Until(() => !Panel.IsActive || IsIdle);
        if (IsIdle && loadingState is LoadingResult.HAS_REWARDED or LoadingResult.END_SEASON)
            Settle();
    }

    bool IsIdle => Panel.IsActive && transition is null && !IsInputBlocked && !homeMng.HasPopup;

    void Settle()
    {
        (var result, loadingState) = (loadingState, LoadingResult.NONE);
        if (result != LoadingResult.NONE)
            KePrefs.DeleteKey(KEY_UNSETTLED_SEASON);
        if (result == LoadingResult.HAS_REWARDED)
            onCollectReward(GetSeasonRewarded());
        else if (result == LoadingResult.END_SEASON)
            homeMng.OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY).SetDetail(NOTICE_TITLE, NOTICE_DETAIL).SetCallback(Open);
        else
            Open();
    }

    void Open()
    {
        onScreenOpened();
        onDeployTutorial();
    }
}
