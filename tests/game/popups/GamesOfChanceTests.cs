/*
 * Tests the lucky wheel and the slot machine, whose prizes are credited when the spin starts,
 * while the animation only shows them later. Tests therefore compare balances right after the
 * start, at the end of the animation and after a kill in between. Chance is tamed by a fixed seed,
 * by a remote ratio list that lets one symbol come up, or by scoring given symbols directly with
 * SlotWinnings and the small payout Table. Balances takes the snapshots they compare, and WatchAd
 * sees an ad through to its reward.
 */
using Tessaroo.Home;
using Tessaroo.Popups;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Game.Tests;

public sealed class GamesOfChanceTests
{
    /// <summary>
    /// Small amounts that make payouts traceable by hand. The coins for a pair are drawn from 305
    /// to 309, a range so narrow that the rounded payout comes out the same whichever is drawn.
    /// </summary>
    static readonly RewardMachine Table = new()
    {
        DefaultReward = new() { DefaultCoin = 10, ItemCoin = 20, KingCoin = 50 },
        DoubleReward = new() { MinCoin = 305, MaxCoin = 309, AmountItem = 2 },
        TripleReward = new() { MinCoin = 600, MaxCoin = 600, AmountItem = 4 },
        DoubleKing = new() { Coin = 100, AmountItem = 1 },
        TripleKing = new() { Coin = 900, AmountItem = 7 },
    };

    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_wheel_pays_the_prize_as_it_starts_and_stops_under_it_doubled_after_an_ad(int seed, bool afterAd)
    {
        using var game = new GameSetup { Seed = seed }.AtHome(stage: 1, () => Data.Golden_ticket = 5);
        var before = Balances();
        // Taking the five tickets off the snapshot in advance leaves the prize as the single
        // difference found by Except below.
        before[GOLDEN_TICKET] -= 5;
        game.TapWhenReady("btnLuckyWheel");
        game.TapWhenReady(afterAd ? "btnWatchAds" : "btnSpin");
        if (afterAd)
            WatchAd(game);
        // The ticket count leaves 5 when the spin is paid for, and the prize must be in the
        // balances at that same moment.
        game.RunUntil(() => Data.Golden_ticket != 5);
        var (kind, balance) = Assert.Single(Balances().Except(before));
        Assert.Equal("0/5", game.TextOf("txtTicket"));

        // The wheel has stopped when its popup starts to give way to the reward panel.
        var popup = game.Home().GetPopup<PopupLuckyWheel>(PopupKey.POPUP_LUCKY_WHEEL).Panel;
        game.RunUntil(() => popup.LocalScale.X < 1);
        Assert.Equal(balance, Balances()[kind]);
        // The pointer is at the top, so the highest segment is the winning one. Its picture and
        // amount must match what was credited when the wheel started.
        var top = game.Find("Wheel", "Face").Children.MaxBy(segment => segment.Position.Y)!;
        Assert.Same(kind.GetMediumSpriteReward(), top.FindDeepChilds<Image>("imgReward").Sprite);
        Assert.Equal($"+{balance - before[kind]}", top.FindDeepChilds<Label>("tmpAmount").Text);
        // The ad doubles the amounts written on the wheel itself, so this segment reads 2 instead
        // of 1; after the claim it is back to 1.
        Assert.Equal(afterAd ? "+2" : "+1", game.TextOf("Reward (1)"));

        game.ClaimRewards();
        game.RunUntil(() => game.CanTap("PopupLuckyWheel", "btnClose"));
        Assert.Equal(("+1", false, false), (game.TextOf("Reward (1)"), game.CanTap("btnSpin"), game.CanTap("btnWatchAds")));
    }

