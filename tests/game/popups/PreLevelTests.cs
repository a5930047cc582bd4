/*
 * Checks what choosing power-ups before a level costs, and when it is charged. Choosing opens the
 * popup with one power-up picked from stock and another marked for buying; the tests then play,
 * close or change the choice. Nothing is taken until play is accepted, but coins promised to a
 * choice already count as spent when another is offered.
 */
namespace Tessaroo.Game.Tests;

public sealed class PreLevelTests
{
    /// <summary>
    /// Stages count from zero here, so 7 is the eighth.
    /// </summary>
    const int UnlockedStage = 7;

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void Play_takes_the_entry_the_stock_and_the_bought_power_up_once()
    {
        using var game = Choosing();
        var (coins, price) = (Data.Coin, Data.PriceToPlay);
        // Taps the remembered spot five times in a row; the entry and the power-ups must be
        // charged once.
        var play = GameDriver.MiddleOf(game.Find("PopupPowerUp", "btnNext"));
        for (var i = 0; i < 5; i++)
            game.TapAt(play);

        // The bought power-up costs 75 percent of the entry price. It is used at once, so its
        // stock ends at 0, while the other goes from 2 to 1.
        Assert.Equal((coins - price - price * 75 / 100, 1, 0), (Data.Coin, Data.PowerBlownAway, Data.PowerBonusTornado));
        Assert.Equal((true, true, false), (Data.UsedPowerBlownAway, Data.UsedPowerBonusTornado, Data.UsedPowerBurnCards));
    }

    [Fact]
    public void Closing_charges_nothing_and_leaves_nothing_chosen()
    {
        using var game = Choosing();
        var coins = Data.Coin;
        game.Tap("PopupPowerUp", "btnClose");
        game.Run(1);

        Assert.Equal((coins, 2, false, false),
            (Data.Coin, Data.PowerBlownAway, Data.UsedPowerBlownAway, Data.UsedPowerBonusTornado));
    }

    [Fact]
    public void Coins_that_are_owed_cannot_be_spent_again_until_the_choice_is_undone()
    {
        using var game = Choosing(coinsInEntryPrices: 1);
        // One entry price is in hand and three quarters of it are promised, so another power-up is
        // out of reach. Play would need 1.75 prices and brings a notice instead of a charge.
        Assert.False(game.CanTap("PanelPower (2)", "btnBuy"));

        game.Tap("PopupPowerUp", "btnNext");
        game.TapWhenReady("PopupNotice", "btnClose");
        Assert.Equal(Data.PriceToPlay, Data.Coin);

        game.TapWhenReady("PanelPower (1)", "btnPower");
        Assert.True(game.CanTap("PanelPower (2)", "btnBuy"));
    }

    [Theory]
    [InlineData(UnlockedStage - 1, true)]
    [InlineData(UnlockedStage, false)]
    public void Power_ups_are_locked_until_the_eighth_stage(int stage, bool locked)
    {
        using var game = new GameSetup().AtHome(stage).Opening(PopupKey.POPUP_POWER_UP);
        Assert.Equal((locked, !locked), (game.CanTap("btnLockPower (0)"), game.CanTap("PopupPowerUp", "btnPower")));
    }

    /// <summary>The wind is chosen from a stock of two, and the storm is bought.</summary>
    static GameDriver Choosing(int coinsInEntryPrices = 10)
    {
        // The free tickets are set to zero so that the entry has to be paid in coins.
        var game = new GameSetup().AtHome(UnlockedStage);
        (Data.Coin, Data.Free_ticket) = (coinsInEntryPrices * Data.PriceToPlay, 0);
        (Data.PowerBlownAway, Data.PowerBonusTornado, Data.PowerBurnCards) = (2, 0, 0);
        game.Tap("btnPlay");
        game.Run(1);
        game.Tap("PanelPower (0)", "btnPower");
        game.Tap("PanelPower (1)", "btnBuy");
        return game;
    }
}
