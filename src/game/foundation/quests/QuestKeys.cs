namespace Tessaroo.Foundation;

/// <summary>The daily quests; each name is also the preference key of the quest's progress.</summary>
public enum DailyQuestKey
{
    COLLECT_BLACK_CARD,
    USE_WILD_CARD,
    COLLECT_RED_CARD,
    GET_STREAKS,
    SAVE_CARD_IN_HAND_DAILY,
    WIN_ANY_LEVEL,
    WIN_WITHOUT_HELP,
    COLLECT_ACE_CARD,
}

/// <summary>The weekly quests; each name is also the preference key of the quest's progress.</summary>
public enum WeeklyQuestKey
{
    GET_STREAKS_WITHOUT_HELP,
    CONSECUTIVE_LEVELS_WITHOUT_HELP,
    WIN_LOSING_LESS,
    UNLOCK_STAGE,
    COMPLETE_TRIPS_TRANSPORTATION,
    COLLECT_KING_CARD,
    COMPLETE_DAILY_QUEST,
}
