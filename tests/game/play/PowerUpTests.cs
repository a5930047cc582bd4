/*
 * Checks the three power-ups chosen ahead of a level and the jackpot card met during one.
 * ChooseAll sets the three flags in the prepare callback, so that they are in place when the level
 * uses them, and the tests then look at the desk, the pile and the journal. A StopAll of 0 means
 * that nothing holds the desk any longer.
 */
using System.Globalization;

namespace Tessaroo.Game.Tests;

public class PowerUpTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wind_storm_and_flame_fire_in_turn_and_leave_a_sound_desk(int seed)
    {
        var level = TestGame.Layout("?/?/?", "?/?/?", "?/?/?", "?/?/?");
        level.drawCount = 11;
        using var game = GameDriver.OnLevel(level, new GameSetup { Seed = seed }, stage: 1, ChooseAll);
        game.Run(1);
        var (desk, fired) = (game.Desk, EventJournal.Instance.Recent.Where(logged => logged.Name == "event_use_power_up"));
        Assert.Equal(["Stage 1: Blown Wind", "Stage 1: Huge Storm", "Stage 1: Burning Flame"], fired.Select(it => it.Value));
        // Twelve cards are dealt, the wind takes 3 and the storm adds 2 tornadoes, which leaves
        // 11.
        Assert.Equal((12 - 3 + 2, 2), (desk.DeskCards.Count, desk.DeskCards.Count(card => card.Type == CardType.TORNADO)));
        // FindIndex gives -1 when the pile has no such card, so this range also proves that the
        // flame put one in.
        Assert.InRange(desk.DrawCards.FindIndex(card => card.Type == CardType.POWER_UP_BURNING), 2, 6);
        // Cards were taken out and put in, so the links between them have to agree in both
        // directions and lead down to a lower layer.
        Assert.All(desk.DeskCards, card => Assert.All(card.BelowCards, below =>
            Assert.True(below.AboveCards.Contains(card) && below.Layer < card.Layer)));
        Assert.All(desk.DeskCards.Where(card => card.Type == CardType.TORNADO), tornado =>
            Assert.Contains(tornado.AboveCards, cover => cover.Node.Position == tornado.Node.Position));
        Assert.Equal(0, desk.StopAll);
        Assert.False(Data.UsedPowerBlownAway || Data.UsedPowerBonusTornado || Data.UsedPowerBurnCards);
        Assert.Equal(PlayScene.DimBackdrop.R, game.Playing.m_Background.Colour.R, 0.001f);
    }

    [Fact]
    public void Power_ups_without_a_target_are_passed_over()
    {
        using var game = GameDriver.OnLevel(TestGame.Layout("WILD", "TORNADO"), prepare: ChooseAll);
        // Neither card is a target for the wind or the storm, so both stay. The flame goes into
        // the pile and needs no target on the desk.
        Assert.Equal((2, 0), (game.Desk.DeskCards.Count, game.Desk.StopAll));
        Assert.Single(game.Desk.DrawCards, card => card.Type == CardType.POWER_UP_BURNING);
    }

    [Fact]
    public void A_wind_that_clears_the_desk_wins_the_level()
    {
        using var game = GameDriver.Dealing(TestGame.Layout("?", "?"), prepare: ChooseAll);
        // Two cards are fewer than the three a wind can take, so the desk is empty without a move
        // and the win has to follow by itself.
        game.RunUntil(() => game.CanTap("btnNextLevel"));
        Assert.Equal(1, Data.CurrentVictoryChest);
    }

    [Fact]
    public void A_jackpot_holds_the_desk_until_it_is_tapped_and_pays_once()
    {
        // The top layer hides no jackpot, and neither does a tornado.
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S/9S/TORNADO"], prepare: () => Data.Coin = 19999);
        game.Play("8S");
        game.Tap(game.Card("9S"));
        game.Run(10);
        var coins = game.Playing.Coin;
        // Cut at each dollar sign and opening angle bracket, a text with a tag before the price
        // gives an empty piece, the rest of the tag, and then the digits.
        var amount = int.Parse(game.TextOf("Jackpot", "TxtCoin").Split('$', '<')[2], CultureInfo.InvariantCulture);
        Assert.InRange(amount, 5000, 7999);
        Assert.True(game.Desk.IsBusy);
        // Taps on after the jackpot has been collected; the sum below allows for a single payment.
        for (var i = 0; i < 60; i++)
            game.TapAt(new Vector2(4, 0));
        game.Run(2);
        Assert.Equal((coins + amount, 0), (game.Playing.Coin, game.Desk.StopAll));
        game.Play("TORNADO");
        Assert.True(game.Desk.IsCleared);
    }

    static void ChooseAll() => Data.UsedPowerBlownAway = Data.UsedPowerBonusTornado = Data.UsedPowerBurnCards = true;
}
