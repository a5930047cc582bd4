/*
 * Plays challenge levels against a fixed pattern of cards and checks the streaks, the undo, the
 * stars' pay and the charge for a replay. Deal sets mode, coins, earlier stars and pattern before
 * the desk opens on 5S. Won builds on it, clearing a level and waiting until its end screen can be
 * tapped.
 */
using static Tessaroo.Foundation.ChallengeSuit;
using Rank = Tessaroo.Foundation.ChallengeValue;

namespace Tessaroo.Game.Tests;

public sealed class ChallengeLevelTests
{
    const int Price = 2000;

    static readonly Streak AnyCard = new(Rank.ANY, ANY);

    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("6H 7C 8S", 1, 0)]
    [InlineData("6H 7C 8H", 0, 0)]
    [InlineData("6H 7D", 0, 0)]
    [InlineData("6D 7S", 0, 2)]
    [InlineData("6C 7H", 0, 1)]
    [InlineData("6H 5C", 0, 0)]
    public void A_pattern_is_matched_card_by_card_and_a_misfit_starts_nothing(string cards, int completed, int ticked)
    {
        // Red, then a black seven, then a spade. In 6H 7D the 7D misfits the second place and
        // clears the streak, though as a red card it could have begun a new one. In 6C 7H the 6C
        // fits nothing, so 7H is the first tick.
        Streak[] pattern = [new(Rank.ANY, RED), new(Rank.SEVEN, BLACK), new(Rank.ANY, SPADE)];
        using var game = Deal(ChallengeUtils.ANY_ANY, pattern, $"{cards} KC");
        Play(game, cards);
        game.Run(3);
        Assert.Equal((completed, ticked), (game.Playing.StreakIndex, game.Playing.ComboInStreak));
        var ticks = game.Find("ComboBoxContainer").Subtree().Where(node => node.Name == "Tick");
        // Tick nodes are there for unmatched places too, so only the visible ones are counted.
        Assert.Equal(ticked, ticks.Count(tick => tick.Get<Image>().Alpha > 0));
    }

    [Theory]
    [InlineData(RED, "4H")]
    [InlineData(BLACK, "6C")]
    public void The_sensible_player_takes_the_card_that_the_pattern_asks_for(ChallengeSuit asked, string taken)
    {
        // Both cards fit the open 5S, so only the pattern can decide between them.
        using var game = Deal(ChallengeUtils.COLOR_ANY, [new(Rank.ANY, asked), AnyCard], "4H 6C");
        Assert.Equal(taken, new SensiblePlayer(game).BestCard()?.Face);
    }

    [Fact]
    public void Undo_waits_for_a_move_and_gives_back_the_points_held_before_the_cap()
    {
        using var game = Deal(ChallengeUtils.SUITS_ANY, [new(Rank.ANY, HEART), AnyCard, AnyCard, AnyCard], "6H 7C 8S 9S KC");
        Assert.False(game.Shows("BtnUndo"));
        // With 2 points already held, completing the pattern runs into the limit of 3. The undo
        // must return to those 2 and not subtract the award from the capped value.
        game.Playing.AddPoint(2);
        Play(game, "6H 7C 8S 9S");
        Assert.Equal(3, game.Playing.Point);
        game.Undo();
        Assert.Equal((2, 0, 3), (game.Playing.Point, game.Playing.StreakIndex, game.Playing.ComboInStreak));
        // A draw breaks the combo of three, and its undo has to restore it.
        game.Draw();
        Assert.Equal(0, game.Playing.ComboInStreak);
        game.Undo();
        Assert.Equal(3, game.Playing.ComboInStreak);
    }

    /// <summary>
    /// The level earns two stars, and only those beyond the held ones pay: 2 for none held, 1 for
    /// one, 0 for three.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void Only_new_stars_pay_and_the_best_are_kept(int held, int paid)
    {
        using var game = Won(out var cardCoins, held);
        Assert.Equal(cardCoins + paid * GameConfig.CoinPerStar, game.Playing.Coin);
        Assert.Equal(Math.Max(held, 2), Data.DataChallenge.CurrentLevel.CompletedStar);
    }

    [Fact]
    public void A_replay_is_charged_once_however_often_it_is_pressed()
    {
        using var game = Won(out _);
        var (expected, replay) = (Data.Coin - Price, game.Find("btnReplay").Get<Button>());
        game.Tap(replay.Node);
        // Calls the listeners directly, as a second press would, even if the button can no longer
        // be tapped.
        replay.Listeners.ForEach(press => press());
        game.Run(3);
        Assert.Equal((ChallengePlayingManager.Scene, expected), (game.Scene, Data.Coin));
        // An unsettled level shows that a fresh one was started, not that the won one is still
        // there.
        Assert.False(game.Playing.IsSettled);
    }

    [Fact]
    public void A_replay_once_the_season_has_ended_during_the_level_charges_nothing_and_leads_home()
    {
        using var game = Won(out _);
        var coins = Data.Coin;
        // The end is set 30 seconds ahead and the clock then moves a minute, so the season is over
        // by the time of the press. Doing this after the win keeps the level itself within the
        // season.
        MyPreferences.SetDouble(PreferencesKey.EPOCH_TIME_CHALLENGE_END, game.Clock.GetUtcNow().ToUnixTimeSeconds() + 30);
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Tap("btnReplay");
        game.AwaitScene("Home");
        Assert.Equal(coins, Data.Coin);
    }

    [Fact]
    public void A_refused_replay_pays_the_gains_once_and_withdraws_the_double()
    {
        // Starting from zero coins makes the balance equal to the level's gains.
        using var game = Won(out _, coins: 0);
        var gains = Data.Coin;
        Assert.Equal(game.Playing.Coin, gains);
        game.Tap("btnReplay");
        game.TapWhenReady("btnWatchAd");
        game.RunUntil(() => game.CanTap("btnNextLevel"));
        Assert.False(game.CanTap("btnWatchVideo"));
        game.Tap("btnNextLevel");
        game.AwaitChallengePanel();
        // Going on after the refusal must not pay the gains a second time.
        Assert.Equal(gains, Data.Coin);
    }

    static GameDriver Deal(int difficulty, Streak[] pattern, string cards, int held = 0, int coins = 10 * Price) =>
        TestGame.OnDesk("5S", TestGame.Layout(cards.Split(' ')), scene: ChallengePlayingManager.Scene, prepare: () =>
        {
            (Data.GameMode, Data.Coin) = (GameMode.CHALLENGE, coins);
            ChallengeDriving.PassLevels(held);
            ChallengeDriving.SetPattern(difficulty, pattern);
        });

    static void Play(GameDriver game, string cards) => Array.ForEach(cards.Split(' '), card => game.Play(card));

    /// <summary>A level cleared with two stars.</summary>
    /// <param name="cardCoins">What the cards and the pile earned, before the stars.</param>
    static GameDriver Won(out int cardCoins, int held = 0, int coins = 10 * Price)
    {
        var game = Deal(ChallengeUtils.SUITS_ANY, [AnyCard, AnyCard, AnyCard, AnyCard], "6H 7C 8S 9S", held, coins);
        Play(game, "6H 7C 8S 9S");
        // A lambda cannot capture an out parameter, so the sum is gathered in a local and copied
        // afterwards.
        var beforeStars = 0;
        game.RunUntil(() =>
        {
            // Overwritten at every check until the level settles, so the last value from before
            // the stars' pay is kept. Cards left in the pile are added at their own rate.
            if (!game.Playing.IsSettled)
                beforeStars = game.Playing.Coin + game.Desk.DrawCardsCount * BalanceUtils.GetCoinRemainCardChallenge();
            return game.Shows("txtStreaks");
        });
        cardCoins = beforeStars;
        game.RunUntil(() => game.CanTap("btnNextLevel"));
        game.Run(1);
        return game;
    }
}
