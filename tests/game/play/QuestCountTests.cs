/*
 * Checks that the quests do not count a streak or its red cards again when the last take is undone
 * and repeated.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class QuestCountTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void A_streak_and_its_cards_undone_and_taken_again_count_once_for_the_quests()
    {
        var level = TestGame.Layout("8H", "9H", "TH", "3C");
        // Fixes the length at three, so that TH completes the streak and its undo breaks it.
        level.minStreak = level.maxStreak = 3;
        using var game = TestGame.OnDesk(open: "7H", level, prepare: () => QuestCalendar.ResetIfDue(Data.DataQuest));
        game.Play("8H", "9H", "TH");
        var counted = Counts();
        game.Undo();
        game.Play("TH");
        // One streak for each of the two streak quests, and three hearts for the red cards.
        Assert.Equal((1, 1, 3), counted);
        Assert.Equal(counted, Counts());

        (int Daily, int Weekly, int Red) Counts() => (Data.DataQuest[DailyQuestKey.GET_STREAKS].current,
            Data.DataQuest[WeeklyQuestKey.GET_STREAKS_WITHOUT_HELP].current, Data.DataQuest[DailyQuestKey.COLLECT_RED_CARD].current);
    }
}
