/*
 * Lets ScriptedPlayer and SensiblePlayer play the game through GameDriver, then compares their
 * tallies with the player's data. The frugal cases start with a chosen purse and must get by
 * without buying, either by waiting a day or by giving the level up. Starting values are set in
 * the callback given to AtHome, and each test ends by asking that the game logged no errors.
 */
using System.Globalization;
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

/// <summary>The whole game by taps alone, as far as a short run goes; `workbench journey` plays all of it.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void A_new_player_taps_through_the_stages_a_challenge_season_and_a_match()
    {
        using var server = new TestServer(seed: 5);
        // Declared after the server, so the game is disposed first and never outlives what it is
        // connected to.
        using var game = new GameDriver(new GameSetup { Seed = 5 }.Online(server));
        var player = new ScriptedPlayer(game);
        player.Journey(stages: LobbyDriving.UnlockedStage, challenges: 3, matchCount: 1);

        // The stars of the three challenge levels were the last season's.
        Assert.Equal((3, 1), (player.Played.ChallengeLevels, player.Played.Matches));
        var data = DataManager.Instance;
        Assert.Equal((LobbyDriving.UnlockedStage, 0), (data.Stage, data.DataChallenge.GetTotalStars()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_who_goes_on_from_home_and_from_a_level_is_dealt_each_layout_in_turn()
    {
        using var game = GameDriver.Started("Home", prepare: () => GameDriver.ReadyToPlay());
        // The desks differ in size and cards, so a layout dealt twice or left over from the first
        // level would show.
        string[][] desks = [["7H", "8S"], ["2C", "3D", "QS"]];
        foreach (var desk in desks)
        {
            game.GoTo(TestGame.Layout(desk));
            game.SettleDesk();
            // Both sides are sorted, since only which cards lie on the desk matters here.
            Assert.Equal(desk.Order(), game.Desk.DeskCards.Select(card => card.Face).Order());
            new SensiblePlayer(game).PlayLevel();
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_frugal_player_short_of_coins_buys_nothing_and_comes_back_the_next_day_for_the_gifts()
    {
        var wallet = new StringWriter();
        // Nothing to pay with in any of the three currencies, which forces the wait that is
        // checked below.
        using var game = new GameSetup { Seed = 3 }.AtHome(stage: 2, () =>
        {
            (DataManager.Instance.Coin, DataManager.Instance.Golden_ticket, DataManager.Instance.Chip) = (0, 0, 0);
            KePrefs.SetInt(PanelMain.PREF_COUNT_WATCH_FREE, 0);
            KePrefs.SetDate(PanelMain.PREF_DATE_TIME_WATCH_FREE, Time.Now);
        });
        var player = new ScriptedPlayer(game) { IsFrugal = true, Wallet = new WalletLog(wallet) };
        player.PlayLevel();

        Assert.Equal((1, 0, 1), (player.Played.StageLevels, player.Played.Purchases, player.Hardship.DaysWaited));
        var lines = wallet.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The log has one line before the row for the single level played.
        Assert.Equal(2, lines.Length);
        var line = lines[1].Split(',');
        Assert.Equal(("journey", "3"), (line[1], line[2]));
        // The first column is compared as a range, and parsed with the invariant culture so that
        // the machine's decimal sign does not matter.
        Assert.InRange(double.Parse(line[0], CultureInfo.InvariantCulture), 0.9, 1.5);
        // The sixth column holds the coins after the level, which must match the saved purse.
        Assert.Equal($"{DataManager.Instance.Coin}", line[5]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frugal_player_gives_a_level_up_when_coins_do_not_pay_for_more_cards_or_have_paid_too_often(bool isRich)
    {
        // Sevens only: each needs a six or an eight from the pile, far more than a few piles hold.
        var level = isRich
            ? TestGame.Layout([.. Enumerable.Repeat("7H/7H/7H", 8)])
            : LayoutJson.Copy(GameManager.LoadLevel("Levels/Samples/Wide"));
        // A single card to draw makes the level run short, so the player must buy more cards or
        // give up.
        level.drawCount = 1;
        using var game = new GameSetup { Seed = 3 }.AtHome(stage: 2, () =>
        {
            // The rich player can pay again and again and must stop all the same; the other has
            // just the price of entry and nothing left for more cards. Boosters are zeroed, so
            // none can rescue the level.
            var data = DataManager.Instance;
            (data.Coin, data.AdditionalNum, data.Golden_ticket, data.Chip) = (isRich ? 10_000_000 : data.PriceToPlay, 0, 0, 0);
            (data.PowerBlownAway, data.PowerBonusTornado, data.PowerBurnCards) = (0, 0, 0);
            KePrefs.SetInt(PanelMain.PREF_COUNT_WATCH_FREE, 0);
            KePrefs.SetDate(PanelMain.PREF_DATE_TIME_WATCH_FREE, Time.Now);
            // Published before play begins, so that this layout is the one dealt.
            Engine.Current.Publish(level);
        });
        var player = new ScriptedPlayer(game) { IsFrugal = true };
        player.PlayLevel();

        // A level given up still counts as played.
        Assert.Equal((1, 0), (player.Played.StageLevels, player.Played.Purchases));
        Assert.Equal((1, 0), player.Hardship);
        Assert.Equal("Home", game.Scene);
        Assert.Empty(game.Errors);
    }
}