    /// <summary>Frames after the tap: as the wheel or the first reel starts, on the way, and during the last spin of a run.</summary>
    [Theory]
    [InlineData("btnLuckyWheel", 1)]
    [InlineData("btnLuckyWheel", 400)]
    [InlineData("btnSlotMachine", 1)]
    [InlineData("btnSlotMachine", 200)]
    [InlineData("btnSlotMachine", 560)]
    public void A_kill_while_a_wheel_or_a_run_of_spins_turns_leaves_what_the_whole_of_it_pays(string opener, int frames)
    {
        // With the same seed, runs draw the same prizes. An uncut run gives the expected end, a
        // run stopped before the spin proves that the end differs from the start, and the killed
        // run must then match the uncut one.
        var end = Play(opener, frames: null);
        Assert.NotEqual(Play(opener, frames: 0), end);
        Assert.Equal(end, Play(opener, frames));

        static Dictionary<RewardKey, int> Play(string opener, int? frames)
        {
            using var game = new GameSetup { Seed = 5 }.AtHome(stage: 6, () => (Data.Golden_ticket, Data.Chip) = (5, 100));
            game.TapWhenReady(opener);
            game.RunUntil(() => game.CanTap("btnSpin"));
            if (frames == 0)
                return Balances();
            game.PressAt(GameDriver.MiddleOf(game.Find("btnSpin")));
            // Holding the slot key for 0.6 seconds starts a run of spins, while the wheel needs
            // just a press. The frames to the kill are counted after the release.
            game.Run(opener == "btnSlotMachine" ? 0.6f : 0);
            game.Release();
            if (frames is { } cut)
            {
                game.Step(cut);
                game.Restart(killed: true);
                game.AwaitScene("Home");
            }
            else
                game.ClaimRewards();
            return Balances();
        }
    }

    [Theory]
    [InlineData("btnLuckyWheel", "btnWatchAds")]
    [InlineData("btnSlotMachine", "btnAds")]
    public void An_ad_closed_early_starts_no_spin_and_gives_the_popup_back(string opener, string adButton)
    {
        using var game = new GameSetup().AtHome(stage: 6, () => (Data.Golden_ticket, Data.Chip) = (5, 30));
        var before = Balances();
        game.TapWhenReady(opener);
        game.TapWhenReady(adButton);
        game.TapWhenReady("btnCloseAd");
        // Long enough for a spin started by mistake to finish and show up in the balances.
        game.Run(12);

        Assert.Equal(before, Balances());
        Assert.True(game.CanTap("btnSpin") && game.CanTap(adButton));
    }

    /// <summary>
    /// Each three symbols are one spin. In the first case nothing matches, so the coin, item and
    /// king values add up: 10 + 20 + 50 = 80, times 3 is 240. A pair of undos pays 2 times 5. A
    /// pair of coins tripled lies between 915 and 927 and pays a round 900. With two kings the odd
    /// symbol pays nothing. The last case adds two spins: 600 + 900 = 1500 coins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 6, 7 }, 3, "COIN 240")]
    [InlineData(new[] { 1, 1, 0 }, 5, "SKILL_UNDO 10")]
    [InlineData(new[] { 0, 4, 0 }, 3, "COIN 900")]
    [InlineData(new[] { 6, 6, 6 }, 1, "FUEL 4")]
    [InlineData(new[] { 2, 7, 7 }, 1, "COIN 100, SKILL_WILD_CARD 1, GOLDEN_TICKET 1, FUEL 1")]
    [InlineData(new[] { 0, 0, 0, 7, 7, 7 }, 1, "COIN 1500, SKILL_WILD_CARD 7, GOLDEN_TICKET 7, FUEL 7")]
    public void Spins_pay_by_their_largest_group_and_add_up_by_kind(int[] symbols, int multiplier, string paid)
    {
        using var game = GameDriver.Started();
        var winnings = new SlotWinnings(Table, multiplier);
        foreach (var spin in symbols.Chunk(3))
            winnings.Score(spin);
        Assert.Equal(paid, string.Join(", ", winnings.Rewards.Select(reward => $"{reward.reward} {reward.amount}")));
    }

    [Fact]
    public void Holding_the_key_pays_for_spins_until_the_chips_run_out_at_once_and_shows_them_one_by_one()
    {
        using var game = AtSlotsThatOnlyShowUndo(chips: 100);
        var undos = Data.UndoNum;
        game.PressAt(GameDriver.MiddleOf(game.Find("btnSpin")));
        // A spin costs 30 chips and pays 3 undos here, so 100 chips buy three spins and leave 10,
        // too few for a fourth.
        game.RunUntil(() => Data.Chip == 10);
        game.Release();
        // All three spins are paid, yet the label has counted only the first: 100 - 30 = 70.
        Assert.Equal((undos + 9, "70/30"), (Data.UndoNum, game.TextOf("txtChip")));
        game.RunUntil(() => game.TextOf("txtChip") == "10/30");
        // The label reaches 10 as the last spin starts, so the rewards must not be on show yet.
        Assert.False(game.Shows("ShowRewards"));

        game.ClaimRewards();
        game.Run(1);
        Assert.Equal((10, undos + 9), (Data.Chip, Data.UndoNum));
        Assert.False(game.CanTap("btnSpin") || game.CanTap("btnChangeX"));
        // The cell nearest to height 0.5 is the one that the player sees on the third reel.
        var inView = game.Find("Reel (3)", "RewardContainer").Children.MinBy(cell => Math.Abs(cell.Position.Y - 0.5f))!;
        Assert.Same(SKILL_UNDO.GetMediumSpriteReward(), inView.Get<Image>().Sprite);
    }

