/*
 * Checks the order in which effects play and report: flying rewards, queued animations and quest
 * banners, plus the node search they build on. Note makes callbacks that add a word to one shared
 * list, so a test reads order and omissions from that list after running game time. Queued effects
 * wait for one another, while those sent right away go past the queue and outlive a stop.
 */
namespace Tessaroo.Game.Tests;

public sealed class EffectTests : IDisposable
{
    static readonly Vector2[] Path = [new(0, -3), new(-4, 0), new(-6, 4)];

    readonly GameDriver game = GameDriver.Started();
    readonly RewardEffectController effects;
    readonly List<string> happened = [];

    public EffectTests() => effects = game.Show(new Node("RewardEffect")).Add<RewardEffectController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queued_rewards_fly_in_turn_and_their_icons_go_back_to_the_pool()
    {
        effects.onEndAll = Note("end");
        effects.RunEffectCoin(Path, Note("coins"), 50);
        effects.RunEffectGoldenTicket(Path, Note("tickets"), 50);
        game.Run(0.5f);
        // Half a second in, only the coins have icons out; the tickets are still waiting their
        // turn.
        Assert.Equal(10, effects.Node.Children.Count);
        game.Run(4);
        // The end callback comes before that of the last group, so code that hooks onto it can't
        // count on every reward having reported.
        Assert.Equal(["coins", "end", "tickets"], happened);
        Assert.False(effects.HasEffect || game.Shows("FlyingIcon"));

        effects.RunEffectCoin(Path, null, 0);
        game.Run(0.5f);
        Assert.Equal(16, effects.Node.Children.Count);
        Assert.True(game.Shows("psRender"));
    }

    [Fact]
    public void After_a_stop_only_icons_sent_right_away_still_report()
    {
        effects.RunEffectCoin(Path, Note("flying"), 0);
        effects.RunEffectFuel(Path, Note("queued"), 0);
        SendRightAway();
        // Drops both the coins in flight and the fuel behind them, along with their callbacks.
        effects.Stop();
        game.Run(5);
        Assert.Equal(["right away"], happened);
    }

    [Fact]
    public void A_reward_queued_behind_one_sent_right_away_still_flies()
    {
        SendRightAway();
        effects.RunEffectFuel(Path, Note("queued"), 0);
        game.Run(5);
        Assert.Equal(["right away", "queued"], happened);
    }

    /// <summary>
    /// With one group it is already playing, so a1 finishes and a2 is dropped. With three, a plays
    /// out, b is the oldest still waiting and is dropped, and c follows. The undo callback comes
    /// last in both.
    /// </summary>
    [Theory]
    [InlineData(1, "a1 undone")]
    [InlineData(3, "a1 a2 c1 c2 undone")]
    public void An_undo_drops_the_oldest_waiting_group_or_else_the_rest_of_the_playing_one(int groups, string expected)
    {
        var animator = effects.Node.Add(new Animator(new AnimationClip("Pop", 0.2f)));
        var queue = new AnimationManager(effects);
        foreach (var group in "abc"[..groups])
            queue.EnqueueAnimInfo([new(animator, "Pop", Note($"{group}1")), new(animator, "Pop", Note($"{group}2"))]);
        queue.DequeueAnimInfo(Note("undone"));
        game.Run(2);
        Assert.Equal(expected, string.Join(' ', happened));
    }

    [Fact]
    public void Quest_banners_follow_one_another_through_a_change_of_scene()
    {
        var require = DataManager.Instance.DataQuest[WeeklyQuestKey.COMPLETE_DAILY_QUEST].Require;
        QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_DAILY_QUEST, 1);
        // Brings the count past the requirement, so the second banner reads "Completed". Both are
        // queued before the scene changes.
        QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_DAILY_QUEST, require);
        MySceneManager.Instance.LoadScene("Home");
        game.Run(2.2f);
        Assert.Equal($"1/{require}", game.TextOf("QuestNotify", "tmpProgress"));
        game.Run(3.5f);
        Assert.Equal("Completed", game.TextOf("QuestNotify", "tmpProgress"));
        game.Run(1.5f);
        Assert.False(game.Shows("QuestNotify"));
    }

    [Fact]
    public void The_nearest_child_of_a_name_is_found_and_a_missing_one_is_a_mistake()
    {
        var near = new Node("Icon");
        // The other Icon comes first in child order but lies one level deeper, so a search that
        // goes down branch by branch would return the wrong one.
        var root = new Node("Root", new Node("A", new Node("B", new Node("Icon"))), new Node("Frame", near));
        Assert.Same(near, root.FindDeepChilds("Icon"));
        Assert.Null(root.FindDeepChilds<Label>("Frame", "B"));
        // The search itself returns null; the mistake surfaces as a failure on the next step.
        Assert.Contains("name \"B\" - is child of object \"Frame\"", Assert.Throws<GameFailure>(() => game.Step()).Message);
    }

    Action Note(string what) => () => happened.Add(what);

    void SendRightAway() =>
        effects.RunEffectRightAway(RewardKey.COIN, 1, Note("right away"), [.. Path.Select(point => point.WithZ())]);
}
