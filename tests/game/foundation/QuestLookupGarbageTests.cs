using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class QuestLookupGarbageTests
{
    // Every take counts towards a quest of its colour, and every streak towards another.
    [Fact]
    public void A_quest_is_found_by_its_key_without_garbage()
    {
        using var game = GameDriver.Started();
        var quests = DataManager.Instance.DataQuest;
        var (red, king) = (quests[DailyQuestKey.COLLECT_RED_CARD], quests[WeeklyQuestKey.COLLECT_KING_CARD]);

        var bytes = Garbage.BytesAFrame(1, () =>
        {
            for (var i = 0; i < 100; i++)
                (red, king) = (quests[DailyQuestKey.COLLECT_RED_CARD], quests[WeeklyQuestKey.COLLECT_KING_CARD]);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(("COLLECT_RED_CARD", "COLLECT_KING_CARD"), (red.key, king.key));
        Assert.All(Enum.GetValues<DailyQuestKey>(), key => Assert.Equal($"{key}", quests[key].key));
    }

    // A table's key is a quest's name as it stands: a number or a padded name is another quest's.
    [Fact]
    public void A_quest_is_found_only_by_its_key_s_very_name()
    {
        var quests = new DataQuest
        {
            DailyQuest = [new Quest { key = "2" }, new Quest { key = " COLLECT_RED_CARD" }, new Quest { key = "COLLECT_RED_CARD" }],
        };

        Assert.Same(quests.DailyQuest[2], quests[DailyQuestKey.COLLECT_RED_CARD]);
    }
}
