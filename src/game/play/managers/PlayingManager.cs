namespace Tessaroo.Play;

/// <summary>Runs stage and tutorial levels, in which streaks of random lengths pay rewards and fill three stars.</summary>
public sealed partial class PlayingManager : BasePlayingManager
{
    /// <summary>The streak before a move.</summary>
    sealed record ComboState(int Combo, int ComboInStreak) : ScoreState;

    /// <summary>One take: the level's points before it, the streak it belonged to and the card's suit.</summary>
    public readonly record struct StreakInfo(float Point, int StreakIndex, CardSuit Suit);

    /// <summary>The length of every streak so far. Undone ones stay, so that an undo rerolls nothing.</summary>
    readonly List<int> listStreaks = [];
    readonly List<StreakInfo> listStreakInfos = [];
    UIManager uiMng = null!;
    int minStreak;
    int maxStreak;

    /// <summary>The streaks counted for the quests. One that is undone and completed again counts once.</summary>
    int streaksCounted;

    // Asked for at every take and draw: its roll, which reads the level's bounds, is made into a delegate once.
    Func<int>? rollStreak;

    public int CurrentStreak => Remembered(listStreaks, StreakIndex, rollStreak ??= RollStreak);

    public int ListStreakInfosCount => listStreakInfos.Count;

    public StreakInfo GetStreakInfo(int index) => listStreakInfos[index];

    public override ScoreState SaveScore() => new ComboState(combo, ComboInStreak);

    public override int AddCombo(ItemCardController card, int streak)
    {
        listStreakInfos.Add(new(Point, StreakIndex, card.Suit));
        var length = CurrentStreak;
        var isComplete = ++ComboInStreak == length;
        var coins = StreakRules.CoinsOfTake(combo);
        var points = StreakRules.PointsOfTake(combo, isComplete);
        combo++;
        if (isComplete)
            CompleteStreak(length, card.Suit);
        else
            ExtendStreak(length, card.Suit);
        PlayCollectSound(ComboInStreak);
        AddPoint(points);
        uiMng.AddCoinInGame(coins, Const.ScoreAddDuration);
        return coins;
    }

    public override void ReloadPrevCombo(ScoreState? before)
    {
        var take = listStreakInfos[^1];
        (combo, ComboInStreak) = (ComboState)before!;
        Point = take.Point;
        if (take.StreakIndex != StreakIndex)
        {
            StreakIndex = take.StreakIndex;
            ReverseStreakReward();
        }
        listStreakInfos.RemoveAt(listStreakInfos.Count - 1);
        uiMng.RechangeToPrevComboBoxes();
        uiMng.SetUIStars();
        uiMng.AddCoinInGame(-StreakRules.CoinsOfTake(combo), Const.ScoreAddDuration);
    }

    public override void ResetComboInStreak()
    {
        combo = ComboInStreak = 0;
        uiMng.ResetComboBoxes();
    }

    public override void UnresetComboInStreak(ScoreState? before)
    {
        (combo, ComboInStreak) = (ComboState)before!;
        uiMng.RechangeToPrevComboBoxes();
    }

    public override void SettleWin()
    {
        if (!Data.reviewTutorial.IsTutorialRunning)
            PopupManager.GetPopup<PopupEndGameClassical>().SettleWin();
    }

    public override void ShowEndGame()
    {
        var review = Data.reviewTutorial;
        if (!review.IsTutorialRunning)
            PopupManager.OpenPopup(PopupGameplayKey.POPUP_ENDGAME);
        else if (review.levelOpening == 0)
        {
            review.levelOpening = 1;
            MySceneManager.Instance.LoadScene(PlayScene.StageScene);
            DeskManager.InstanceTutorial.onSaveLevelTutorial(GameManager.Instance.Level);
        }
        else
        {
            review.Reset();
            MySceneManager.Instance.LoadScene("Home");
        }
    }

    public override void BeforeReturnHome()
    {
        var chosen = GameManager.Instance;
        if (DeskManager.DrawCardsCount == 0)
            AnalyticsEventHelper.onLevelLose(chosen.Stage, chosen.Level);
        else
            AnalyticsEventHelper.onLevelQuit(chosen.Stage, chosen.Level);
    }

    protected override BaseUIManager GetUIManager() => uiMng;

    protected override void InitStreakAndStarPoint(LevelConfig levelConfig)
    {
        (minStreak, maxStreak) = (levelConfig.minStreak, levelConfig.maxStreak);
        PointPerStar = StreakRules.PointsPerStar(maxStreak);
    }

    protected override void InitUIManager() => uiMng = new UIManager(this, UIContainer, maxStreak);

    void ExtendStreak(int length, CardSuit suit)
    {
        uiMng.AddComboBox(ComboInStreak, length, suit);
        if (GameManager.Instance.Is1stLevelTutorial && ComboInStreak == length - 1)
            DeskManager.InstanceTutorial.FirstStreak(DeskManager);
    }

    void CompleteStreak(int length, CardSuit suit)
    {
        PayStreakReward();
        StreakIndex++;
        uiMng.ChangeImageReward(CurrentStreakReward, GetNextStreakReward());
        uiMng.ChangeListComboBoxes(length, length, CurrentStreak, suit, StreakIndex - 1);
        ComboInStreak = 0;
        if (StreakIndex <= streaksCounted)
            return;
        streaksCounted = StreakIndex;
        QuestNotification.Instance.RequestDaily(DailyQuestKey.GET_STREAKS, 1);
        QuestUltils.WeeklyGetStreak();
    }

    int RollStreak() => CommonUtils.Random(minStreak, maxStreak + 1);

    /// <summary>An entry that is rolled when first asked for, and then kept.</summary>
    static T Remembered<T>(List<T> rolls, int index, Func<T> roll)
    {
        while (rolls.Count <= index)
            rolls.Add(roll());
        return rolls[index];
    }
}
