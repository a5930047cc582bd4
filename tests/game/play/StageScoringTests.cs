/*
 * Checks what takes and streaks are worth and that a level's gains are settled once. The tests of
 * stars and multipliers call StreakRules directly, while the others play or settle a small desk.
 * The reward test tries seeds until each StreakReward has come up, and compares the snapshots that
 * Gains makes around an undo; StockOf tells it which counter a reward fills.
 */
namespace Tessaroo.Game.Tests;

public class StageScoringTests
{
    [Theory]
    [InlineData(5, 16)]
    [InlineData(2, 7)]
    public void Three_stars_are_worth_the_three_longest_streaks(int maxStreak, int perStar) =>
        Assert.Equal(perStar, StreakRules.PointsPerStar(maxStreak));

    /// <summary>
    /// One suit pays 3, one colour 2 and a mixture 1: HDH is all red and SC all black, but HCH has
    /// both colours.
    /// </summary>
    [Theory]
    [InlineData("HHH", 3)]
    [InlineData("HDH", 2)]
    [InlineData("SC", 2)]
    [InlineData("HCH", 1)]
    public void A_streak_of_one_suit_or_colour_pays_more(string suits, int multiplier) =>
        Assert.Equal(multiplier, StreakRules.Multiplier([.. suits.Select(suit => CardLetters.ToSuit($"{suit}"))]));

    [Fact]
    public void Each_take_of_a_combo_is_worth_more_until_a_draw()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S:COIN", "9H:COIN", "3C:COIN", "KD:COIN"], pile: ["2D"]);
        game.Play("8S", "9H");
        // The first take gives 1 point and 10 coins, the second 2 points and 11 coins.
        Assert.Equal((1 + 2f, 10 + 11), (game.Playing.Point, game.Playing.Coin));
        game.Draw();
        game.Play("3C");
        // The draw ended the combo, so this take is worth a first one again: 3 + 1 points and 21 +
        // 10 coins.
        Assert.Equal((4f, 31, 1), (game.Playing.Point, game.Playing.Coin, game.Playing.ComboInStreak));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Every_streak_reward_is_undone_in_full_and_is_the_same_when_earned_again(int streak)
    {
        var unseen = Enum.GetValues<StreakReward>().ToHashSet();
        // Ends only when each reward has been met, so a reward that no seed can bring would keep
        // it running.
        for (var seed = 1; unseen.Count > 0; seed++)
        {
            string[] run = [.. new[] { "8H", "9H", "TH" }.Take(streak)];
            var level = TestGame.Layout([.. run.Select(face => $"{face}:COIN"), "3C"]);
            // Equal bounds fix the length, so that the last card of the run is the one that
            // completes the streak.
            level.minStreak = level.maxStreak = streak;
            using var game = TestGame.OnDesk(open: "7H", level, seed: seed, prepare: () =>
                RemoteValues.Instance.Activate(new Dictionary<string, string> { ["st_stage_unlock_power_up"] = "1" }));
            var reward = ((PlayingManager)game.Playing).CurrentStreakReward;
            // Each reward is tried with the first seed that offers it, and later seeds that repeat
            // it are skipped.
            if (!unseen.Remove(reward))
                continue;
            // For a streak of 1 this range is empty and no card is played yet.
            game.Play(run[..^1]);
            var (before, stock) = (Gains(game), StockOf(game, reward));
            var earned = Complete();
            Assert.Equal(1, game.Playing.StarTicket);
            // The last card pays its own coins as well, so they are taken off first; the rest is
            // three lots of 100 to 150.
            if (reward == StreakReward.COIN)
                Assert.InRange(StockOf(game, reward) - stock - StreakRules.CoinsOfTake(streak - 1), 3 * 100, 3 * 150);
            else
                Assert.Equal(stock + 3, StockOf(game, reward));
            game.Undo();
            Assert.Equal(before, Gains(game));
            // The second completion has to match the first in full, including the ids of the cards
            // in the pile.
            Assert.Equal(earned, Complete());

            string Complete()
            {
                game.Play(run[^1]);
                game.Run(2);
                return Gains(game);
            }
        }
    }

    [Theory]
    [InlineData(true, 7, 2)]
    [InlineData(false, 3, 0)]
    public void A_level_is_settled_once(bool isWon, int coins, int fuel)
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["3C"]);
        var (playing, data) = (game.Playing, DataManager.Instance);
        var coinsBefore = data.Coin;
        (playing.Coin, playing.Fuel) = (7, 2);
        (isWon ? playing.GetSummaryRewards : (Action)playing.GetSummaryDepreciated)();
        // Both kinds of settlement are called again, and neither may pay. A win keeps its 7 coins
        // and 2 fuel; a loss keeps 7 / 2 = 3 coins and no fuel.
        playing.GetSummaryRewards();
        playing.GetSummaryDepreciated();
        Assert.Equal((coins, coins, fuel), (data.Coin - coinsBefore, CacheReward.Instance.Coin, data.Fuel));
        Assert.Equal(isWon ? 0 : 1, QuestNotification.CountLevelLose);
    }

    /// <summary>
    /// One string holds the stocks, the pile in its order and the streak's progress, so a single
    /// comparison covers them together.
    /// </summary>
    static string Gains(GameDriver game) => string.Join(' ', [
        .. Enum.GetValues<StreakReward>().Select(reward => StockOf(game, reward)), .. game.Desk.DrawCards.Select(card => card.Id),
        game.Playing.StarTicket, (int)game.Playing.Point, game.Playing.StreakIndex]);

    /// <summary>
    /// The last arm takes whatever is not named above it, so a reward added to the enum needs an
    /// arm of its own.
    /// </summary>
    static int StockOf(GameDriver game, StreakReward reward) => reward switch
    {
        StreakReward.COIN => game.Playing.Coin,
        StreakReward.ADDITIONAL_CARD => game.Desk.DrawCards.Count(card => card.Type == CardType.NORMAL),
        StreakReward.WILD_CARD => game.Desk.DrawCards.Count(card => card.Type == CardType.WILD),
        StreakReward.GOLDEN_TICKET => game.Playing.GoldenTicket,
        StreakReward.FUEL => game.Playing.Fuel,
        StreakReward.POWER_UP_BLOWN_AWAY => DataManager.Instance.PowerBlownAway,
        StreakReward.POWER_UP_HUGE_STORM => DataManager.Instance.PowerBonusTornado,
        _ => DataManager.Instance.PowerBurnCards,
    };
}
