namespace Tessaroo.Game.Tests;

/// <summary>Coins that fly to the level's counter are won when they set off; the flight only shows them.</summary>
public sealed class FlyingCoinsTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_while_coins_fly_pays_as_much_as_after_they_have_landed(bool isJackpot)
    {
        var landed = PaidByQuitting(isJackpot, whileFlying: false);
        Assert.Equal(landed, PaidByQuitting(isJackpot, whileFlying: true));
        Assert.True(landed > 0);
    }

    [Fact]
    public void An_undo_while_a_streak_s_coins_fly_takes_back_what_it_won_and_never_more()
    {
        using var game = CoinStreakToComplete();
        game.Playing.Coin = 0;
        game.Tap(game.Card("TH"));
        game.RunUntil(() => game.CanTap("BtnUndo"));
        Assert.True(game.Playing.RewardEffect.HasEffect, "The streak's coins should still fly.");
        DataManager.Instance.UndoNum++;
        game.Tap("BtnUndo");
        var lowest = game.Playing.Coin;
        game.RunUntil(() =>
        {
            lowest = Math.Min(lowest, game.Playing.Coin);
            return !game.Playing.RewardEffect.HasEffect && !game.Desk.IsBusy;
        });
        Assert.Equal(("9H", 0, 0), (game.OpenCard, lowest, game.Playing.Coin));
        Assert.Equal("0", game.TextOf("Score", "TxtScore"));
    }

    /// <returns>The coins that a quit pays after a jackpot is tapped, or a streak that pays coins is completed.</returns>
    static int PaidByQuitting(bool isJackpot, bool whileFlying)
    {
        using var game = isJackpot ? JackpotShown() : CoinStreakToComplete();
        var before = Data.Coin;
        if (isJackpot)
            game.CollectJackpot();
        else
            game.Tap(game.Card("TH"));
        // The jackpot flattens for half a second before its coins set off.
        game.Step(isJackpot ? 40 : 10);
        Assert.True(game.Playing.RewardEffect.HasEffect, "The coins should be flying.");
        if (!whileFlying)
            game.RunUntil(() => !game.Playing.RewardEffect.HasEffect);
        game.Playing.UIManager.EndgameOnclicked();
        game.TapWhenReady("btnQuit");
        game.AwaitScene("Home");
        return Data.Coin - before;
    }

    /// <summary>A level whose next take completes a streak that pays coins. Its last card carries no coins, which an undo would leave paid.</summary>
    static GameDriver CoinStreakToComplete()
    {
        for (var seed = 1; ; seed++)
        {
            // Enough cards that the level's coin items can miss the last.
            var level = TestGame.Layout("8H", "9H", "TH", "3C", "4D", "5S", "2C", "3D", "4S");
            level.minStreak = level.maxStreak = 3;
            var game = TestGame.OnDesk(open: "7H", level, seed: seed);
            if (((PlayingManager)game.Playing).CurrentStreakReward == StreakReward.COIN
                && game.Card("TH") is ItemCardController { Item: CardItem.NONE })
            {
                game.Play("8H", "9H");
                return game;
            }
            game.Dispose();
        }
    }

    /// <summary>A jackpot turned over, waiting for its tap; the top layer hides none.</summary>
    static GameDriver JackpotShown()
    {
        var game = TestGame.OnDesk(open: "7H", desk: ["8S/9S/TORNADO"], prepare: () => Data.Coin = 19999);
        game.Play("8S");
        game.Tap(game.Card("9S"));
        game.Run(10);
        return game;
    }
}
