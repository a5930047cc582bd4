/*
 * Follows the home screen's flights, the timed one and the helper for players short of coins, from
 * countdown to payment. The tests let time pass with StayAway, start a flight by its button or by
 * a direct call, and compare the stored balances with the coin counter. The balances are settled
 * as a flight starts, and the counter catches up later as the drops are collected. That is why the
 * tests check the two apart, also across a kill and a pause.
 */
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class FlightTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void The_first_flight_comes_early_and_its_drops_pay_once_each()
    {
        using var game = new GameSetup().AtHome(stage: 0);
        // The dot stands for any last digit, so the label may show 44:50 to 44:59; the tests
        // cannot count on the exact second.
        Assert.Matches("<size=60>44:5.</size>", game.TextOf("btnFlight"));
        Assert.False(game.CanTap("btnFlight"));

        StayAway(game, minutes: 45);
        var coins = Data.Coin;
        game.Tap("btnFlight");
        // A pause in which no time passes must not make the button usable again.
        StayAway(game, minutes: 0);
        Assert.False(game.CanTap("btnFlight"));
        game.Run(9);
        Assert.Matches("<size=60>2:59:5.</size>", game.TextOf("btnFlight"));

        // Copied to a list, since collecting a drop may change the children while the loop runs.
        var drops = game.Find("ContainCoinDropped").Children.ToList();
        Assert.InRange(drops.Count, 3, 5);
        foreach (var drop in drops)
        {
            // Pointing at a drop for a few frames is enough to collect it; no tap is needed.
            game.PointAt(GameDriver.MiddleOf(drop));
            game.Step(3);
        }
        game.Run(4);
        Assert.InRange(Data.Coin - coins, 999, 1499);
        Assert.Equal(FormattableString.Invariant($"{Data.Coin:N0}"), game.TextOf("PanelCoin"));
        Assert.False(game.Shows("Drop"));
    }

    /// <summary>
    /// The limit is 2,000 coins: a player with exactly that many gets the ordinary flight, one with
    /// 1,999 the helper.
    /// </summary>
    [Theory]
    [InlineData(2000, "text_next_flight")]
    [InlineData(1999, "text_flight_helper")]
    public void The_helper_flight_is_for_a_player_short_of_two_levels(int coins, string label)
    {
        using var game = new GameSetup().AtHome(stage: 0, () => Data.Coin = coins);
        Assert.Contains(label.GetLocalizeText(), game.TextOf("btnFlight"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.3f)]
    [InlineData(5)]
    public void Leaving_during_a_helper_flight_keeps_its_coins_and_tickets_and_the_counter_catches_up(float seconds)
    {
        using var game = new GameSetup().AtHome(stage: 0, () => Data.Coin = 0);
        game.Home().BookHelperFlight();
        game.Home().onFlight();
        game.Run(seconds);
        Assert.Equal("0", game.TextOf("PanelCoin"));
        // Collects the drops by a direct call, at whatever moment of the flight the case has
        // reached.
        game.Home().CollectCoinsDropped(Vector3.Zero);
        var gained = (Data.Coin, Data.Free_ticket);
        Assert.InRange(gained.Coin, 2000, 2998);
        Assert.InRange(gained.Free_ticket, 2, 3);
        game.Run(6);
        Assert.False(game.Shows("Drop"));
        // The drops still finish their show after this, but must not pay a second time.
        Assert.Equal(gained, (Data.Coin, Data.Free_ticket));
        Assert.Equal(FormattableString.Invariant($"{Data.Coin:N0}"), game.TextOf("PanelCoin"));
    }

    /// <summary>Frames after the tap: on the runway, as the plane crosses, and as the first drops fall.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 100)]
    [InlineData(false, 240)]
    [InlineData(true, 1)]
    [InlineData(true, 200)]
    public void A_flight_is_paid_as_it_takes_off_so_that_a_kill_before_any_drop_is_touched_loses_nothing(bool helper, int frames)
    {
        // No coins brings the helper flight, and 5,000 the ordinary one, which first has to fall
        // due.
        using var game = new GameSetup().AtHome(stage: 0, () => Data.Coin = helper ? 0 : 5000);
        var (coins, tickets) = (Data.Coin, Data.Free_ticket);
        if (!helper)
            StayAway(game, minutes: 45);
        game.TapWhenReady("btnFlight");
        if (helper)
        {
            game.TapWhenReady("btnWatchAds");
            game.Run(3.5f);
            game.Tap("btnCloseAd");
        }
        game.Step(frames);
        // The counter still shows the old balance, so the payment found after the restart cannot
        // have come from a collected drop.
        Assert.Equal(FormattableString.Invariant($"{coins:N0}"), game.TextOf("PanelCoin"));

        game.Restart(killed: true);
        game.AwaitScene("Home");
        game.Run(1);
        Assert.InRange(Data.Coin - coins, helper ? 2000 : 999, helper ? 2998 : 1499);
        Assert.InRange(Data.Free_ticket - tickets, helper ? 2 : 0, helper ? 3 : 0);
        // The flight must count as taken after the restart as well, or it could be flown and paid
        // again.
        Assert.DoesNotContain("text_flight_helper".GetLocalizeText(), game.TextOf("btnFlight"));
        Assert.False(game.CanTap("btnFlight"));
    }

    [Fact]
    public void The_flight_tutorial_ends_by_the_button_also_after_a_pause()
    {
        // Marks each tutorial but this one as done, so that no other can get in the way.
        using var game = new GameSetup().AtHome(arrange: () =>
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.FIRST_FLIGHT])));
        StayAway(game, minutes: 45);
        game.RunUntil(() => game.Shows("Arrow"));
        StayAway(game, minutes: 1);
        game.TapWhenReady("btnFlight");
        game.Run(1);
        Assert.True(TutorialHome.Instance.IsDone(TutorialKey.FIRST_FLIGHT) && game.CanTap("btnPlay"));
    }

    /// <summary>
    /// The clock moves only while the engine is paused, as when the player leaves the game. The
    /// step afterwards lets the game take in the time that has passed.
    /// </summary>
    static void StayAway(GameDriver game, int minutes)
    {
        game.Engine.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Engine.SetPaused(false);
        game.Step();
    }
}
