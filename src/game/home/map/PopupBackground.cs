/*
 * Shows the stage map and carries out the move to the next stage. SetActive jumps to the player's
 * stage and OnUpdateStage counts the new stars up; if the bar is full and a stage is left, the end
 * of that count calls NextStage. NextStage changes the data first, then lets the card arrive, a
 * possible lesson follow and the reward panel open. Collecting the reward leads back to the home
 * and its play button.
 */
namespace Tessaroo.Home;

/// <summary>The stage map, where the next stage is unlocked. It also changes the home's backdrop.</summary>
[HomePopup(PopupKey.POPUP_BACKGROUND)]
public sealed class PopupBackground : BasePanel
{
    const int SkillsPerStage = 2;

    /// <summary>
    /// NextStage draws one of these at random and gives SkillsPerStage of it.
    /// </summary>
    static readonly RewardKey[] Skills = [RewardKey.SKILL_UNDO, RewardKey.SKILL_ADDITIONAL_CARD, RewardKey.SKILL_WILD_CARD];

    /// <summary>
    /// Indexed by stage number, which relies on OnFill being called in ascending order from 0.
    /// </summary>
    readonly List<StageCard> childs = [];
    readonly MyScrollView scrollView;
    readonly StageKnowledge knowledge;

    public PopupBackground(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        scrollView = Panel.FindDeepChilds<MyScrollView>("MyScrollView");
        // Set before Init, so that the callback is in place when the items are filled.
        scrollView.OnFill = (index, item) => childs.Add(new(item, index));
        scrollView.Init(Data.DataStage.Count);
        knowledge = new(Panel.FindDeepChilds("pnlKnowledge"));
        Localize("tmpMapTitle", "text_stage_map");
        Wire("btnPrevious", scrollView.PreviousStage);
        Wire("btnNext", scrollView.NextStage);
        Wire("btnKnowledge", knowledge.Open);
        SetPreviewBackground();
    }

    /// <summary>
    /// Stages count from 0: with a MAX_STAGE of 10, stage 8 still has a next one and stage 9 has
    /// none.
    /// </summary>
    public static bool HasNextStage => Data.Stage < Const.MAX_STAGE - 1;

    public override void SetActive()
    {
        ResetPanelAnchored();
        Panel.onActive();

        // No glide from the first stage: it would draw every backdrop on the way.
        scrollView.LefpToStage(Data.Stage);
        scrollView.content.AnchoredPosition = -scrollView.PlaceOf(Data.Stage);

        // The cards come in from the first one in view, so that a late stage is not kept waiting.
        foreach (var (index, card) in childs.Index())
            card.FadeIn(turn: Math.Clamp(index - Data.Stage + 1, 0, 3));
        Panel.FindDeepChilds("btnKnowledge").SetBouncing(true, delay: 0.5f);
        OnUpdateStage();
    }

    public override void SetDeactive()
    {
        // Without this, a sheet left open would still be there when the map is next shown.
        knowledge.Hide();
        base.SetDeactive();
    }

    public void SetBackground(Sprite? background) => homeMng.Background.Sprite = background;

    /// <summary>Cross-fades the home's backdrop.</summary>
    public void onShowOtherBackground(Sprite? otherBackground, float fadingDuration)
    {
        var background = homeMng.Background;
        // The old sprite is copied to a node one sorting order higher before the new one is set,
        // so the new backdrop comes through as the copy fades. Setting the new one first would put
        // the same picture on both.
        var old = background.Node.AddChild(new Node("OldBackground")).Add(new SpriteRenderer(background.Sprite)
        {
            FillsView = true,
            SortingLayer = background.SortingLayer,
            SortingOrder = background.SortingOrder + 1,
        });
        SetBackground(otherBackground);
        old.DOFloat(1, 0).SetDuration(fadingDuration).OnComplete(old.Node.Destroy).SetUpdateCallback(alpha =>
        {
            old.Alpha = alpha;
            homeMng.RefreshBackdrop();
        }).Play();
    }

