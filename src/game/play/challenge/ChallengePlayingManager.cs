/*
 * Keeps the run, the current pattern and the position within it, while ChallengeUIManager shows
 * them. AddCombo moves the state forward for a taken card, SaveScore makes a record of it, and the
 * two restoring methods put such a record back. InitStreakAndStarPoint has to run before
 * InitUIManager, because the display's constructor reads CurrentStreak.
 */
namespace Tessaroo.Play;

/// <summary>Runs a challenge level, in which only cards taken in the order of a pattern earn stars.</summary>
public sealed class ChallengePlayingManager : BasePlayingManager
{
    public const string Scene = "ChallengeScene";

    /// <summary>Every pattern so far. Undone ones stay, so that an undo rerolls nothing.</summary>
    readonly List<Streak[]> listStreaks = [];
    ChallengeUIManager uiMng = null!;

    public IReadOnlyList<Streak> CurrentStreak => listStreaks[StreakIndex];

    static DataChallenge Season => Data.DataChallenge;

    static ComboStreak Pattern => Season.CurrentLevel.Streaks;

    public static bool CheckStreak(Streak element, ItemCardController card) =>
        FitsValue(element.Value, card) && FitsSuit(element.Suit, card.Suit);

    public override ScoreState SaveScore() => new ComboInfo(combo, ComboInStreak, StreakIndex, Point);

    public override int AddCombo(ItemCardController card, int streak)
    {
        // The coins depend on the run before this take: with combo at 4 the card pays
        // CoinsOfTake(4) and combo becomes 5.
        var coins = StreakRules.CoinsOfTake(combo++);
        uiMng.AddCoinInGame(coins, Const.ScoreAddDuration);
        if (!CheckStreak(CurrentStreak[ComboInStreak], card))
        {
            // A wrong card restarts the pattern from its first box but keeps the run, the coins
            // and the finished patterns.
            BreakPattern();
            return coins;
        }

        if (ComboInStreak < CurrentStreak.Count - 1)
            uiMng.LoadNextComboBox(ComboInStreak++);
        else
            CompletePattern();
        PlayCollectSound(ComboInStreak);
        return coins;
    }

    public override void ReloadPrevCombo(ScoreState? before)
    {
        Restore((ComboInfo)before!);
        uiMng.SetUIStars();
        // Runs after Restore, so combo is again the value the take was paid for and the same sum
        // is taken back.
        uiMng.AddCoinInGame(-StreakRules.CoinsOfTake(combo), Const.ScoreAddDuration);
    }

    public override void ResetComboInStreak()
    {
        combo = 0;
        BreakPattern();
    }

    /// <summary>
    /// ResetComboInStreak touched neither coins nor points, so the counters need no correction.
    /// </summary>
    public override void UnresetComboInStreak(ScoreState? before) => Restore((ComboInfo)before!);

    public override void PostChallengeDatas(int star) => Season.SetLevelStar(star, StreakIndex);

    public override void SettleWin() => PopupManager.GetPopup<PopupEndGameChallenge>().SettleWin();

    public override void ShowEndGame() => PopupManager.OpenPopup(PopupGameplayKey.POPUP_ENDGAME_CHALLENGE);

    public override void BeforeReturnHome()
    {
        if (DeskManager.DrawCardsCount <= 0)
            AnalyticsEventHelper.onChallengeLose(Season.IndexStage, Season.IndexLevel);
        else
            AnalyticsEventHelper.onChallengeQuit(Season.IndexStage, Season.IndexLevel);
    }

    protected override BaseUIManager GetUIManager() => uiMng;

    protected override void InitStreakAndStarPoint(LevelConfig levelConfig)
    {
        PointPerStar = 1;
        // These two kinds draw the first pattern at random; the rest begin with the level's own
        // cards. Later patterns are drawn in CompletePattern whatever the kind.
        var isRun = Pattern.difficultLevel is ChallengeUtils.ANY_LOBBY or ChallengeUtils.COLOR_LOBBY;
        listStreaks.Add((isRun ? ChallengeUtils.GetNewStreakRandom(Pattern) : Pattern).cards);
    }

    protected override void InitUIManager() => uiMng = new ChallengeUIManager(this, UIContainer);

    [Template($"Scenes/{Scene}")]
    static Node Build() =>
        PlayScene.Build(new ChallengePlayingManager(), ChallengeHudTemplate.Build(), Engine.Current.Published<LevelConfig>());

    /// <summary>
    /// ANY passes before the card's type is looked at. A double card fits by either of its values,
    /// and cards outside these two arms fit no set value.
    /// </summary>
    static bool FitsValue(ChallengeValue value, ItemCardController card) => value == ChallengeValue.ANY || card switch
    {
        NormalCardController { Type: CardType.NORMAL or CardType.ROPE } normal => normal.Value == (CardValue)value,
        DoubleCardController pair => pair.LowerValue == (CardValue)value || pair.HigherValue == (CardValue)value,
        _ => false,
    };

    /// <summary>
    /// The last arm compares by number, so the suits must be numbered alike in both enums.
    /// </summary>
    static bool FitsSuit(ChallengeSuit asked, CardSuit suit) => asked switch
    {
        ChallengeSuit.ANY => true,
        ChallengeSuit.RED => StreakRules.IsRed(suit),
        ChallengeSuit.BLACK => suit is CardSuit.CLUB or CardSuit.SPADE,
        _ => suit == (CardSuit)asked,
    };

    void BreakPattern()
    {
        ComboInStreak = 0;
        uiMng.ReloadCurComboStreak();
    }

    void CompletePattern()
    {
        // A new pattern is drawn just at the end of the list. With two stored, an undo from index
        // 1 to 0 and a second completion land on 1 again and reuse it.
        if (++StreakIndex == listStreaks.Count)
            listStreaks.Add(ChallengeUtils.GetNewStreakRandom(Pattern).cards);
        ComboInStreak = 0;
        uiMng.LoadNewComboStreak(CurrentStreak, StreakIndex - 1);
        AddPoint(ChallengeUtils.GetStreakPoint(Pattern));
    }

    void Restore(ComboInfo before)
    {
        (combo, ComboInStreak, StreakIndex, Point) = before;
        uiMng.ReloadPrevComboStreak();
    }

    /// <summary>The state before a move. The points are kept whole, because the cap may swallow part of a gain.</summary>
    sealed record ComboInfo(int Combo, int ComboInStreak, int StreakIndex, float Point) : ScoreState;
}
