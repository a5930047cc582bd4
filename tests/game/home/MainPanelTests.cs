using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class MainPanelTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(0, 1, "+1", true, 0)]
    [InlineData(1000, 0, "1,000", true, 0)]
    [InlineData(999, 0, "<color=#FF4000>1,000</color>", false, 999)]
    public void Play_takes_a_ticket_or_else_the_price(int coins, int tickets, string price, bool plays, int coinsLeft)
    {
        using var game = new GameSetup().AtHome(stage: 0, () =>
        {
            (Data.Coin, Data.Free_ticket) = (coins, tickets);
            TutorialController.StoreCompleted([]);
        });
        Assert.Equal(price, game.TextOf("tmpPriceToPlay"));
        game.Tap("btnPlay");
        Assert.Equal((plays, !plays), (game.Home().panelMain.IsLeaving, game.Shows("PopupNotice")));
        Assert.Equal((coinsLeft, 0, coins - coinsLeft), (Data.Coin, Data.Free_ticket, Data.UsedCoinInStage));
    }

    [Fact]
    public void The_music_steps_back_on_the_way_into_a_level_and_comes_forward_there()
    {
        using var game = new GameSetup().AtHome(stage: 0, () => TutorialController.StoreCompleted([]));
        var theme = AudioManager.Instance.MusicTheme!.audioSource;
        game.Tap("btnPlay");
        game.Run(1.1f);
        Assert.Equal(0.2f, theme.Volume, tolerance: 0.01f);
        game.AwaitScene("PlayingScene");
        game.Run(1.1f);
        Assert.Equal(0.8f, theme.Volume, tolerance: 0.01f);
    }

    [Fact]
    public void What_a_level_paid_flies_in_and_is_counted_up_but_not_paid_again()
    {
        using var game = new GameSetup().ComingHome(stage: 2, () =>
        {
            var cache = CacheReward.Instance;
            (Data.Coin, Data.Star, Data.Golden_ticket, Data.Fuel) = (9000, Data.Star + 5, 4, 3);
            (cache.Coin, cache.Star, cache.Golden_ticket, cache.Fuel) = (2000, 3, 1, 2);
        });
        game.Run(0.2f);
        Assert.Equal(["7,000", "2/25", "3/5", "1/8"], Counters());
        game.Run(8);
        Assert.Equal(["9,000", "5/25", "4/5", "3/8"], Counters());
        Assert.Equal(9000, Data.Coin);

        string[] Counters() =>
            [.. new[] { "PanelCoin", "tmpStarAmount", "tmpTicket", "tmpProgressTransport" }.Select(name => game.TextOf(name))];
    }

    [Fact]
    public void Free_coins_run_out_and_are_back_the_next_day()
    {
        using var game = new GameSetup().AtHome();
        var coins = Data.Coin;
        for (var i = 0; i < 5; i++)
        {
            game.TapWhenReady("btnFreeCoin");
            game.Run(3.5f);
            game.Tap("btnCloseAd");
            game.ClaimRewards();
        }
        Assert.Equal(coins + 5 * Data.PriceToPlay / 2, Data.Coin);
        Assert.False(game.Shows("btnFreeCoin"));

        foreach (var (hours, isBack) in new[] { (1, false), (24, true) })
        {
            game.Clock.Advance(TimeSpan.FromHours(hours));
            game.Restart();
            game.RunUntil(() => game.Shows("btnPlay"));
            Assert.Equal(isBack, game.Shows("btnFreeCoin"));
        }
    }

    [Fact]
    public void A_new_player_is_led_to_the_play_button_once()
    {
        using var game = GameDriver.Started("Home");
        game.Run(4);
        Assert.False(game.CanTap("btnPlay") || game.Shows("btnQuest") || game.Shows("btnRemoveAds"));
        game.Tap("Transparent");
        game.TapWhenReady("btnPlay");
        Assert.True(game.Home().panelMain.IsLeaving);

        game.Restart();
        game.RunUntil(() => game.Shows("btnPlay"));
        game.ClosePopups();
        Assert.False(TutorialHome.Instance.IsVisible);
        game.RunUntil(() => game.Shows("Arrow"), withinSeconds: 3);
        Assert.True(game.CanTap("btnPlay"));
    }

    [Fact]
    public void Only_a_step_s_own_name_marks_it_done()
    {
        using var game = new GameSetup().AtHome(arrange: () => KePrefs.SetString(TutorialHome.PREF_KEY_TUTORIAL,
            """{"completeTutorial":["FIRST_STAGE","5","99","LUCKY_WHEEL, SLOT_MACHINE","first_quest",null]}"""));
        game.Engine.Enter();
        var tutorial = TutorialHome.Instance;
        Assert.True(tutorial.IsStageMarked && tutorial.IsDone(TutorialKey.FIRST_TIME_PLAY));
        Assert.False(tutorial.IsSpinMarked || tutorial.IsSlotMachineMarked || tutorial.IsQuestMarked);
    }
}
