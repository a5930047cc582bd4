/*
 * Follows one new player from the first lesson through the tutorial levels, the stars for the
 * second stage and its rewards, then kills and restarts the game to see that the progress was
 * saved. The steps depend on each other: each starts from the scene and save that the one before
 * left behind. GoHome and GoToLevel leave the tapping to ScriptedPlayer until a condition holds.
 */
using static Tessaroo.Foundation.LocalizedKey;

namespace Tessaroo.Game.Tests;

/// <summary>The road from an empty save to the second stage, by taps alone.</summary>
public sealed class NewPlayerTests
{
    /// <summary>
    /// Ends the test if stars stop coming in, rather than letting it play forever.
    /// </summary>
    const int MostLevels = 20;

    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_player_is_taught_reaches_the_second_stage_and_finds_it_again_after_a_restart(int seed)
    {
        using var game = new GameDriver(new GameSetup { Seed = seed });
        game.AwaitScene("Home");
        game.ReadLesson();
        // Compared as a list, so the texts must come in this order with none between.
        Assert.Equal(Texts(tut_first_open, tut_first_open_click), game.FollowTutorial());

        game.AwaitScene(PlayScene.StageScene);
        Assert.Equal(Texts(tut_first_play, tut_first_streak), game.PlayLevelWithTutorial());
        GoHome(game);
        Assert.True(Data.Star > 0);
        // The label starts from zero although the stars are already saved, and catches up once the
        // tickets have flown in.
        Assert.StartsWith("0/", game.TextOf("tmpStarAmount"));
        game.RunUntil(() => game.TextOf("tmpStarAmount").StartsWith($"{Data.Star}/"), awaited: "the tickets to fly in");

        GoToLevel(game);
        Assert.True(GameManager.Instance.Is2ndLevelTutorial);
        // Only these two texts are required; the level may show others, in any order.
        Assert.Superset(Texts(tut_wild_card, tut_no_playable).ToHashSet(), game.PlayLevelWithTutorial().ToHashSet());
        GoHome(game);

        // The number of levels depends on the stars each one earns, so it plays until they
        // suffice.
        for (var levels = 0; Data.Star < Data.StarsToReach(1); levels++)
        {
            Assert.True(levels < MostLevels);
            GoToLevel(game);
            Assert.Equal(0, GameManager.Instance.Stage);
            game.PlayLevelWithTutorial();
            GoHome(game);
        }

        // Taken before the rewards are claimed, so that the rise can be checked afterwards.
        var coins = Data.Coin;
        GoOnUntil(game, () => Data.Stage == 1 && game.Shows("ShowRewards"));
        game.ClaimRewards();
        GoOnUntil(game, () => !game.Home().HasPopup && game.Lesson() is null);
        Assert.True(Data.Coin > coins);

        var earned = Progress();
        // Killed rather than closed, so only what was already saved can come back.
        game.Restart(killed: true);
        game.AwaitScene("Home");
        Assert.Equal(earned, Progress());
        Assert.Same(CommonUtils.LoadBackground(1), game.Home().Background.Sprite);
        Assert.Null(game.Lesson());
        GoToLevel(game);
        Assert.Equal((1, 0), (GameManager.Instance.Stage, GameManager.Instance.Level));

        // The tuple is boxed but still compares by value, so one assertion covers stage, stars,
        // coins and boosters.
        static object Progress() => (Data.Stage, Data.Star, Data.Coin, Data.UndoNum, Data.WildCardNum, Data.AdditionalNum);
    }

    static List<string> Texts(params LocalizedKey[] keys) => [.. keys.Select(key => key.GetLocalizeText())];

    static void GoHome(GameDriver game) => GoOnUntil(game, () => game.Scene == "Home");

    static void GoToLevel(GameDriver game)
    {
        GoOnUntil(game, () => game.Scene == PlayScene.StageScene);
        game.AwaitScene(PlayScene.StageScene);
    }

    static void GoOnUntil(GameDriver game, Func<bool> hasArrived) => new ScriptedPlayer(game).GoOnUntil(hasArrived);
}
