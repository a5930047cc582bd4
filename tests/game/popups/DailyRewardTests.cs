/*
 * Checks the daily deal, the week of gifts and the daily refill of free spins against a simulated
 * clock. Tests move the clock or delete a saved date to make a reward due, load the home scene so
 * that its popups open, and compare coins and items with the amounts read before. ClaimGift and
 * ComeHome carry the steps that are repeated. Balances live in the shared DataManager, so a
 * baseline has to be read just before the reward it measures.
 */
namespace Tessaroo.Game.Tests;

public sealed class DailyRewardTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Adds six item balances into one number, so payouts are compared by how many items came, not
    /// by which kind.
    /// </summary>
    static int Items => Data.Golden_ticket + Data.UndoNum + Data.AdditionalNum + Data.WildCardNum + Data.Fuel + Data.Free_ticket;

    [Fact]
    public void Forty_days_bring_a_deal_and_fresh_free_spins_each_but_only_seven_gifts()
    {
        using var game = new GameSetup().AtHome(stage: 6);
        KePrefs.DeleteKey(PreferencesKey.DAYCOUNT_GIFT);
        List<(int Coins, int Items)> gifts = [];
        for (var day = 0; day < 40; day++)
        {
            // The week of gifts survives a missed day.
            game.Clock.Advance(TimeSpan.FromDays(day == 3 ? 2 : 1));
            // Fuel from earlier deals and gifts would pile up over the days, and a full tank opens
            // the trip popup in the way of the deal. It is emptied before the baseline below is
            // read.
            Data.Fuel = 0;
            ComeHome(game);

            var (coins, items) = (Data.Coin, Items);
            game.TapWhenReady("btnGift (1)");
            game.RunUntil(() => game.CanTap("btnContinue"));
            var paid = (Data.Coin - coins, Items - items);
            Assert.Contains(paid, new[] { (1000, 1), (2000, 1), (3000, 2), (1500, 1) });
            game.Tap("btnContinue");
            game.Run(1.5f);
            // The deal was already paid when its continue button appeared, so continuing must add
            // nothing more. The coin panel has caught up with the balance by now.
            Assert.Equal(paid, (Data.Coin - coins, Items - items));
            Assert.Equal(FormattableString.Invariant($"{Data.Coin:N0}"), game.TextOf("PanelCoin"));

            if (game.Shows("PopupDailyGift"))
                gifts.Add(ClaimGift(game));
            // The gift button stays through the sixth gift and goes with the seventh.
            Assert.Equal(gifts.Count < 7, game.Shows("btnGift"));
            Assert.Equal("(10/10)", game.Opening(PopupKey.POPUP_SLOT_MACHINE).TextOf("txtFreeCount"));
            // Four spins left is a mark: the second homecoming of the day must still read 4, and
            // the next day's must read 10 again.
            game.Save.SetInt("pref_free_spin_count", 4);

            ComeHome(game);
            Assert.False(game.Shows("PopupDailyDeal") || game.Shows("PopupDailyGift"));
            Assert.Equal("(4/10)", game.Opening(PopupKey.POPUP_SLOT_MACHINE).TextOf("txtFreeCount"));
        }

        // Six fixed gifts come before the last, whose contents vary within a range. Comparing the
        // whole list also proves that there were exactly seven.
        Assert.Equal([(500, 0), (0, 1), (0, 1), (0, 1), (1000, 0), (0, 1)], gifts[..^1]);
        Assert.InRange(gifts[^1].Coins, 1500, 4000);
        Assert.InRange(gifts[^1].Items, 2, 4);
    }

    [Fact]
    public void The_calendar_counts_down_to_midnight_and_then_offers_the_next_gift()
    {
        // Fifteen seconds before midnight, so the countdown shows no minutes and the new day falls
        // within the 20 seconds allowed below.
        using var game = new GameSetup { Start = new(2027, 3, 10, 23, 59, 45, TimeSpan.Zero) }.AtHome();
        game.Opening(PopupKey.POPUP_DAILY_GIFT);
        Assert.StartsWith("00:00:", game.TextOf("btnClaim"));
        Assert.False(game.CanTap("btnClaim") || game.CanTap("btnCollect"));

        game.RunUntil(() => game.CanTap("Day2", "btnCollect"), withinSeconds: 20);
        Assert.Equal(11, Time.Now.Day);
        Assert.Equal((0, 1), ClaimGift(game));
    }

    [Fact]
    public void A_deal_closed_before_a_card_is_turned_pays_nothing_and_stays_on_offer()
    {
        // Without its saved date the deal counts as not yet taken, so it opens on the way home.
        using var game = new GameSetup().ComingHome(stage: 1, () => KePrefs.DeleteKey(PreferencesKey.TIME_DAILY_DEAL));
        game.RunUntil(() => game.CanTap("btnGift (3)"));
        var before = (Data.Coin, Items);
        game.ClosePopups();
        Assert.Equal(before, (Data.Coin, Items));

        ComeHome(game);
        Assert.True(game.Shows("PopupDailyDeal"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(90)]
    public void A_deal_is_paid_and_dated_as_its_card_turns_so_that_a_kill_neither_loses_nor_redraws_it(int frames)
    {
        using var game = new GameSetup().ComingHome(stage: 1, () => KePrefs.DeleteKey(PreferencesKey.TIME_DAILY_DEAL));
        var before = (Data.Coin, Items);
        game.TapWhenReady("btnGift (2)");
        game.Step(frames);
        var paid = (Data.Coin, Items);
        Assert.NotEqual(before, paid);
        // The balance has already changed while the panel still shows the old coins, so the payout
        // does not wait for the animation.
        Assert.Equal(FormattableString.Invariant($"{before.Coin:N0}"), game.TextOf("PanelCoin"));

        game.Restart(killed: true);
        game.AwaitScene("Home");
        // Gives the home screen time to open a popup; without it the check that no deal is offered
        // would prove little.
        game.Run(1);
        Assert.Equal(paid, (Data.Coin, Items));
        Assert.False(game.Shows("PopupDailyDeal"));
    }

    static void ComeHome(GameDriver game)
    {
        game.Engine.Scenes.Load("Home");
        game.Run(1);
    }

    static (int Coins, int Items) ClaimGift(GameDriver game)
    {
        var (coins, items) = (Data.Coin, Items);
        game.TapWhenReady("PopupDailyGift", "btnClaim");
        game.ClaimRewards();
        // The gain is read only once the popup is gone, so a payment made while it closes would be
        // counted too.
        game.RunUntil(() => !game.Home().HasPopup);
        return (Data.Coin - coins, Items - items);
    }
}
