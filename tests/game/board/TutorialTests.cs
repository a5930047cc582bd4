/*
 * Checks when a tutorial step appears, what following it does and whether it is recorded. Most
 * tests leave chosen steps untaught before the desk opens, bring about the situation a step waits
 * for, then follow the lesson and look it up in the save with IsRecorded. The first level and the
 * replay start from the stage scene instead, through OnFirstLevel and Replaying.
 */
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Game.Tests;

public sealed class TutorialTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("?:ICE", ICE_CARD, 1)]
    [InlineData("ONLY_SUIT", SUIT_CARD, 1)]
    [InlineData("TORNADO", TORNADO_CARD, 1)]
    [InlineData("?:BOMB", BOMB_CARD, 0)]
    [InlineData("?:UP_DOWN", UP_CARD, 0)]
    public void A_special_card_is_explained_once_and_the_offered_tap_plays_it(string card, TutorialKeyGameplay step, int moves)
    {
        // Each special card lies under a playable one, so the lesson can be timed by taking 8S.
        // The second copy under 9S is there to show that the lesson does not come twice.
        using var game = Untaught(step, open: "7H", desk: ["2C", $"8S/{card}", "3C/4D", $"9S/{card}"]);
        game.Play("8S");
        Assert.NotEmpty(game.FollowTutorial());
        game.SettleDesk();
        // The 1 is the play of 8S. Following the lesson adds a move for ice, suit and tornado, and
        // none for the bomb and up cards.
        Assert.Equal((true, 1 + moves), (IsRecorded(game, step), game.Desk.MoveCount));
        // Nothing may stay raised to the UI layer once the lesson is over.
        Assert.DoesNotContain(game.Engine.Scenes.All<SortingGroup>(), group => group.SortingLayer == SortingLayer.UI);

        // Collects 9S directly, without a tap, to uncover the second special card.
        game.Desk.CollectCard((ItemCardController)game.Card("9S"));
        game.SettleDesk();
        Assert.Null(game.Lesson());
    }

    [Fact]
    public void A_tornado_with_nothing_to_aim_at_ends_its_step()
    {
        // The tornado covers 2C, the only other card, so it has no target. The step must still end
        // and be recorded, with the tornado gone from the desk.
        using var game = Untaught(TORNADO_CARD, open: "7H", desk: ["TORNADO/2C"]);
        Assert.Single(game.FollowTutorial());
        Assert.True(IsRecorded(game, TORNADO_CARD));
        Assert.Equal("2C", Assert.Single(game.Desk.DeskCards).Face);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(16)]
    public void A_tornado_beyond_the_edge_starts_no_step(float x)
    {
        var level = TestGame.Layout("2C", "TORNADO", "3C");
        // Places are paired with cards in order: 2C at -7, the tornado at x and 3C at 20.
        foreach (var (card, place) in level.listLayerDatas[0].listCardDatas.Zip([-7, x, 20]))
            card.position.X = place;
        using var game = TestGame.OnDesk("7H", level, prepare: () => TutorialDriving.LeaveUntaught(TORNADO_CARD));
        // The step must also stay unrecorded, so that it can still be taught later.
        Assert.Equal((null, false), (game.Lesson(), IsRecorded(game, TORNADO_CARD)));
    }

    [Fact]
    public void A_card_missed_with_the_last_draw_teaches_undo_whose_button_ends_the_step_and_undoes()
    {
        using var game = TestGame.OnDesk("7H", ["8S"], pile: ["2C"],
            prepare: () => TutorialDriving.LeaveUntaught(UNDO, BUY_DRAW_CARDS));
        // Draws although 8S fits the open 7H, which is the missed card, and empties the pile of
        // one.
        game.Draw();
        Assert.Equal([LocalizedKey.tut_undo.GetLocalizeText()], game.FollowTutorial());
        // 7H is open again, so the tap that ended the lesson also performed the undo.
        Assert.Equal(("7H", true, false), (game.OpenCard, IsRecorded(game, UNDO), IsRecorded(game, BUY_DRAW_CARDS)));

        // The undo gave the drawn card back, so the same mistake can be repeated. With undo now
        // taught, the lesson about buying cards has its turn.
        game.Draw();
        Assert.Equal([LocalizedKey.tut_draw_card.GetLocalizeText()], game.FollowTutorial());
        // The pile was empty after the draw, so all five cards come from following the lesson.
        Assert.Equal(5, game.Desk.DrawCardsCount);
    }

    [Fact]
    public void No_step_shows_in_a_level_with_a_power_up()
    {
        // The bomb lies uncovered from the start; the power-up has to be set before the desk opens
        // for the lesson to be held back.
        using var game = TestGame.OnDesk("7H", ["?:BOMB", "2C"], prepare: () =>
        {
            TutorialDriving.LeaveUntaught(BOMB_CARD);
            Data.UsedPowerBurnCards = true;
        });
        Assert.Null(game.Lesson());
    }

    [Fact]
    public void The_help_arrow_points_at_the_next_card_and_lets_the_tap_through()
    {
        using var game = OnFirstLevel();
        game.Run(1.5f);
        // Single also requires that exactly one card is playable, so the arrow has only one right
        // target.
        var queen = game.Desk.FaceUpCards.Single(game.Desk.GetPlayableCard);
        Assert.Equal(queen.Node.Position.X, game.Find("TutorialCanvas", "Arrow").Position.X, 0.01f);
        game.Tap(queen);
        // The arrow may still show after the tap if a new lesson uses it; only an arrow without a
        // lesson fails.
        Assert.Equal((queen, false), (game.Desk.OpenCard, game.Shows("TutorialCanvas", "Arrow") && game.Lesson() is null));
    }

    [Fact]
    public void Drawing_the_first_level_into_a_dead_end_leaves_a_way_on_to_the_second()
    {
        using var game = OnFirstLevel();
        while (game.Desk.DrawCardsCount > 0)
            game.Draw();
        game.ReadLesson();
        game.TapAt(Vector2.Zero);
        game.TapWhenReady("BtnEndGame");
        game.TapWhenReady("btnQuit");
        game.AwaitScene("Home");
        // The second level's step must remain unrecorded, or the player would not be taught there.
        Assert.Equal((true, false), (IsRecorded(game, HOW_TO_PLAY), IsRecorded(game, SECOND_PLAY)));
    }

    [Fact]
    public void A_replay_teaches_both_levels_again_and_changes_no_balance()
    {
        using var game = Replaying();
        var before = (Data.Coin, Data.Star, Data.AdditionalNum, Data.WildCardNum, Data.CurrentLevel);
        Assert.Equal(2, game.PlayLevelWithTutorial().Count);
        // The manager may be absent while scenes change; the comparison with true counts that as
        // not yet.
        game.RunUntil(() => GameManager.Instance?.Is2ndLevelTutorial == true);
        game.AwaitScene(PlayScene.StageScene);
        Assert.Contains(LocalizedKey.tut_wild_card.GetLocalizeText(), game.PlayLevelWithTutorial());
        game.AwaitScene("Home");
        Assert.False(Data.reviewTutorial.IsTutorialRunning);
        Assert.Equal(before, (Data.Coin, Data.Star, Data.AdditionalNum, Data.WildCardNum, Data.CurrentLevel));
    }

    [Fact]
    public void Skipping_ends_the_replay_and_records_only_the_basic_steps()
    {
        using var game = Replaying(untaught: [SAME_SUIT, ICE_CARD]);
        game.SettleDesk();
        game.FollowTutorial();
        // The first press is cancelled and the second confirmed. The replay must still be running
        // while the question is open.
        game.TapWhenReady("btnSkip");
        game.TapWhenReady("btnCancel");
        game.TapWhenReady("btnSkip");
        Assert.True(Data.reviewTutorial.IsTutorialRunning);
        game.TapWhenReady("btnOk");
        game.AwaitScene("Home");
        Assert.False(Data.reviewTutorial.IsTutorialRunning);
        // Both steps were untaught, so only skipping can have recorded SAME_SUIT; ICE_CARD is
        // still to be taught.
        Assert.Equal((true, false), (IsRecorded(game, SAME_SUIT), IsRecorded(game, ICE_CARD)));
    }

    static GameDriver Untaught(TutorialKeyGameplay step, string open, string[] desk) =>
        TestGame.OnDesk(open, desk, prepare: () => TutorialDriving.LeaveUntaught(step));

    /// <summary>A new player who has taken the King.</summary>
    static GameDriver OnFirstLevel()
    {
        var game = GameDriver.Started(PlayScene.StageScene);
        game.SettleDesk();
        game.FollowTutorial();
        return game;
    }

    static GameDriver Replaying(params TutorialKeyGameplay[] untaught) => GameDriver.Started(PlayScene.StageScene, prepare: () =>
    {
        HomeDriving.FinishTutorials();
        // Comes after finishing the tutorials, so that the chosen steps are open again.
        TutorialDriving.LeaveUntaught(untaught);
        Data.reviewTutorial.Add([.. TutorialController.ReviewKeys]);
        Data.reviewTutorial.levelOpening = 0;
    });

    /// <summary>
    /// Reads the save rather than the state in memory. The quotes keep a step's name from matching
    /// inside a longer one.
    /// </summary>
    static bool IsRecorded(GameDriver game, TutorialKeyGameplay step) =>
        game.Save.GetString(PreferencesKey.TUTORIAL_SKILL).Contains($"\"{step}\"");
}