    [Theory]
    [InlineData("btnSpin", 10, 9, "(10/10)")]
    [InlineData("btnAds", 100, 3, "(9/10)")]
    public void The_multiplier_raises_cost_and_payout_but_not_those_of_a_free_spin(string key, int chips, int won, string free)
    {
        using var game = AtSlotsThatOnlyShowUndo(chips: 100);
        var undos = Data.UndoNum;
        // The multiplier becomes 3: a paid spin costs 90 of the 100 chips and pays 9 undos. A free
        // one leaves the chips alone, pays the plain 3 and uses up one of the ten free spins.
        game.Tap("btnChangeX");
        game.Tap(key);
        if (key == "btnAds")
            WatchAd(game);
        game.ClaimRewards();
        game.Run(1);
        Assert.Equal((chips, undos + won, free), (Data.Chip, Data.UndoNum, game.TextOf("txtFreeCount")));
    }

    [Fact]
    public void A_remote_payout_table_is_used_only_if_it_is_sound()
    {
        using var game = GameDriver.Started();
        var (bundled, remote) = (Json.Write(RewardMachine.Load()), Json.Write(Table));
        // Only the first text is sound. The others are broken JSON, a null, an empty object, a
        // largest coin amount of 9 below the smallest of 305, and a negative payout; for these the
        // bundled table must come back.
        foreach (var text in new[] { remote, "{", "null", "{}", remote.Replace("309", "9"), remote.Replace("900", "-1") })
        {
            RemoteValues.Instance.Activate(new Dictionary<string, string> { ["st_reward_machine"] = text });
            Assert.Equal(text == remote ? remote : bundled, Json.Write(RewardMachine.Load()));
        }
    }

    [Theory]
    [InlineData(TutorialKey.LUCKY_WHEEL, "btnLuckyWheel")]
    [InlineData(TutorialKey.SLOT_MACHINE, "btnSlotMachine")]
    public void The_tutorial_leads_to_a_first_spin_on_the_house(TutorialKey step, string opener)
    {
        // No tickets and no chips, so the spin can only come from the lesson, and the other
        // lessons are stored as done to keep them from starting.
        using var game = new GameSetup().ComingHome(stage: 6, () =>
        {
            (Data.Golden_ticket, Data.Chip, Data.CurrentLevel) = (0, 0, 5);
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([step]));
        });
        game.Run(1);
        Assert.False(game.CanTap("btnPlay"));
        game.TapWhenReady(opener);
        game.TapWhenReady("btnSpin");
        game.ClaimRewards();
        game.TapWhenReady("Contents", "btnClose");
        game.RunUntil(() => game.CanTap("btnPlay"));

        Assert.True(TutorialHome.Instance.IsDone(step));
        Assert.Equal(0, Data.Chip);
    }

    /// <summary>
    /// Builds a new dictionary on each call, so an earlier snapshot keeps its values while the game
    /// goes on.
    /// </summary>
    static Dictionary<RewardKey, int> Balances() => new()
    {
        [COIN] = Data.Coin,
        [CHIP] = Data.Chip,
        [FUEL] = Data.Fuel,
        [FREE_TICKET] = Data.Free_ticket,
        [GOLDEN_TICKET] = Data.Golden_ticket,
        [SKILL_UNDO] = Data.UndoNum,
        [SKILL_ADDITIONAL_CARD] = Data.AdditionalNum,
    };

    /// <summary>
    /// Only the second ratio is above zero, and it belongs to the undo symbol, so a spin shows
    /// three undos. The ratios are activated before the popup opens.
    /// </summary>
    static GameDriver AtSlotsThatOnlyShowUndo(int chips) => new GameSetup().AtHome(stage: 6, () =>
    {
        Data.Chip = chips;
        RemoteValues.Instance.Activate(new Dictionary<string, string> { ["st_slot_reward_ratios"] = "0, 1, 0, 0, 0, 0, 0, 0" });
    }).Opening(PopupKey.POPUP_SLOT_MACHINE);

    /// <summary>
    /// The ad must run 3.5 seconds before it is closed; one closed as soon as possible gives no
    /// spin.
    /// </summary>
    static void WatchAd(GameDriver game)
    {
        game.Run(3.5f);
        game.Tap("btnCloseAd");
    }
}
