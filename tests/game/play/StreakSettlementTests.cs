/*
 * Checks that a streak's reward is kept whole or not at all when the game stops while it is being
 * paid. FirstSeed looks for a seed whose streak offers the wanted reward, and TwoTakesIntoAStreak
 * deals that desk again for Settlement, one card short of the end. The tap on TH completes the
 * streak, within the proved part in one test and just before it in the other.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class StreakSettlementTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void A_streak_that_pays_a_power_up_stopped_at_any_frame_keeps_it_with_its_quest_count_or_neither()
    {
        // Relies on the order of the enum, where the power-ups run from this member to the end.
        var seed = FirstSeed(reward => reward >= StreakReward.POWER_UP_BLOWN_AWAY);
        var report = new Settlement(
            setup => TwoTakesIntoAStreak(setup, seed),
            game =>
            {
                game.Tap(game.Card("TH"));
                game.SettleDesk();
                game.Run(2);
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void A_coin_streak_left_by_a_quit_while_its_coins_fly_pays_half_of_them_with_the_rest_or_nothing()
    {
        var seed = FirstSeed(reward => reward == StreakReward.COIN);
        var report = new Settlement(
            setup =>
            {
                // The take that ends the streak counts for the quests in its own frame; the quit comes as its coins fly.
                var game = TwoTakesIntoAStreak(setup, seed);
                game.Tap(game.Card("TH"));
                game.Step();
                return game;
            },
            game => game.QuitThroughSettings()).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    /// <summary>
    /// Has no upper limit, so some seed must satisfy the condition. No card needs playing, since
    /// the reward is already settled once the level is dealt.
    /// </summary>
    static int FirstSeed(Func<StreakReward, bool> pays)
    {
        for (var seed = 1; ; seed++)
        {
            using var game = TwoTakesIntoAStreak(new GameSetup(), seed, play: false);
            if (pays(((PlayingManager)game.Playing).CurrentStreakReward))
                return seed;
        }
    }

    /// <summary>A streak of three, two cards into it, on a stage that has power-ups.</summary>
    static GameDriver TwoTakesIntoAStreak(GameSetup setup, int seed, bool play = true)
    {
        var level = TestGame.Layout("8H", "9H", "TH", "3C");
        level.minStreak = level.maxStreak = 3;
        var game = TestGame.OnDesk(open: "7H", level, seed: seed, setup: setup, prepare: () =>
        {
            QuestCalendar.ResetIfDue(Data.DataQuest);
            // Unlocks the power-ups from stage 1, so that a streak can offer them as its reward.
            RemoteValues.Instance.Activate(new Dictionary<string, string> { ["st_stage_unlock_power_up"] = "1" });
        });
        if (play)
            game.Play("8H", "9H");
        return game;
    }
}
