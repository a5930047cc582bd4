/*
 * Checks how DataManager reads, bounds and stores the player's balances, progress and counters.
 * Setters write to the preferences, and a new DataManager stands for a restart, since it has only
 * those stored values to go by. Tests therefore change the shared instance or the raw keys, build
 * another manager and compare the two. Some also run game time, for reports and for counts that
 * climb on screen.
 */
namespace Tessaroo.Game.Tests;

public sealed class DataManagerTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    static DataManager Data => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Remote_starting_values_apply_only_to_untouched_balances()
    {
        Assert.Equal((20000, 9), (Data.Coin, Data.Chip));
        // Writing zero counts as touching the balance, so the remote value must leave it alone,
        // while coins and chips still hold their defaults and are replaced.
        Data.UndoNum = 0;
        Data.GetRemoteDefaultValue();
        Assert.Equal((30000, 30, 0), (Data.Coin, Data.Chip, Data.UndoNum));
    }

    [Fact]
    public void A_reward_is_stored_at_once_and_other_kinds_are_left_to_the_caller()
    {
        Data.Coin = 1000;
        Assert.Equal((1000, 1500), Data.ReceiveRewardedByKey(RewardKey.COIN, 500));
        // A chip reward returns zeros and stores nothing, so the reread manager still has 9.
        Assert.Equal((0, 0), Data.ReceiveRewardedByKey(RewardKey.CHIP, 5));
        var reread = new DataManager();
        Assert.Equal((1500, 9), (reread.Coin, reread.Chip));
    }

    [Theory]
    [InlineData(79, 5, 80)]
    [InlineData(3, -5, 0)]
    [InlineData(10, 5, 15)]
    public void A_count_is_stored_within_its_bounds_so_that_a_restart_shows_what_was_shown(int fuel, int added, int kept)
    {
        // 79 + 5 = 84 is cut to 80 and 3 - 5 = -2 is raised to 0, both in memory and in the save.
        Data.Fuel = fuel;
        Data.ReceiveRewardedByKey(RewardKey.FUEL, added);
        var quest = Data.DataQuest[DailyQuestKey.WIN_ANY_LEVEL];
        // The opposite sign makes one row write a negative count. Only agreement between memory,
        // save and restart is checked, whatever the bound turns it into.
        quest.current = -added;
        Assert.Equal((kept, kept), (Data.Fuel, game.Save.GetInt(PreferencesKey.FUEL)));
        Assert.Equal((quest.current, quest.current), (new DataManager().DataQuest[DailyQuestKey.WIN_ANY_LEVEL].current,
            game.Save.GetInt(quest.key)));
        Assert.Equal(kept, new DataManager().Fuel);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(11, 6500)]
    [InlineData(12, 7000)]
    [InlineData(23, 8100)]
    public void The_price_to_play_flattens_after_stage_twelve(int stage, int price)
    {
        Data.Stage = stage;
        // Each stage adds 500 up to stage twelve, so 1000 + 12 * 500 = 7000. After that each adds
        // 100, and stage 23 costs 7000 + 11 * 100 = 8100.
        Assert.Equal(price, Data.PriceToPlay);
    }

    [Fact]
    public void A_stage_that_the_stars_do_not_cover_is_stepped_back_from()
    {
        (Data.Star, Data.Stage, Data.IndexBackground) = (5, 1, 1);
        // Five stars are too few for stage 1, so the new manager falls back to stage 0 and takes
        // the background along.
        var reread = new DataManager();
        Assert.Equal((0, 0), (reread.Stage, reread.IndexBackground));
    }

    [Fact]
    public void Rubbish_in_any_one_key_leaves_the_journey_and_the_other_balances_alone()
    {
        // Reflection collects the keys, so one added later is tested without a change here.
        var keys = typeof(PreferencesKey).GetFields().Select(field => (string)field.GetValue(null)!);
        // Three kinds of damage: text that can't be parsed, a negative number and the largest
        // integer, which overflows if anything is added to it.
        Action<string>[] spoilers =
            [key => KePrefs.SetString(key, "{x"), key => KePrefs.SetInt(key, -7), key => KePrefs.SetInt(key, int.MaxValue)];
        foreach (var key in keys)
            foreach (var spoil in spoilers)
            {
                (Data.Stage, Data.Star, Data.Coin, Data.LocalLevel) = (7, Data.StarsToReach(7) + 2, 4321, 90);
                spoil(key);
                var data = new DataManager();
                Assert.Equal(7, data.Stage);
                Assert.True(key == PreferencesKey.COIN || data.Coin == 4321, key);
                // Adding 950000 to a balance near the integer limit must not wrap round to a
                // negative one.
                Assert.InRange(data.ReceiveRewardedByKey(RewardKey.COIN, 950000).newValue, 950000, int.MaxValue);
                Assert.InRange(data.GetProgressStar().current, 0, int.MaxValue);
                Assert.InRange(data.IndexBackground, 0, 7);
                Assert.InRange(data.IndexTransportation, 0, 4);
                Assert.InRange(data.PiggyCoin, 0, 70000);
                Assert.Equal(2000, data.DataChallenge.GetPriceToPlay());
                // Removes the damage, so the next round tests one spoiled key and not a pile of
                // them.
                KePrefs.DeleteKey(key);
            }
    }

    [Theory]
    [InlineData(6, "D7, Stage: 0")]
    [InlineData(7, null)]
    [InlineData(20, "D21, Stage: 0")]
    [InlineData(29, "D30, Stage: 0")]
    [InlineData(30, null)]
    public void Only_some_days_of_return_are_reported_and_each_once(int daysSoFar, string? report)
    {
        KePrefs.SetInt(PreferencesKey.COUNT_TIME_OPEN_GAME, daysSoFar);
        KePrefs.SetDate(PreferencesKey.DATETIME_OPEN_GAME, Time.Now.AddDays(-1));
        // The first manager counts the new day, turning 6 into day 7. The second opens on the same
        // day and must not count again, and SingleOrDefault throws if it reported too.
        _ = (new DataManager(), new DataManager());
        Assert.Equal(report, EventJournal.Instance.Recent.SingleOrDefault().Value);
    }

    [Fact]
    public void The_play_time_of_a_stage_is_reported_the_first_time_it_is_left()
    {
        game.Run(5);
        Data.NextLevel();
        // Going back and leaving stage 0 again must add no second report, so the single one still
        // shows the first five seconds.
        Data.Stage = 0;
        Data.NextLevel();
        var report = Assert.Single(EventJournal.Instance.Recent);
        Assert.Equal(("event_time_to_play", "Stage_0"), (report.Name, report.Parameter));
        Assert.Equal(5, (float)report.Value!, 0.1);
    }

    /// <summary>
    /// A difference of 3 ends long before the full second. In the last row a float can only step by
    /// 64, so a count worked out in floats would miss these neighbouring values.
    /// </summary>
    [Theory]
    [InlineData(10, 13, 0.2f)]
    [InlineData(100, 0, 1.1f)]
    [InlineData(900_000_001, 900_000_040, 1.1f)]
    public void A_count_ends_on_its_new_value_in_time(int from, int to, float seconds)
    {
        List<int> shown = [];
        ServiceHost.Instance.Run(Data.AscendingTask(from, to, shown.Add, duration: 1));
        game.Run(seconds);
        Assert.Equal(to, shown[^1]);
        Assert.Equal(from < to ? shown.Order() : shown.OrderDescending(), shown);
        Assert.Equal(shown.Distinct(), shown);
    }

    [Fact]
    public void The_piggy_bank_fills_to_its_cap_and_is_emptied_by_zero()
    {
        Data.SetPiggyCoin(68000);
        // Returns what was really added: 68000 + 5000 passes the cap, so only 2000 goes in.
        Assert.Equal((2000, 70000), (Data.SetPiggyCoin(5000), Data.PiggyCoin));
        Assert.Equal((0, 0), (Data.SetPiggyCoin(0), Data.PiggyCoin));
    }

    /// <summary>
    /// Below 150 there is no rank, given as -1, yet the tier is still the lowest. A score of 899
    /// restarts at 150, the start of the rank beneath it.
    /// </summary>
    [Theory]
    [InlineData(149, -1, -1, "tier1", 0)]
    [InlineData(450, 0, 2, "tier1", 0)]
    [InlineData(899, 1, 0, "tier2", 150)]
    [InlineData(2100, 2, 1, "tier3", 900)]
    [InlineData(99999, 3, 2, "tier4", 3000)]
    public void A_score_has_a_rank_and_starts_the_next_season_one_lower(int score, int rank, int division, string tier, int next)
    {
        Assert.Equal((rank, division), CommonUtils.GetRankDivision(score));
        Assert.Equal(tier, CommonUtils.GetTierPVP(score));
        Data.PVPScore = score;
        Data.ResetPVPDatas();
        Assert.Equal(next, Data.PVPScore);
    }

    [Fact]
    public void Every_stage_has_a_backdrop_and_every_map_entry_a_preview()
    {
        Assert.Equal(Const.MAX_STAGE + 1, Data.DataStage.Count);
        var previews = Data.DataStage.Select(info => Assets.Sprite("Background/" + info.previewName)).ToList();
        // The last entry is left out because there is one more stage than there are map entries.
        Assert.Equal(previews[..^1], Enumerable.Range(0, Const.MAX_STAGE).Select(CommonUtils.LoadBackground));
    }
}
