/*
 * Sets up the HUD of a stage level and passes streak events on to StreakBar. The constructor
 * prices the skills from the current stage, builds the streak bar, then finds the ticket counters
 * and the Skip button by node name. Afterwards the streak methods forward to the bar, adding the
 * playing manager's current state where the caller doesn't supply it.
 */
namespace Tessaroo.Play;

/// <summary>The display of a stage level: streak boxes, tickets won, skills at the stage's prices, and Skip.</summary>
public sealed class UIManager : BaseUIManager
{
    const int LastSteepPriceStage = 12;
    const int LatePriceDelta = 100;

    readonly PlayingManager playingMng;
    readonly StreakBar streak;
    readonly Button btnSkip;

    public UIManager(PlayingManager playingMng, Node uiContainer, int maxStreak) : base(playingMng, uiContainer)
    {
        this.playingMng = playingMng;
        UIButtons = new UIGameplayButtons(this, uiContainer,
            additionalPrice: StagePrice(GameConfig.SkillAdditionalPrice, GameConfig.AdditionalPriceDelta),
            undoPrice: StagePrice(GameConfig.SkillUndoPrice, GameConfig.UndoPriceDelta),
            wildCardPrice: StagePrice(GameConfig.SkillWildCardPrice, GameConfig.WildCardPriceDelta));
        if (!TutorialGameplay.Instance.IsPassed1stPlay)
        {
            UIButtons.DeactiveButtons();
            Settings.Hide();
        }
        UIButtons.ButtonUndo.onDeactive();

        // Has to exist before ChangeImageReward, which forwards to it. The bar makes maxStreak
        // boxes, so no streak shown later may be longer.
        streak = new StreakBar(this, maxStreak, playingMng.CurrentStreak);
        ChangeImageReward(playingMng.CurrentStreakReward, playingMng.GetNextStreakReward());
        TravelTicket = uiContainer.FindDeepChilds("ScoreTaskbar", "StarTicket");
        GoldenTicket = uiContainer.FindDeepChilds("ScoreTaskbar", "GoldenTicket");
        txtStarTicket = TravelTicket.FindDeepChilds<Label>("TxtStarTicket");
        txtGoldenTicket = GoldenTicket.FindDeepChilds<Label>("TxtGoldenTicket");

        btnSkip = uiContainer.FindDeepChilds<Button>("btnSkip");
        btnSkip.SetAction(TutorialGameplay.Instance.SkipOnClicked);
        DeactivateSkipButton(false);
    }

    public Node TravelTicket { get; }

    public Node GoldenTicket { get; }

    public Label txtStarTicket { get; }

    public Label txtGoldenTicket { get; }

    /// <summary>Where a streak's rewards set off from.</summary>
    public Vector3 ImgRewardPosition => streak.ImgRewardPosition;

    /// <summary>
    /// Boxes fill towards the right end: of 6 boxes, a streak of 4 puts its card 1 in index 2 and
    /// its card 4 in index 5.
    /// </summary>
    public void AddComboBox(int combo, int totalCombo, CardSuit suit) => streak.AddComboBox(combo, totalCombo, suit);

    /// <summary>
    /// newTotalCombo must lie between 1 and the number of boxes, as the cheer is placed by counting
    /// that many back from the end.
    /// </summary>
    public void ChangeListComboBoxes(int combo, int totalCombo, int newTotalCombo, CardSuit suit, int streakIndex) =>
        streak.ChangeListComboBoxes(combo, totalCombo, newTotalCombo, suit, streakIndex);

    /// <summary>
    /// The streak's length is read now, though the boxes are emptied only after the queued steps.
    /// </summary>
    public void ResetComboBoxes() => streak.ResetComboBoxes(playingMng.CurrentStreak);

    /// <summary>
    /// Hands over the method itself, so the streak is read when the redraw runs, not when the undo
    /// is asked for.
    /// </summary>
    public void RechangeToPrevComboBoxes() => streak.StepBack(ReloadAllComboBoxes);

    public void ChangeImageReward(StreakReward current, StreakReward next) => streak.ChangeImageReward(current, next);

    public override void DeactivateSkipButton(bool isDeactivate) =>
        btnSkip.Node.SetActive(!isDeactivate && Data.reviewTutorial.IsTutorialRunning);

    /// <summary>
    /// Subtracts, so a coin of -50 raises the stage's total by 50. Nothing is counted during a
    /// tutorial.
    /// </summary>
    protected override void AddCoinUsed(int coin)
    {
        if (!Data.reviewTutorial.IsTutorialRunning)
            Data.UsedCoinInStage -= coin;
    }

    /// <summary>
    /// Each stage adds delta up to stage 12, and 100 after that: stage 15 costs price + 12 * delta
    /// + 300.
    /// </summary>
    static int StagePrice(int price, int delta) => price
        + Math.Min(Data.Stage, LastSteepPriceStage) * delta
        + Math.Max(0, Data.Stage - LastSteepPriceStage) * LatePriceDelta;

    void ReloadAllComboBoxes()
    {
        // The current streak's takes are the last ones listed: with 10 takes and 3 in the streak,
        // these are 7, 8 and 9.
        var takes = Enumerable.Range(playingMng.ListStreakInfosCount - playingMng.ComboInStreak, playingMng.ComboInStreak);
        streak.UpdateComboBoxes(playingMng.CurrentStreak, [.. takes.Select(take => playingMng.GetStreakInfo(take).Suit)]);
    }
}
