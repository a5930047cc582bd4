/*
 * Checks the move from one stage to the next on the stage map, and the map popup itself.
 * ComingHome arranges a win whose stars are already in the data and also in CacheReward, Home
 * counts them up, and the full count sets off the unlock. The tests follow Data.Stage to learn
 * when the stage has moved on, then compare coins and skills with what they were before.
 */
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class StageMapTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Full_stars_open_the_next_stage_with_its_backdrop_and_reward(bool isFirstUnlock)
    {
        using var game = new GameSetup().ComingHome(stage: 5, () =>
        {
            (Data.Star, CacheReward.Instance.Star, Data.UsedCoinInStage) = (Data.StarsToReach(6) + 1, 3, 500);
            if (isFirstUnlock)
                TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.NEXT_STAGE]));
        });
        var (coins, skills) = (Data.Coin, Skills());
        game.Run(0.7f);
        Assert.False(game.CanTap("btnPlay"));
        game.RunUntil(() => Data.Stage == 6);
        game.Run(0.6f);
        Assert.False(game.CanTap("btnClose"));
        if (isFirstUnlock)
        {
            game.Run(5);
            Assert.True(Data.Coin > coins);
            // The reward is already in the data while the counter still shows the old amount. The
            // invariant culture keeps the comma whatever the machine's settings are.
            Assert.Equal(FormattableString.Invariant($"{coins:N0}"), game.TextOf("PanelCoin"));
            game.Tap("Transparent");
        }

        game.ClaimRewards();
        game.Run(2);
        game.ClosePopups();
        Assert.True(game.CanTap("btnPlay"));
        Assert.Equal((6, 6, 0, skills + 2), (Data.Stage, Data.IndexBackground, Data.UsedCoinInStage, Skills()));
        Assert.True(Data.Coin > coins);
        Assert.Equal("1/22", game.TextOf("tmpStarAmount"));
        Assert.Same(CommonUtils.LoadBackground(6), game.Home().Background.Sprite);
        // No node used for the change of backdrop may be left on it.
        Assert.Empty(game.Home().Background.Node.Children);

        static int Skills() => Data.UndoNum + Data.AdditionalNum + Data.WildCardNum;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_kill_after_the_stage_has_moved_on_keeps_its_reward(int frames)
    {
        using var game = new GameSetup().ComingHome(stage: 5, () =>
        {
            (Data.Star, CacheReward.Instance.Star) = (Data.StarsToReach(6), 3);
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.NEXT_STAGE]));
        });
        var (coins, skills) = (Data.Coin, Skills());
        game.RunUntil(() => Data.Stage == 6);
        // Kills the game right after the stage moves on, one second's worth of frames later at 60
        // a second, and later still.
        game.Step(frames);
        var paid = (Data.Coin, Skills());
        Assert.True(paid.Coin > coins && paid.Item2 == skills + 2);

        game.Restart(killed: true);
        game.AwaitScene("Home");
        // Equal amounts rule out both a lost reward and one paid a second time on the next start.
        Assert.Equal((6, paid.Coin, paid.Item2), (Data.Stage, Data.Coin, Skills()));

        static int Skills() => Data.UndoNum + Data.AdditionalNum + Data.WildCardNum;
    }

    [Fact]
    public void The_last_stage_unlocks_nothing_and_freezes_nothing()
    {
        // Far more stars than a stage needs, yet the map must still close and give the play button
        // back.
        using var game = new GameSetup().AtHome(stage: 23, () => Data.Star += 1000);
        game.Tap("ContainerStage");
        game.TapWhenReady("btnClose");
        game.RunUntil(() => game.CanTap("btnPlay"));
        Assert.Equal(23, Data.Stage);
    }

    [Fact]
    public void The_map_explains_itself_on_the_first_visit_only()
    {
        // Every other tutorial step is stored as done, so only the map's own explanation can
        // appear.
        using var game = new GameSetup().AtHome(arrange: () =>
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.FIRST_STAGE])));
        game.Opening(PopupKey.POPUP_BACKGROUND).Tap("pnlKnowledge");
        game.Run(1);
        game.ClosePopups();
        Assert.False(game.Opening(PopupKey.POPUP_BACKGROUND).Shows("pnlKnowledge"));
        Assert.Equal((false, true), (game.Shows("Stage (1)", "Lock"), game.Shows("Stage (2)", "Lock")));
    }
}
