/*
 * Checks how remote values change the game's tuning: bad ones fall back to defaults, lists must
 * fit together, and payouts depend on the stage. It also covers the weighted card draw and the
 * middle point of a flight's arc. Remote values go in through Activate, and the tests then read
 * them back through the config classes that use them.
 */
using System.Numerics;

namespace Tessaroo.Game.Tests;

public sealed class TuningTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    static void Activate(params (string key, string value)[] values) => RemoteValues.Instance.Activate(values.ToDictionary());

    [Theory]
    [InlineData("st_price_to_play", "cheap")]
    [InlineData("st_price_to_play", "-5")]
    [InlineData("st_price_to_play", "99999999999")]
    [InlineData("st_chip_per_spin", "0")]
    [InlineData("st_journey_available", "NaN")]
    [InlineData("st_is_slot_machine_on", "perhaps")]
    [InlineData("st_balance_percent_coin_next_stage", "150")]
    [InlineData("st_balance_percent_coin_next_stage", "250, 150")]
    [InlineData("st_slot_reward_ratios", "1, 2, x")]
    [InlineData("st_slot_reward_ratios", "0, 0, 0, 0, 0, 0, 0, 0")]
    [InlineData("st_jackpot_coins", "10, 20")]
    [InlineData("st_jackpot_coin_ratios", "1, 1, 1, 1, 1")]
    public void A_bad_remote_value_gives_way_to_its_default_and_is_logged_once(string key, string value)
    {
        var builtIn = ReadAll();
        Activate((key, value));
        // Reads everything twice after the bad value arrives, so that the single error below
        // proves the second read does not log again.
        Assert.Equal([builtIn, builtIn], [ReadAll(), ReadAll()]);
        Assert.Single(game.Errors, error => error.Contains(key));

        // Calls the public static methods by reflection and writes the results as JSON, so lists
        // compare by content. A static method with parameters would make Invoke throw.
        static string ReadAll() => Json.Write(typeof(RemoteConfigHelper).GetMethods()
            .Where(getter => getter.IsStatic)
            .Select(getter => getter.Invoke(null, null))
            .ToArray());
    }

    [Fact]
    public void The_jackpot_lists_can_be_shortened_together()
    {
        // Two coins with one ratio are accepted as a pair, whereas the same two coins sent alone
        // are refused in the test above.
        Activate(("st_jackpot_coins", "10, 20"), ("st_jackpot_coin_ratios", "3"));
        Assert.Equal([10, 20], GameConfig.ListJackpotCoins);
        Assert.Equal([3], GameConfig.ListJackpotRatios);
    }

    [Fact]
    public void The_bet_stays_fixed_for_the_run_while_other_values_follow_a_fetch()
    {
        Assert.Equal((1000, 350), (GameConfig.PVPPrice, GameConfig.SkillUndoPrice));
        Activate(("pvp_price_play", "5"), ("st_price_undo", "7"));
        // The price for a bet keeps its first value although a new one has arrived; the undo price
        // changes at once.
        Assert.Equal((1000, 7), (GameConfig.PVPPrice, GameConfig.SkillUndoPrice));
    }

    [Theory]
    [InlineData(0, 100, 11, 1000)]
    [InlineData(4, 300, 31, 800)]
    [InlineData(12, 490, 71, 500)]
    public void Payouts_follow_the_stage(int stage, int perStar, int fourthCardLeft, int thousandScaled)
    {
        DataManager.Instance.Stage = stage;
        Assert.Equal((perStar, fourthCardLeft), (GameConfig.CoinPerStar, BalanceUtils.GetCoinRemainCardClassical(3)));
        Activate(("st_balance_overall_min_percent", "50"), ("st_balance_overall_percent_reduce_each_stage", "5"));
        // Each stage takes off 5 percent, down to a floor of 50: stage 4 gives 80 percent, or 800,
        // and stage 12 would give 40 but stops at 50, or 500.
        Assert.Equal(thousandScaled, BalanceUtils.GetOverall(1000));
    }

    [Fact]
    public void An_assisted_draw_picks_only_values_that_are_still_raised()
    {
        var factory = new ValueRandomFactory(10, 6);
        // Lowering a value that was never raised leaves no debt: a single raise afterwards is
        // enough for FIVE to be drawn. TWO is raised and lowered again, so it drops out.
        factory.DecreaseCardRatio(CardValue.FIVE);
        foreach (var value in new[] { CardValue.FIVE, CardValue.KING, CardValue.TWO })
            factory.IncreaseCardRatio(value);
        factory.DecreaseCardRatio(CardValue.TWO);
        var drawn = Enumerable.Range(0, 100).Select(_ => factory.GetRandomRatioExceptStartRatio()).Distinct().Order();
        Assert.Equal([CardValue.FIVE, CardValue.KING], drawn);
    }

    [Theory]
    [InlineData(0, 0, 2, 0, 1, 2)]
    [InlineData(2, 0, 0, 0, 1, 2)]
    [InlineData(2, 0, 2, 4, -2, 2)]
    [InlineData(3, 3, 3, 3, 3, 3)]
    public void A_flight_arcs_upwards_or_to_the_left(float x1, float y1, float x2, float y2, float x, float y) =>
        Assert.Equal(new Vector2(x, y), CommonUtils.FindMiddleProjectedPoint(new(x1, y1), new(x2, y2)));
}
