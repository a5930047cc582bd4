/*
 * Drives a whole game on the Home scene and checks its main panel: paying to play, music,
 * counters, free coins, the tutorial and how soon the backdrops are ready. Most tests arrange the
 * shared DataManager in a callback handed to GameSetup, then tap nodes by name and move time on
 * with Run, RunUntil or Step before they read labels or data. The postcard test works on rendered
 * pixels instead, with RenderOnceMade and PixelOf turning a node into a colour that can be
 * compared between two frames.
 */
using SkiaSharp;
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class MainPanelTests
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// A ticket goes first and leaves the coins alone, so the first case ends with nothing counted
    /// as used. With no ticket the price is 1,000: exactly 1000 coins pay it and leave 0, while 999
    /// fall one short, which colours the price, opens PopupNotice and takes nothing.
    /// </summary>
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
        // Held from before the tap, so both volumes are read from the same audio source on either
        // side of the scene change.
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
            // The data already includes what the cache says was just won, so the counters must
            // start at the difference: 9000 - 2000 coins, 5 - 3 stars, 4 - 1 tickets and 3 - 2
            // fuel.
            var cache = CacheReward.Instance;
            (Data.Coin, Data.Star, Data.Golden_ticket, Data.Fuel) = (9000, Data.Star + 5, 4, 3);
            (cache.Coin, cache.Star, cache.Golden_ticket, cache.Fuel) = (2000, 3, 1, 2);
        });
        game.Run(0.2f);
        Assert.Equal(["7,000", "2/25", "3/5", "1/8"], Counters());
        game.Run(8);
        Assert.Equal(["9,000", "5/25", "4/5", "3/8"], Counters());
        // The count-up is for show only: paying the cache again would leave 11,000 here.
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
        // Five watched ads pay half the price of a level each, so at a price of 1,000 they would
        // add 2,500. The button is gone after the fifth.
        Assert.Equal(coins + 5 * Data.PriceToPlay / 2, Data.Coin);
        Assert.False(game.Shows("btnFreeCoin"));

        // The advances add up, so the second check comes 25 hours after the last claim.
        foreach (var (hours, isBack) in new[] { (1, false), (24, true) })
        {
            game.Clock.Advance(TimeSpan.FromHours(hours));
            game.Restart();
            // Waiting for the play button proves that Home is up; before that, a missing free coin
            // button would mean nothing.
            game.RunUntil(() => game.Shows("btnPlay"));
            Assert.Equal(isBack, game.Shows("btnFreeCoin"));
        }
    }

    [Fact]
    public void A_new_player_is_led_to_the_play_button_once()
    {
        // Starts without GameSetup's arranged progress, so the tutorial runs. Play stays blocked
        // and the quest and ad buttons stay hidden until the Transparent layer is tapped.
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
        // On later visits an arrow still points the way, but it must not block the button as the
        // tutorial did.
        game.RunUntil(() => game.Shows("Arrow"), withinSeconds: 3);
        Assert.True(game.CanTap("btnPlay"));
    }

    [Fact]
    public void Only_a_step_s_own_name_marks_it_done()
    {
        // Enum parsing in .NET accepts numbers and comma-separated names, so "5", "99" and the
        // joined pair could slip through as steps. They must mark nothing, nor may the name in the
        // wrong case or the null. FIRST_TIME_PLAY is expected to be done although the list does
        // not name it.
        using var game = new GameSetup().AtHome(arrange: () => KePrefs.SetString(TutorialHome.PREF_KEY_TUTORIAL,
            """{"completeTutorial":["FIRST_STAGE","5","99","LUCKY_WHEEL, SLOT_MACHINE","first_quest",null]}"""));
        game.Engine.Enter();
        var tutorial = TutorialHome.Instance;
        Assert.True(tutorial.IsStageMarked && tutorial.IsDone(TutorialKey.FIRST_TIME_PLAY));
        Assert.False(tutorial.IsSpinMarked || tutorial.IsSlotMachineMarked || tutorial.IsQuestMarked);
    }

    // Each postcard is a stage's whole backdrop, read when new: made while Home's cover is still up, it shows in the first
    // frame that the panel grows in with it, not some frames after.
    [Fact]
    public void The_journey_s_postcards_are_made_before_Home_s_cover_lifts()
    {
        var handedBack = false;
        using var game = new GameSetup { RasteriseInBackground = true, ReturnFreedMemory = () => handedBack = true }.AtHome(stage: 2);
        // All but the postcards are made once, so that the next visit's first frame finds the rest of Home ready.
        foreach (var postcard in Postcards)
            game.Find(postcard).SetActive(false);
        RenderOnceMade(game).Dispose();
        // The first visit may already have set the flag, so it is cleared here to signal the end
        // of the second load only.
        handedBack = false;
        MySceneManager.Instance.LoadScene("Home");
        for (var frame = 0; !handedBack; frame++)
        {
            Assert.True(frame < 300, "Home's load never ended.");
            game.Step();
            // Rendering is what asks for pictures, so each step needs its frame drawn for the
            // background work to have the chance it has in play.
            game.Render().Dispose();
        }

        // The panel as it will be once grown, without the cover that still hides it.
        game.Find("FadingImage").SetActive(false);
        var panel = game.Home().panelMain.Panel;
        foreach (var member in panel.Children)
            member.LocalScale = Vector3.One;
        // The order matters: this frame is drawn without waiting and shows what was ready as the
        // cover lifted, while the next one waits until nothing is left to make.
        using var grown = game.Render();
        using var settled = RenderOnceMade(game);

        // The pixels are a view into the image's own memory, so the images must outlive them; the
        // using declarations dispose in reverse order and see to that.
        using var early = grown.PeekPixels();
        using var late = settled.PeekPixels();
        // The pattern matches whatever the tuple holds and only names the coordinates. A postcard
        // is unready if its middle pixel still changes between the two frames.
        string[] unready = [.. Postcards.Where(postcard => PixelOf(game, panel.FindDeepChilds(postcard)) is var (x, y)
            && early.GetPixelColor(x, y) != late.GetPixelColor(x, y))];
        Assert.True(unready.Length == 0, $"Not ready as the cover lifted: {string.Join(", ", unready)}.");
    }

    static readonly string[] Postcards = ["imgCurrentBackground", "imgTargetBackground"];

    /// <summary>The same frame again, once all it asks for is made.</summary>
    static SKImage RenderOnceMade(GameDriver game)
    {
        // At least one render comes first, because IsRasterising says nothing about pictures that
        // no frame has asked for yet. The limit of 500 rounds at 10 ms each allows at least five
        // seconds of real time.
        for (var waited = 0; game.Engine.IsRasterising || waited == 0; waited++)
        {
            Assert.True(waited < 500, "Home's pictures were never made.");
            game.Render().Dispose();
            Thread.Sleep(10);
        }
        return game.Render();
    }

    /// <summary>
    /// Canvas units start at the middle of the view with y pointing up, pixels at the top left with
    /// y pointing down. So canvas (0, 0) becomes pixel (640, 360), and a larger y gives a smaller
    /// row.
    /// </summary>
    static (int X, int Y) PixelOf(GameDriver game, Node node)
    {
        var canvas = GameDriver.MiddleOf(node) / game.Engine.Camera.CanvasScale;
        const float PixelsPerUnit = 1280 / Canvas.Width;
        return ((int)(640 + canvas.X * PixelsPerUnit), (int)(360 - canvas.Y * PixelsPerUnit));
    }
}
