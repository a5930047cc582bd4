using System.Text.Json;

namespace Tessaroo.Game.Tests;

public sealed class StandInTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A file that is broken or missing must not stop the start; the built-in values then apply.
    /// </summary>
    [Theory]
    [InlineData("""{ "st_default_coin": 777, "st_balance_decrease_draw_count": [1, 2] }""", 777, 2)]
    [InlineData("{ broken", 30000, 24)]
    [InlineData(null, 30000, 24)]
    public void A_new_player_starts_with_the_fetched_values_or_else_the_built_in_ones(string? file, int coins, int drawCuts)
    {
        var path = Path.Combine(folder, "remote.json");
        if (file is not null)
            File.WriteAllText(path, file);
        using var game = GameDriver.Bare(new() { Settings = new Dictionary<string, string> { ["remoteConfig"] = path } });
        AnalyticsController.Instance.OnInitialization();
        // The fetch is not tied to the game's clock, so this waits in real time, and each check
        // steps the game to let it take in the result.
        Assert.True(SpinWait.SpinUntil(IsFetched, TimeSpan.FromSeconds(30)));
        Assert.Equal((coins, drawCuts), (DataManager.Instance.Coin, RemoteConfigHelper.GetBalanceDecreaseDrawCount().Count));

        bool IsFetched()
        {
            game.Run(0.1f);
            return AnalyticsController.Instance.isAnalyticsInitialized;
        }
    }

    [Theory]
    [InlineData(Outage.Fails)]
    [InlineData(Outage.NeverAnswers)]
    public void The_game_gets_home_with_every_service_down(Outage outage)
    {
        using var game = new GameDriver();
        // Set before the first step, so no service gets to answer during the start.
        Array.ForEach(Enum.GetValues<Service>(), service => StandIns.Instance[service] = outage);
        game.RunUntil(() => game.Scene == "Home");
        Assert.Equal((30000, 30), (DataManager.Instance.Coin, DataManager.Instance.Chip));
    }

    [Fact]
    public void Events_are_written_as_json_lines_to_a_file_that_stays_small()
    {
        var file = Path.Combine(folder, EventJournal.FileName);
        // Leaves room for 10 more bytes, so that the first event already exceeds the limit.
        File.WriteAllText(file, new string(' ', EventJournal.MaxFileBytes - 10));
        // The game is disposed before the file is read, so the journal has been written out by
        // then.
        using (GameDriver.Bare(new() { DataFolder = folder }))
        {
            AnalyticsEventHelper.onLevelWin(3, 7);
            AnalyticsEventHelper.onCoinOfStage(4, 250);
        }
        var parameters = File.ReadLines(file)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters").ToString());
        // Only the two new events remain: the filler is gone, as a line of spaces would not parse
        // as JSON.
        Assert.Equal(["""{"string_value":"Stage:3-Level:7"}""", """{"Stage_4":250}"""], parameters);
        Assert.True(new FileInfo(file).Length < 1000);
    }

    [Theory]
    [InlineData(true, Outage.None, "Ada")]
    [InlineData(true, Outage.NeverAnswers, "failed")]
    [InlineData(false, Outage.None, "failed")]
    public void A_sign_in_always_ends_in_one_event(bool hasService, Outage outage, string outcome)
    {
        using var game = GameDriver.Bare();
        GamesPlatform.Instance.Account = hasService ? new("id", "Ada", "") : null;
        StandIns.Instance[Service.SignIn] = outage;
        List<string> heard = [];
        GamesServices.Instance.OnSignInSuccessed += (_, name) => heard.Add(name);
        GamesServices.Instance.OnSignInFailed += () => heard.Add("failed");
        GamesServices.Instance.SignIn();
        // One second past the limit ends even a sign-in that gets no answer, and a second event
        // would have shown up by then.
        game.Run(GamesServices.SignInTimeLimit + 1);
        Assert.Equal([outcome], heard);
        Assert.Equal(outcome == "Ada", GamesServices.Instance.IsSignedIn);
    }

    [Fact]
    public void A_log_in_by_name_lasts_and_its_id_belongs_to_the_installation()
    {
        // The same name is used both times, so the difference can come only from the installation.
        Assert.NotEqual(IdOfANewInstallation(), IdOfANewInstallation());

        static string IdOfANewInstallation()
        {
            using var game = GameDriver.Bare();
            GamesServices.Instance.LogIn("Ada");
            // A second object has to find the log-in in what the first one saved, as after a
            // restart.
            var nextRun = new GamesServices();
            Assert.Equal((true, "Ada", GamesServices.Instance.UserId), (nextRun.IsSignedIn, nextRun.UserName, nextRun.UserId));
            return nextRun.UserId;
        }
    }

    [Fact]
    public void Flight_reminders_are_moved_in_place_and_dismissed_when_they_come_due_in_play()
    {
        using var game = GameDriver.Bare();
        BaseNotifications.OnInitialization();
        var scheduled = NotificationSchedule.Instance.Scheduled;
        BaseNotifications.Instance!.OnPushNextFlight(5000);
        var ids = scheduled.Keys.ToList();
        // Moves the flight from 5000 to 600 seconds. The ids must stay the same, otherwise the old
        // reminders would still fire.
        BaseNotifications.Instance.OnPushNextFlight(600);
        Assert.Equal(ids, scheduled.Keys);
        var soonest = scheduled.Values.Select(reminder => (reminder.DeliveryTime - Time.Now).TotalSeconds).Order().Take(4);
        // The first comes with the flight, the next two 1800 seconds apart, the fourth after a
        // day. Exact values work because the clock stands still between steps.
        Assert.Equal([600, 2400, 4200, 86400], soonest);
        // Two seconds past the first reminder: it is removed and the others stay.
        game.Run(602);
        Assert.Equal(ids.Count - 1, scheduled.Count);
    }

    [Fact]
    public void Required_consent_is_asked_for_until_it_is_answered()
    {
        using var game = GameDriver.Bare(new() { Settings = new Dictionary<string, string> { ["adConsentRequired"] = "true" } });
        StartConsent();
        game.Tap("btnConsentRefuse");
        // Refusing is an answer too: the second start loads the form again but does not show it,
        // so the list ends with a load and no second show.
        StartConsent();
        Assert.Equal(
            ["ump_load_form", "ump_show", "ump_obtained", "ump_load_form"],
            EventJournal.Instance.Recent.Select(sent => sent.Name));

        void StartConsent()
        {
            ServiceHost.Instance.Node.Add<ConsentManager>();
            game.Run(1);
        }
    }
}
