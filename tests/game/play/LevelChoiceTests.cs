/*
 * Checks which level the stage scene opens and how the saved counters move with it, plus some
 * rules of the tutorial and the quests. The scene tests set the saved progress in the prepare
 * callback, let the scene choose, and read the choice back through Markers; Reload makes it choose
 * again within the same game. The quest tests leave the scene aside and call QuestUltilities
 * directly.
 */
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Game.Tests;

public class LevelChoiceTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Stage -2 is the tutorial, with level -2 for its first level and 0 for its second. Ordinary
    /// stages and their levels count from 0.
    /// </summary>
    static (int, int) Markers => (GameManager.Instance.Stage, GameManager.Instance.Level);

    [Fact]
    public void The_second_tutorial_level_counts_once_however_often_it_is_started()
    {
        using var game = GameDriver.Started(PlayScene.StageScene);
        Assert.Equal(((-2, -2), 0), (Markers, Data.CurrentLevel));
        TutorialController.StoreCompleted([HOW_TO_PLAY]);
        Reload(game);
        // The first reload takes CurrentLevel from 0 to 1; this one starts the same level again
        // and has to leave it at 1.
        Reload(game);
        Assert.Equal(((-2, 0), 1), (Markers, Data.CurrentLevel));
    }

    [Fact]
    public void Replaying_the_tutorial_skips_no_level()
    {
        using var game = GameDriver.Started(PlayScene.StageScene, prepare: () =>
        {
            // With all tutorial steps stored as complete, it is the review request below that
            // brings the tutorial level back, and CurrentLevel has to stay at 4.
            TutorialController.StoreCompleted(Enum.GetValues<TutorialKeyGameplay>());
            (Data.CurrentLevel, Data.reviewTutorial.levelOpening) = (4, 1);
            Data.reviewTutorial.Add(SECOND_PLAY);
        });
        Assert.Equal(((-2, 0), 4), (Markers, Data.CurrentLevel));
    }

    [Fact]
    public void A_stage_s_levels_come_in_order_and_then_at_random()
    {
        var count = Assets.List("Levels/Stage000").Length;
        using var game = GameDriver.Started(PlayScene.StageScene, prepare: () =>
        {
            TutorialController.StoreCompleted(Enum.GetValues<TutorialKeyGameplay>());
            (Data.CurrentLevel, Data.LocalLevel) = (count - 1, 10);
        });
        Assert.Equal(((0, count - 1), count, 11), (Markers, Data.CurrentLevel, Data.LocalLevel));
        Reload(game);
        // No level has the index count, so CurrentLevel stays there while LocalLevel goes on from
        // 11 to 12. The level is now a random pick, so only its range can be checked.
        Assert.Equal((count, 12), (Data.CurrentLevel, Data.LocalLevel));
        Assert.InRange(GameManager.Instance.Level, 0, count - 1);
    }

    [Fact]
    public void The_first_tutorial_level_offers_a_way_on_when_its_pile_runs_out()
    {
        using var game = GameDriver.Started(PlayScene.StageScene);
        game.SettleDesk();
        while (game.Desk.DrawCardsCount > 0)
            game.Desk.DrawCard();
        Assert.True(game.Shows("BtnEndGame") && game.Shows("BtnBuyDrawCards"));
    }

    [Fact]
    public void The_fourth_loss_starts_the_quest_of_few_losses_over_unless_it_is_complete()
    {
        using var game = GameDriver.Started();
        var (quests, quest) = (new QuestUltilities(), Data.DataQuest[WeeklyQuestKey.WIN_LOSING_LESS]);
        // A progress of 1 falls to 0 at the fourth loss, while one of Require + 2 is cut back to
        // Require. The second round also needs the count of losses to have begun again after the
        // first.
        foreach (var (progress, expected) in new[] { (1, 0), (quest.Require + 2, quest.Require) })
        {
            quest.current = progress;
            for (var loss = 0; loss < 4; loss++)
            {
                // Checked before each loss, which shows that the first three leave the progress
                // alone.
                Assert.Equal(progress, quest.current);
                quests.WeeklyWinLosingLess(isWin: false);
            }
            Assert.Equal(expected, quest.current);
        }
    }

    [Fact]
    public void Help_spoils_the_level_but_only_the_streak_it_was_used_in()
    {
        using var game = GameDriver.Started();
        var quests = new QuestUltilities();
        quests.OnUseHelp();
        // The help spoils this first streak, and the next one counts, hence 1. The level stays
        // spoilt, so the win below adds nothing.
        quests.WeeklyGetStreak();
        quests.WeeklyGetStreak();
        quests.DailyWinLevelWithoutHelp();
        Assert.Equal(1, Data.DataQuest[WeeklyQuestKey.GET_STREAKS_WITHOUT_HELP].current);
        Assert.Equal(0, Data.DataQuest[DailyQuestKey.WIN_WITHOUT_HELP].current);
    }

    static void Reload(GameDriver game)
    {
        game.Engine.Scenes.Load(PlayScene.StageScene);
        game.Step(2);
    }
}
