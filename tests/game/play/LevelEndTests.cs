/*
 * Checks what the end of a level pays into the save and logs, whether by a win, a quit or a bomb,
 * and how popups hold the level meanwhile. Several tests start from OneCardFromVictory, where
 * taking the 8S onto the open 7H wins. The payout tests compare Save from before and after the
 * exit, so a stray change in any of its four balances fails them. Hammer keeps pressing an exit
 * button until the home scene shows, which would reveal a second payout.
 */
namespace Tessaroo.Game.Tests;

public class LevelEndTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Read from the journal anew at each use, so it takes in what was logged since the last one.
    /// </summary>
    static IEnumerable<string> Events => EventJournal.Instance.Recent.Select(logged => logged.Name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_pays_its_stars_and_gains_once_however_the_button_is_hammered(bool watchesAd)
    {
        using var game = OneCardFromVictory(prepare: () => Data.LocalLevel = 5);
        // Lets the capping time for ads go by first, since the last assertion expects an
        // interstitial when no video was watched.
        game.Run(RemoteConfigHelper.getCappingAds());
        game.Playing.AddPoint(game.Playing.PointPerStar * 2);
        (game.Playing.StarTicket, game.Playing.GoldenTicket, game.Playing.Fuel) = (1, 2, 3);
        var (before, won) = (Save(), 0);
        game.Tap(game.Card("8S"));
        while (!game.Playing.IsSettled)
        {
            // Worked out again before each step, so it ends with the coins and the leftover cards
            // as they stood just before the frame that settled the level.
            won = game.Playing.Coin + Enumerable.Range(0, game.Desk.DrawCardsCount).Sum(BalanceUtils.GetCoinRemainCardClassical);
            game.Step();
        }
        // The points added above are worth two stars.
        won += 2 * GameConfig.CoinPerStar;
        if (watchesAd)
        {
            game.TapWhenReady("btnWatchVideo");
            game.Run(3.5f);
            game.Tap("btnCloseAd");
            // The video doubles the whole sum, star coins included, but not the tickets or the
            // fuel, which are checked below at their plain amounts.
            won *= 2;
        }
        game.Run(6);
        Assert.Equal(FormattableString.Invariant($"{won:N0}"), game.TextOf("tmpCoin"));
        Assert.Equal(!watchesAd, game.CanTap("btnWatchVideo"));

        Hammer(game, "btnNextLevel");
        Assert.Equal((before.Coins + won, before.Tickets + 1, before.Golden + 2, before.Fuel + 3), Save());
        Assert.Equal(1, Data.CurrentVictoryChest);
        Assert.Single(Events, "event_win");
        Assert.Equal(!watchesAd, Events.Contains("event_show_interstitial"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Quitting_pays_half_of_the_coins_once_and_nothing_in_a_replayed_tutorial(bool isReplay, int paid)
    {
        using var game = OneCardFromVictory();
        (game.Playing.Coin, game.Playing.StarTicket, game.Playing.GoldenTicket, game.Playing.Fuel) = (7, 1, 2, 3);
        // A levelOpening of 1 stands for a tutorial being replayed and -1 for none. A replay pays
        // nothing and logs no event_quit.
        Data.reviewTutorial.levelOpening = isReplay ? 1 : -1;
        var before = Save();
        game.Tap("btnSetting");
        game.TapWhenReady("btnReplay");
        Assert.StartsWith("Leave this level?", game.TextOf("PopupConfirmQuit", "tmpDetail"));
        Hammer(game, "btnQuit");
        // Only the coins may differ, 7 / 2 giving 3 in whole numbers; the tickets and the fuel
        // gained in the level are lost.
        Assert.Equal(before with { Coins = before.Coins + paid }, Save());
        Assert.Equal(isReplay ? 0 : 1, Events.Count(name => name == "event_quit"));
        Assert.False(Data.reviewTutorial.IsTutorialRunning);
    }

    [Fact]
    public void A_bomb_ends_the_level_for_half_of_its_coins()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S:BOMB"], pile: [.. Enumerable.Repeat("?", 14)]);
        (game.Playing.Coin, game.Playing.Fuel) = (101, 3);
        var before = Save();
        while (!game.HasBombExploded)
            game.Draw();
        game.RunUntil(() => game.Scene == "Home");
        // Half of 101 is paid as 50, and the 3 fuel are forfeited.
        Assert.Equal(before with { Coins = before.Coins + 50 }, Save());
        Assert.Single(Events, "event_lose_by_bomb");
    }

    [Fact]
    public void A_level_that_has_been_given_up_cannot_be_won_during_the_fade()
    {
        using var game = OneCardFromVictory();
        game.Playing.PopupManager.GetPopup<PopupConfirmQuit>().ReturnHome();
        // The way home has begun but the level is still the current scene, so this late win has to
        // be ignored.
        game.Playing.ShowEndGame();
        game.RunUntil(() => game.Scene == "Home");
        Assert.DoesNotContain("event_win", Events);
        Assert.Equal(0, Data.CurrentVictoryChest);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    public void The_tenth_win_opens_the_chest_and_the_way_on_waits_for_its_claim(int wins, int left)
    {
        // The win adds one and the claimed chest takes ten: 9 + 1 - 10 leaves 0, and 10 + 1 - 10
        // leaves 1.
        using var game = OneCardFromVictory(prepare: () => Data.CurrentVictoryChest = wins);
        var coins = Data.Coin;
        game.Tap(game.Card("8S"));
        game.Run(20);
        // The level's own coins are taken off, which leaves the chest's share. It is in the save
        // before anything has been claimed.
        Assert.InRange(Data.Coin - coins - game.Playing.Coin, Data.PriceToPlay / 3, 2 * Data.PriceToPlay / 3);
        Assert.False(game.Shows("btnNextLevel"));
        game.ClaimRewards();
        game.RunUntil(() => game.CanTap("btnNextLevel"));
        Assert.Equal((left, $"{left}/10"), (Data.CurrentVictoryChest, game.TextOf("tmpProgress")));
    }

    [Fact]
    public void An_open_popup_shuts_out_the_cards_and_the_display_until_it_is_closed()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["2C", "2D", "2H", "2S", "3C", "3D", "3H", "8S"]);
        game.Playing.UIManager.EndgameOnclicked();
        game.Play("8S");
        Assert.Equal(("7H", false), (game.OpenCard, game.CanTap("BtnWildCard")));
        game.TapWhenReady("btnContinue");
        game.RunUntil(() => game.CanTap("BtnWildCard"));
        // The same move that did nothing above now goes through, which shows that it was the popup
        // that held it back.
        game.Play("8S");
        Assert.Equal("8S", game.OpenCard);
    }

    [Fact]
    public void A_notice_that_leads_back_does_so_once()
    {
        using var game = OneCardFromVictory();
        var (popups, returns) = (game.Playing.PopupManager, 0);
        popups.OpenPopup<PopupNotice>().OnGotoShopCallback(() => returns++);
        game.TapWhenReady("btnWatchAd");
        game.RunUntil(popups.GetAllowTouch);
        // Opened without a callback: if the one given to the first notice were still attached,
        // closing this one would bring returns to 2.
        popups.OpenPopup<PopupNotice>();
        game.TapWhenReady("UIPopups", "btnClose");
        game.RunUntil(popups.GetAllowTouch);
        Assert.Equal(1, returns);
    }

    static GameDriver OneCardFromVictory(Action? prepare = null) => TestGame.OnDesk(open: "7H", desk: ["8S"], prepare: prepare);

    static (int Coins, int Tickets, int Golden, int Fuel) Save() => (Data.Coin, Data.Star, Data.Golden_ticket, Data.Fuel);

    /// <summary>Taps the button's place on every other frame, until the home screen has taken over.</summary>
    static void Hammer(GameDriver game, string button)
    {
        game.RunUntil(() => game.CanTap(button));
        // Fixed once, so the taps keep landing on the same spot even after the button has moved or
        // gone.
        var place = GameDriver.MiddleOf(game.Find(button));
        game.RunUntil(() =>
        {
            game.TapAt(place);
            return game.Scene == "Home";
        });
        // Gives a payout that comes late time to reach the save before the caller compares it.
        game.Run(1);
    }
}
