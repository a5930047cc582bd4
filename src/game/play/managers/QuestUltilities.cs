namespace Tessaroo.Play;

/// <summary>Turns the events of a level into quest progress, and remembers whether the player had help.</summary>
public sealed class QuestUltilities
{
    const int LossesToStartOver = 4;

    public bool useHelp { get; private set; }

    /// <summary>Help was used since the last completed streak.</summary>
    public bool useHelpInCombo { get; private set; }

    static QuestNotification Quests => QuestNotification.Instance;

    /// <summary>The player has undone a move, or bought a wild card or more cards.</summary>
    public void OnUseHelp() => useHelp = useHelpInCombo = true;

    public void onCollectSuitCard(CardSuit suit) =>
        Quests.RequestDaily(StreakRules.IsRed(suit) ? DailyQuestKey.COLLECT_RED_CARD : DailyQuestKey.COLLECT_BLACK_CARD, 1);

    public void onCollectValueCard(CardValue value)
    {
        if (value == CardValue.KING)
            Quests.RequestWeekly(WeeklyQuestKey.COLLECT_KING_CARD, 1);
        else if (value == CardValue.ACE)
            Quests.RequestDaily(DailyQuestKey.COLLECT_ACE_CARD, 1);
    }

    public void DailyWinLevelWithoutHelp()
    {
        if (!useHelp)
            Quests.RequestDaily(DailyQuestKey.WIN_WITHOUT_HELP, 1);
    }

    public void WeeklyGetStreak()
    {
        if (!useHelpInCombo)
            Quests.RequestWeekly(WeeklyQuestKey.GET_STREAKS_WITHOUT_HELP, 1);
        useHelpInCombo = false;
    }

    public void WeeklyConsecutiveLevelWithoutHelp(bool isWin)
    {
        if (isWin && !useHelp)
            Quests.RequestWeekly(WeeklyQuestKey.CONSECUTIVE_LEVELS_WITHOUT_HELP, 1);
        else
            StartOver(WeeklyQuestKey.CONSECUTIVE_LEVELS_WITHOUT_HELP);
    }

    public void WeeklyWinLosingLess(bool isWin)
    {
        if (isWin)
            Quests.RequestWeekly(WeeklyQuestKey.WIN_LOSING_LESS, 1);
        else if (++QuestNotification.CountLevelLose >= LossesToStartOver)
        {
            StartOver(WeeklyQuestKey.WIN_LOSING_LESS);
            QuestNotification.CountLevelLose = 0;
        }
    }

    /// <summary>A quest that is complete stays so until it is claimed.</summary>
    static void StartOver(WeeklyQuestKey key)
    {
        var quest = DataManager.Instance.DataQuest[key];
        DataManager.Instance.ModifyQuestProgress(quest, quest.current < quest.Require ? 0 : quest.Require);
    }
}
