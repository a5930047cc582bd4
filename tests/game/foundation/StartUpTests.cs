/*
 * Runs the game from its first frame to the home scene and checks the loading bar, the watchdog,
 * the update offer, scene switches, play time and the links to pages. Tests of loading create the
 * driver directly and step through the loading themselves, while those that need a running game
 * take one from GameDriver.Started. Scene switches all go through MySceneManager, and the tests
 * count the engine's Unloaded events to tell how many really took place.
 */
namespace Tessaroo.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void A_new_player_sees_every_percent_and_arrives_home_with_the_starting_balances()
    {
        using var game = new GameDriver();
        var shown = new List<string>();
        game.RunUntil(() => game.Shows("LoadingProgress") && game.TextOf("tmpPercentLoad") != "");
        // Reads the label on each frame until the switch to the next scene begins.
        for (; !MySceneManager.Instance.IsSwitching; game.Step())
            shown.Add(game.TextOf("tmpPercentLoad"));
        // Range(2, 99) gives 2 to 100. Distinct keeps the order and drops repeats, so a percent
        // may stay for several frames but none may be skipped.
        Assert.Equal(Enumerable.Range(2, 99).Select(percent => $"{percent}%"), shown.Distinct());
        Assert.InRange(shown.Count * GameDriver.FrameSeconds, 1, 3);
        game.AwaitScene("Home");
        Assert.Equal((30000, 30), (DataManager.Instance.Coin, DataManager.Instance.Chip));
        Assert.Single(EventJournal.Instance.Recent, sent => sent.Name == "af_season");
    }

    [Theory]
    [InlineData(Service.Store)]
    [InlineData(Service.Analytics)]
    public void A_service_that_never_answers_holds_the_bar_until_the_watchdog_goes_home(Service service)
    {
        using var game = new GameDriver(new() { Prepare = _ => StandIns.Instance[service] = Outage.NeverAnswers });
        // Six seconds is longer than loading normally takes, so a bar still at 85% is being held
        // by the silent service.
        game.Run(6);
        Assert.Equal("85%", game.TextOf("tmpPercentLoad"));
        game.AwaitScene("Home");
        // The texts must be loaded even when the watchdog cuts the wait short.
        Assert.NotEmpty("text_not_now".GetLocalizeText());
    }

    [Fact]
    public void The_last_steps_run_once_when_the_watchdog_fires_in_their_middle()
    {
        // Somewhere in this range of slow frames the five seconds run out while the texts are loading.
        for (var frameSeconds = 0.0480f; frameSeconds < 0.0515f; frameSeconds += 0.0004f)
        {
            var runs = 0;
            using var engine = new Engine(new EngineOptions
            {
                Templates = TessarooGame.Assembly,
                Log = (_, message) => runs += message == "Initialize DataManager Done." ? 1 : 0,
            });
            TessarooGame.Start(engine);
            // The limit of 20 seconds turns a start that hangs into a failed assertion instead of
            // an endless loop.
            while (engine.Scenes.Name != "Home" && Time.Real < 20)
                engine.Step(frameSeconds);
            Assert.Equal(("Home", 1), (engine.Scenes.Name, runs));
        }
    }

    [Fact]
    public void A_rehearsal_on_another_thread_deals_a_level_and_leaves_the_player_s_game_alone()
    {
        using var game = new GameDriver();
        game.AwaitScene("Home");
        var saved = game.Save.Revision;
        var mistakes = new List<string>();
        var rehearsal = new Thread(() => Rehearsal.Run((level, message) =>
        {
            if (level == LogLevel.Mistake)
                mistakes.Add(message);
        }));
        rehearsal.Start();
        // Join waits for the thread to end, so the list of mistakes is read only after the last
        // write to it.
        rehearsal.Join();

        Assert.Empty(mistakes);
        // The current engine and the save's revision must be what they were before the rehearsal,
        // which shows that it neither replaced the one nor wrote to the other.
        Assert.Equal((game.Engine, saved), (Engine.Current, game.Save.Revision));
        game.Run(1);
        Assert.Equal("Home", game.Scene);
    }

    [Fact]
    public void A_newer_version_is_offered_until_the_player_says_not_now()
    {
        using var game = new GameDriver(Setting("storePage", "https://example.org/t"));
        // The remote version is put in when the services are ready but the progress is still on
        // screen, before the game goes home.
        game.RunUntil(() => game.Shows("LoadingProgress") && LoadingSteps.AreServicesReady);
        var newer = CommunityUtils.GetVersionCode() + 1;
        RemoteValues.Instance.Activate(new Dictionary<string, string> { ["last_version_code"] = $"{newer}" });
        game.Run(10);
        game.Tap("btnUpdate");
        Assert.Equal(["https://example.org/t"], game.Host.OpenedUrls);
        // Opening the store page does not close the offer, so this button can still be tapped.
        game.Tap("btnNotNow");
        game.AwaitScene("Home");
    }

    [Fact]
    public void A_repeated_switch_is_dropped_and_its_callback_runs_once_behind_the_cover()
    {
        using var game = GameDriver.Started();
        var (loads, seen) = (0, new List<string>());
        game.Engine.Scenes.Unloaded += () => loads++;
        MySceneManager.Instance.LoadScene("Home");
        // Records the scene if the cover is showing and "uncovered" if not, so the one expected
        // entry checks both the moment and the count. The second full switch below adds no entry:
        // the callback is used once.
        MySceneManager.Instance.OnShowInterstitial = () => seen.Add(game.Shows("FadingImage") ? game.Scene : "uncovered");
        game.Run(0.3f);
        // At 0.3 seconds the first switch is still under way, so this request must not cause a
        // second unload.
        MySceneManager.Instance.LoadScene("Home");
        game.AwaitScene("Home");
        Assert.Equal(1, loads);
        MySceneManager.Instance.LoadScene("Home");
        game.AwaitScene("Home");
        Assert.Equal(2, loads);
        Assert.Equal(["Home"], seen);
    }

    [Fact]
    public void The_scene_being_left_is_held_still_under_the_falling_cover_and_the_new_one_moves_under_the_rising_one()
    {
        using var game = GameDriver.Started("Home");
        var cover = game.Engine.Scenes.Lasting.Descendant("FadingImage")!.Get<FadeGroup>();
        var (left, came) = (new HashSet<bool>(), new HashSet<bool>());
        MySceneManager.Instance.LoadScene(PlayScene.StageScene);
        // Sorts the cover's state by the scene current on each frame. The old scene may also give
        // false before it is held; the new one may give only false.
        for (game.Step(); MySceneManager.Instance.IsSwitching; game.Step())
            (game.Scene == "Home" ? left : came).Add(cover.StillsBeneath);
        Assert.Contains(true, left);
        Assert.Equal([false], came);
    }

    [Fact]
    public void Asking_again_for_the_scene_under_way_cancels_a_request_made_in_between()
    {
        using var game = GameDriver.Started();
        var loads = 0;
        game.Engine.Scenes.Unloaded += () => loads++;
        MySceneManager.Instance.LoadScene("Home");
        game.Run(0.3f);
        MySceneManager.Instance.LoadScene("ChallengeScene");
        MySceneManager.Instance.LoadScene("Home");
        game.AwaitScene("Home");
        // Waits on after arriving, so that a leftover request for the other scene would have time
        // to show itself.
        game.Run(3);
        Assert.Equal(("Home", 1), (game.Scene, loads));
    }

    [Fact]
    public void Play_time_is_counted_once_across_a_pause_and_a_quit()
    {
        using var game = GameDriver.Started();
        game.Run(3);
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        game.Run(2);
        game.Engine.Quit();
        // Adding the first three seconds at the pause and again at the quit would make the total
        // about three too high.
        Assert.Equal(Time.Game, DataManager.Instance.Time2Play, tolerance: 0.01);
    }

    [Theory]
    [InlineData("", "toast_page_not_set")]
    [InlineData("file:///etc/passwd", "toast_page_failed")]
    public void A_page_that_cannot_be_opened_gives_a_passing_toast(string address, string toast)
    {
        using var game = GameDriver.Started(setup: Setting("privacyPage", address));
        CommunityUtils.OnPrivacyPolicy();
        Assert.Equal(toast.GetLocalizeText(), game.TextOf("tmpToast"));
        // Both an empty address and one with a file scheme must stop short of the host, each with
        // its own toast.
        Assert.Empty(game.Host.OpenedUrls);
        game.Run(3);
        Assert.False(game.Shows("tmpToast"));
    }

    [Fact]
    public void Sharing_copies_the_link_and_says_so()
    {
        using var game = GameDriver.Started(setup: Setting("storePage", "https://a.org"));
        CommunityUtils.ShareApp();
        Assert.Equal(("https://a.org", "toast_link_copied".GetLocalizeText()), (game.Host.Clipboard, game.TextOf("tmpToast")));
    }

    static GameSetup Setting(string name, string value) => new() { Settings = new Dictionary<string, string> { [name] = value } };
}
