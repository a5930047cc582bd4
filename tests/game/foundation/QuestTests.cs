/*
 * Checks how quests count progress, when they announce it and what they pay. Requests go through
 * QuestNotification, which updates the quest in the shared table and queues a banner when a mark
 * is passed; Deployment hands the banners out one by one until it returns null. The game mode, the
 * turn and a tutorial replay decide whether a request counts at all.
 */
namespace Tessaroo.Game.Tests;

public sealed class QuestTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    static QuestNotification Quests => QuestNotification.Instance;
    static DataQuest Table => DataManager.Instance.DataQuest;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(DailyQuestKey.COLLECT_ACE_CARD, 5, 10)]
    [InlineData(DailyQuestKey.COLLECT_BLACK_CARD, 10)]
    public void Banners_come_at_the_steps_that_the_quest_announces(DailyQuestKey key, params int[] announced)
    {
        Table[key].require = 10;
        // Twenty steps run well past the requirement of 10: the count goes on to 20, but no banner
        // comes after the one for 10.
        for (var step = 0; step < 20; step++)
            Quests.RequestDaily(key, 1);
        List<int> shown = [];
        while (Quests.Deployment() is { } banner)
            shown.Add(banner.endValue);
        Assert.Equal(announced, shown);
        Assert.Equal(20, Table[key].current);
    }

    /// <summary>
    /// The ace quest has marks at each half, rounded down, and at the end: for 7 they are 3, 6 and
    /// 7. For 12, steps of 4 give 4, 8, 12 and 16, so 8 passes the mark at 6 and 12 ends it. A jump
    /// from 3 to 13 passes two marks but brings one banner, held at 12.
    /// </summary>
    [Theory]
    [InlineData(DailyQuestKey.SAVE_CARD_IN_HAND_DAILY, 20, new[] { 4, 30 }, new[] { 20 })]
    [InlineData(DailyQuestKey.COLLECT_ACE_CARD, 12, new[] { 3, 10 }, new[] { 12 })]
    [InlineData(DailyQuestKey.COLLECT_ACE_CARD, 12, new[] { 4, 4, 4, 4 }, new[] { 8, 12 })]
    [InlineData(DailyQuestKey.COLLECT_ACE_CARD, 7, new[] { 1, 1, 1, 1, 1, 1, 1 }, new[] { 3, 6, 7 })]
    [InlineData(DailyQuestKey.COLLECT_BLACK_CARD, 10, new[] { 4, 8 }, new[] { 10 })]
    public void A_step_that_passes_a_mark_announces_it_and_the_bar_stops_at_the_requirement(DailyQuestKey key, int require,
        int[] steps, int[] announced)
    {
        Table[key].require = require;
        foreach (var step in steps)
            Quests.RequestDaily(key, step);
        List<int> shown = [];
        while (Quests.Deployment() is { } banner)
            shown.Add(banner.endValue);
        Assert.Equal(announced, shown);
        Assert.Equal(steps.Sum(), Table[key].current);
    }

    [Theory]
    [InlineData(DailyQuestKey.COLLECT_RED_CARD, true, 1)]
    [InlineData(DailyQuestKey.COLLECT_RED_CARD, false, 0)]
    [InlineData(DailyQuestKey.USE_WILD_CARD, false, 1)]
    [InlineData(DailyQuestKey.WIN_ANY_LEVEL, true, 0)]
    public void A_match_counts_only_what_is_the_players_own(DailyQuestKey key, bool isMyTurn, int progress)
    {
        DataManager.Instance.GameMode = GameMode.PVP;
        // In a duel, red cards count only on the player's own turn, a wild card counts in spite of
        // the opponent's turn, and winning a level does not count.
        Quests.CheckIsMyTurn = () => isMyTurn;
        Quests.RequestDaily(key, 1);
        Assert.Equal(progress, Table[key].current);
    }

    [Fact]
    public void Every_key_has_a_quest_that_pays_and_none_counts_during_a_tutorial_replay()
    {
        RequestAll();
        // An opened tutorial level marks a replay, so the second round of requests must leave
        // every count at 1.
        DataManager.Instance.reviewTutorial.levelOpening = 0;
        RequestAll();
        Assert.All(Table.DailyQuest.Concat(Table.WeeklyQuest), quest => Assert.True(quest is { current: 1, Amount: > 0 }));

        static void RequestAll()
        {
            Array.ForEach(Enum.GetValues<DailyQuestKey>(), key => Quests.RequestDaily(key, 1));
            Array.ForEach(Enum.GetValues<WeeklyQuestKey>(), key => Quests.RequestWeekly(key, 1));
        }
    }

    [Fact]
    public void A_claim_raises_the_requirement_and_the_coins()
    {
        DataManager.Instance.Stage = 1;
        var quest = new Quest { receivedKey = "claims", require = 5, deltaRequire = 3, enumReward = "COIN", amountReward = 100 };
        quest.level = 3;
        // The requirement grows by deltaRequire per level: 5 + 3 * 3 = 14.
        Assert.Equal((14, 159), (quest.Require, quest.Amount));
    }
}