    /// <summary>
    /// Reads the entry after the current stage even on the last one, so DataStage must hold an
    /// entry for index MAX_STAGE.
    /// </summary>
    void SetPreviewBackground() =>
        homeMng.panelMain.ShowJourney(StageCard.PreviewOf(Data.Stage), StageCard.PreviewOf(Data.Stage + 1));

    void OnUpdateStage()
    {
        var (current, required) = Data.GetProgressStar();
        var full = current >= required;
        var unlocks = full && HasNextStage;
        // The unlock follows the count without a tap, so the popup is frozen before the count
        // starts.
        if (unlocks)
            Freeze();

        (var unseen, CacheReward.Instance.Star) = (CacheReward.Instance.Star, 0);
        // The unseen stars have just been read and set to 0, so they are counted up once: with 12
        // stars, 3 of them unseen, the bar runs from 9 to 12.
        childs[Data.Stage].ShowProgress(current - unseen, current, required, unlocks ? NextStage : null);
        // The lesson opens by itself until a tap closes it, which saves FIRST_STAGE. It is left
        // out when the bar is full.
        if (!full && !TutorialHome.Instance.IsStageMarked)
            knowledge.Open(read: () => TutorialHome.Instance.onSave(TutorialKey.FIRST_STAGE));
    }

    /// <summary>The stage moves on with its reward in one frame; the card, the lesson and the reward panel only show them.</summary>
    void NextStage()
    {
        // Must come before NextLevel, while Data.Stage still points at the card being left.
        childs[Data.Stage].Leave();
        Data.NextLevel();
        Data.IndexBackground = Data.Stage;
        var skill = new SimpleReward(Skills[KeUtil.Random(Skills.Length)], SkillsPerStage);
        var won = Credited.Settle(new SimpleReward(RewardKey.COIN, BalanceUtils.GetCoinNextStage()), skill);

        scrollView.LefpToStage(Data.Stage);
        onShowOtherBackground(CommonUtils.LoadBackground(Data.Stage), fadingDuration: 1);
        PresetAudios.ChangeMusic(HomeManager.MusicOfStage(Data.Stage));
        AudioUtilities.PlaySound("UI/Stage Unlock");

        var (current, required) = Data.GetProgressStar();
        // Equal start and end values skip the count-up, so the new card shows its stars at once.
        childs[Data.Stage].ShowProgress(current, current, required);
        // When onNextStage returns true, the reward is left to the callback it was given;
        // otherwise it is shown here.
        childs[Data.Stage].Arrive(() =>
        {
            if (!TutorialHome.Instance.onNextStage(ShowReward))
                ShowReward();
        });

        // The home behind the map still shows the old stage, so its journey, play button, price
        // and stage buttons are refreshed now.
        var main = homeMng.panelMain;
        SetPreviewBackground();
        main.SetActionPlay();
        main.SetPrice2Play();
        main.CheckStageButtons();
        main.onCheckVisibleButtons();
        ReportUnlock();

        void ShowReward() => receiveReward(won);
    }

    /// <summary>
    /// Runs after NextLevel, so Data.Stage - 1 is the stage just finished. The coins used are reset
    /// last, because the report above still reads them.
    /// </summary>
    static void ReportUnlock()
    {
        QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.UNLOCK_STAGE, 1);
        AnalyticsEventHelper.onUnlockStage(Data.Stage);
        AnalyticsEventHelper.onCoinUsedPerStage(Data.Stage - 1, Data.UsedCoinInStage);
        AnalyticsEventHelper.onCoinOfStage(Data.Stage - 1, Data.Coin);
        Data.UsedCoinInStage = 0;
    }

    void receiveReward(Credited[] won)
    {
        // The reward panel is prepared now but activated only once the map has faded out.
        var rewards = homeMng.panelShowRewards.onShowSettled(onRewardCollected, won);
        onInvisible(() =>
        {
            rewards.SetActive();
            homeMng.panelMain.OnUpdateCacheStar();
        });
    }

    void onRewardCollected()
    {
        homeMng.onPopupFadeOut();
        homeMng.panelMain.SuggestPlay();
    }
}
