using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class QuestBannerGarbageTests
{
    // A quest's step shows during play: its bar fills for a second while the count on it stays.
    [Fact]
    public void A_filling_bar_writes_its_count_once_a_number_and_no_garbage_between()
    {
        using var game = GameDriver.Started();
        var require = DataManager.Instance.DataQuest[WeeklyQuestKey.COMPLETE_DAILY_QUEST].Require;
        QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_DAILY_QUEST, 1);
        // Slid in and widened: the fill from 0 to 1 has begun.
        game.Run(1);
        var bar = game.Find("QuestNotify").FindDeepChilds<Slider>("sldProgress");
        var filled = bar.Value;

        var bytes = Garbage.BytesAFrame(30, () => game.Step(30));

        Assert.True(bytes == 0, $"{bytes:0.0} bytes a frame");
        Assert.InRange(filled, 0.01f, bar.Value - 0.1f);
        Assert.Equal($"0/{require}", game.TextOf("QuestNotify", "tmpProgress"));
        game.Run(1);
        Assert.Equal($"1/{require}", game.TextOf("QuestNotify", "tmpProgress"));
        Assert.Empty(game.Errors);
    }
}
