/*
 * Plays the challenge mode through the home screen, from the first log-in to the prizes a season
 * pays when the next one starts. GameSetup builds a game against the test's own TestServer, and
 * GameDriver taps nodes by name and moves a manual clock, so a wait is game time, not real time.
 * Tests change the outside world by setting the server's Impostor, the platform's account or an
 * outage, and then read both the screen and the saved data. A season change is a jump of the clock
 * followed by a restart.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed partial class ChallengeSeasonTests : IDisposable
{
    readonly TestServer server = new();

    /// <summary>
    /// Asks for the instance at each use, so once a second game has started the same name reaches
    /// that game's data. Stars of the first game must therefore be set before the second is made.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Each read gives a new setup bound to this test's one server, which is how two games built
    /// from it come to share a board.
    /// </summary>
    GameSetup Online => new GameSetup().Online(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_new_player_logs_in_wins_a_level_and_stands_on_the_board()
    {
        using var game = Online.AtHome(ChallengeDriving.UnlockStage, () => Data.Coin = 100000);
        game.TapWhenReady("btnChallenge");
        game.Run(1);
        game.Find("InputFieldName").Get<InputField>().Text = "Marco Polo";
        game.TapWhenReady("btnOK");
        game.AwaitChallengePanel();
        Assert.Equal((true, false), (game.CanTap("Level (8)"), game.CanTap("Level (9)")));

        // Both streaks accept any value and any suit, so the level does not hang on the pattern
        // that was drawn.
        var anyCard = new Streak(ChallengeValue.ANY, ChallengeSuit.ANY);
        ChallengeDriving.SetPattern(ChallengeUtils.ANY_ANY, anyCard, anyCard);
        game.StartingChallenge();
        // Starting a level costs 2000: 100000 - 2000 = 98000.
        Assert.Equal(98000, Data.Coin);
        // Running out of moves does not end the level: buying draw cards lets a new player object
        // carry on with the same desk. The loop ends on any other outcome, and the next tap then
        // needs the button that leads on to the next level.
        while (new SensiblePlayer(game).PlayLevel() == Outcome.OutOfMoves)
            game.TapWhenReady(game.Playing.UIManager.UIButtons!.ButtonBuyDrawCards.Name);
        game.TapWhenReady("btnNextLevel");
        game.AwaitChallengePanel();
        // The count depends on how the level was played, so it is read from the data and then
        // sought on the screen. Ruling out "0" first keeps an unscored level from passing.
        var stars = $"{Data.DataChallenge.GetTotalStars()}";
        Assert.NotEqual("0", stars);
        Assert.Equal(stars, game.TextOf("TMPTotalStars"));

        OpenBoard(game);
        Assert.Equal(("1", stars), (game.TextOf("MyIndex", "TMPRank"), game.TextOf("MyIndex", "TMPStar")));
    }

    [Fact]
    public void A_failed_sign_in_offers_the_log_in_by_name()
    {
        using var game = Online.AtHome(ChallengeDriving.UnlockStage);
        GamesPlatform.Instance.Account = new("id", "Nellie Bly", "");
        StandIns.Instance[Service.SignIn] = Outage.Fails;
        game.TapWhenReady("btnChallenge");
        game.RunUntil(() => game.CanTap("InputFieldName"));
        Assert.False(game.Shows("LoadingIndicator"));
    }

    [Fact]
    public void The_bonus_and_the_treasure_pay_once_and_lead_to_the_next_stage()
    {
        // Fourteen levels at three stars make 42, above the 33 that a fresh season's first stage
        // requires, so the treasure can be opened.
        using var game = Online.Challenger(arrange: () => ChallengeDriving.PassLevels([.. Enumerable.Repeat(3, 14)]));
        var (coins, wildCards) = (Data.Coin, Data.WildCardNum);
        game.EnteringChallenge();
        game.TapWhenReady("btnPrevious");
        game.ClaimRewards();
        // The upper bound is below twice the lower one, so a bonus paid twice, at least 8000,
        // would fail. The treasure's range below works the same way: two payments would be at
        // least 12000.
        Assert.InRange(Data.Coin - coins, 4000, 5999);

        coins = Data.Coin;
        game.TapWhenReady("Final");
        game.ClaimRewards();
        game.AwaitChallengePanel();
        Assert.Equal("Challenge 2", game.TextOf("TMPTitle"));
        // Going back to the passed stage shows that its last level can still be played while its
        // treasure can't be opened again. The coins are compared only after this visit, so a
        // second payment would show.
        game.TapWhenReady("btnPrevious");
        game.Run(3);
        Assert.Equal((true, false), (game.CanTap("Level (13)"), game.CanTap("Final")));
        Assert.InRange(Data.Coin - coins, 6000, 11999);
        Assert.Equal(wildCards + 2, Data.WildCardNum);
    }

    [Fact]
    public void The_first_season_pays_its_prize_once_even_if_the_game_is_closed_on_it()
    {
        using var game = Online.Challenger().EnteringChallenge();
        Data.DataChallenge.SetLevelStar(3, 5);
        var coins = Data.Coin;
        NextSeason(game);
        game.TapWhenReady("btnChallenge");
        game.RunUntil(() => game.Shows("ShowRewards"));

        // The restart comes while the rewards are on screen and unclaimed. The total afterwards
        // must hold exactly one prize, neither lost with the popup nor added again on the next
        // entry.
        Reopen(game);
        game.EnteringChallenge();
        Assert.Equal((coins + 300000, 0), (Data.Coin, Data.DataChallenge.GetTotalStars()));
    }

    [Fact]
    public void A_winner_who_signs_in_late_or_meets_a_broken_result_keeps_the_prize()
    {
        var account = new GamesAccount("winner", "Nellie Bly", "");
        using var game = Online.AtHome(ChallengeDriving.UnlockStage, () => GamesPlatform.Instance.Account = account);
        game.EnteringChallenge();
        // Nine stars put the rival ahead of the player's three, so the prize is the runner-up's
        // 120000 and not the 300000 paid to a lone player.
        server.AddRival("Amelia", stars: 9);
        Data.DataChallenge.SetLevelStar(3, 5);
        var coins = Data.Coin;
        NextSeason(game);
        Assert.False(GamesServices.Instance.IsSignedIn);

        // The restart left the player signed out, so the account is given back only now and the
        // tap on the challenge has to do the signing in.
        GamesPlatform.Instance.Account = account;
        game.TapWhenReady("btnChallenge");
        // The empty answer is put in place only after loading has run for 0.2 seconds, so requests
        // made before that still reach the real server. Set any earlier, it could break the entry
        // itself instead of the season's result.
        game.RunUntil(() => game.Home().panelChallenge.loadingState == LoadingResult.IS_LOADING);
        game.Run(0.2f);
        Answer("{}");
        game.AwaitChallengePanel();
        // The new season has begun with no stars and nothing is paid yet. Clearing the Impostor
        // and entering again must then bring the prize, which shows that the broken result did not
        // use it up.
        Assert.Equal((coins, 0), (Data.Coin, Data.DataChallenge.GetTotalStars()));

        server.Impostor = null;
        ReenterPastTheDailyGift(game);
        game.ClaimRewards();
        Assert.Equal(coins + 120000, Data.Coin);
    }

    [Fact]
    public void A_player_without_a_rank_is_told_of_the_new_season()
    {
        using var game = Online.Challenger(arrange: () => ChallengeDriving.PassLevels(2)).EnteringChallenge();
        NextSeason(game);
        game.TapWhenReady("btnChallenge");
        game.RunUntil(() => game.Shows("PopupNotify"));
        game.TapWhenReady("btnClose");
        game.AwaitChallengePanel();
        Assert.Equal("0", game.TextOf("TMPTotalStars"));
    }

    /// <summary>
    /// The first three replies give no usable season: one is not JSON, one lacks the times and one
    /// has an end far outside any date. The last is well formed, with -1 for both times, and only
    /// that one brings up the pending notice.
    /// </summary>
    [Theory]
    [InlineData("<html>", false)]
    [InlineData("{}", false)]
    [InlineData("""{"startEpochTime":1,"endEpochTime":1e300,"currentEpochTime":2}""", false)]
    [InlineData("""{"startEpochTime":-1,"endEpochTime":-1}""", true)]
    public void Rubbish_or_no_season_still_opens_the_panel_and_its_board(string reply, bool isNoticed)
    {
        Answer(reply);
        // IsPostCreator turns true once the player's post has been answered, so setting it
        // beforehand lets these replies meet the later steps of the entry.
        using var game = Online.Challenger(arrange: () => Data.IsPostCreator = true).EnteringChallenge();
        Assert.Equal(isNoticed, game.Shows("PendingNotify"));
        // No start time may be stored from such a reply, or a later run would take it for a real
        // season.
        Assert.False(KePrefs.HasKey(PreferencesKey.EPOCH_TIME_CHALLENGE_START));
        OpenBoard(game);
        Assert.True(game.Shows("tmpEmpty"));
    }

    [Fact]
    public void A_silent_server_can_be_walked_away_from_and_a_failed_post_is_noticed()
    {
        // The task never completes, so the request stays open while the player leaves and 40
        // seconds of game time pass. The panel must not come back by itself.
        server.Impostor = _ => new TaskCompletionSource<HttpResponseMessage>().Task;
        using var game = Online.Challenger(arrange: () => Data.IsPostCreator = true);
        game.TapWhenReady("btnChallenge");
        game.TapWhenReady("Container-Challenge", "btnSetting");
        game.Run(40);
        Assert.False(game.Shows("Container-Challenge"));

        Answer("<html>");
        // With the flag cleared the entry has to post the player again, and the unreadable answer
        // makes that post fail where the user can see it.
        Data.IsPostCreator = false;
        game.Tap("btnChallenge");
        game.RunUntil(() => game.Shows("PopupNotify"));
        Assert.Equal("text_login_failed".GetLocalizeText(), game.TextOf("PopupNotify", "tmpNotice"));
    }

    [Fact]
    public void A_post_that_outlasts_the_home_scene_touches_no_screen()
    {
        using var game = Online.Challenger();
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        // The test holds the answer back, so it can arrive after the stage scene has replaced the
        // home scene that asked for it.
        server.Impostor = _ => reply.Task;
        game.TapWhenReady("btnChallenge");
        MySceneManager.Instance.LoadScene(PlayScene.StageScene);
        game.AwaitScene(PlayScene.StageScene);
        reply.SetResult(new() { Content = new StringContent("{}") });
        // The reply is handled outside the game's frames, so this waits in real time. Frames must
        // then run before IsPostCreator changes, and three more seconds give a late continuation
        // the chance to report an error.
        SpinWait.SpinUntil(() => WebRequests.Instance.WhenIdle().IsCompleted, TimeSpan.FromSeconds(10));
        game.RunUntil(() => Data.IsPostCreator);
        game.Run(3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Two_games_see_each_other_once_each_and_names_are_not_markup()
    {
        using var first = Online.Challenger("<b>Bold</b>").EnteringChallenge();
        Data.DataChallenge.SetLevelStar(3, 5);
        using var second = (Online with { Seed = 2 }).Challenger().EnteringChallenge();
        Data.DataChallenge.SetLevelStar(1, 2);

        // Opening, closing at once and opening again starts the board twice. Each name must still
        // be listed once, with the three stars above the two.
        second.Home().OpenPopup(PopupKey.POPUP_LEADERBOARD);
        second.Home().ClosePopupImmediately();
        OpenBoard(second);
        var names = second.Find("Scroll View").Subtree().Where(node => node.Name == "TMPUsename");
        Assert.Equal([Markup.Literal("<b>Bold</b>"), "Marco Polo"], names.Select(name => name.Get<Label>().Text));
        Assert.Equal("2", second.TextOf("MyIndex", "TMPRank"));
    }

    /// <summary>
    /// The rows stand on both sides of the steps: 9 still gets 50000 and 10 gets 30000, 49 keeps
    /// 30000 and 50 drops to 10000.
    /// </summary>
    [Theory]
    [InlineData(2, 80000)]
    [InlineData(9, 50000)]
    [InlineData(10, 30000)]
    [InlineData(49, 30000)]
    [InlineData(50, 10000)]
    public void Prizes_step_down_by_rank(int rank, int coins) =>
        Assert.Equal(coins, PopupTournamentPrize.GetPresetReward(rank)[0].amount);

    [Fact]
    public async Task Two_games_meet_on_the_board_over_real_sockets()
    {
        // The host's clock starts at the games' own start time, so both sides agree on the season.
        await using var host =
            await Server.EmbeddedServer.StartAsync(dataFolder: null, new FakeTimeProvider(new GameSetup().Start));
        var wired = new GameSetup
        {
            Prepare = _ =>
            {
                BackendLink.Instance.Address =
                    Task.FromResult<BackendAddress?>(new(new(host.BackendAddress), host.AccessKey, ""));
                new Node("Patience").With(new AwaitReplies()).KeepAcrossScenes();
            },
        };
        using var first = wired.Challenger("Ibn Battuta").EnteringChallenge();
        Data.DataChallenge.SetLevelStar(3, 5);
        // One frame is enough: AwaitReplies blocks in it until the stars have been answered,
        // before the second game takes over the shared instances.
        first.Step();
        using var second = (wired with { Seed = 2 }).Challenger().EnteringChallenge();
        Data.DataChallenge.SetLevelStar(1, 2);

        OpenBoard(second);
        var names = second.Find("Scroll View").Subtree().Where(node => node.Name == "TMPUsename");
        Assert.Equal(["Ibn Battuta", "Marco Polo"], names.Select(name => name.Get<Label>().Text));
    }

    /// <summary>Keeps the manual clock from outrunning the network.</summary>
    sealed class AwaitReplies : Component
    {
        /// <summary>
        /// Blocks the frame for up to 30 real seconds while requests are out, so game time can't
        /// run into a timeout that the network did not cause.
        /// </summary>
        protected override void OnFrame() => WebRequests.Instance.WhenIdle().Wait(TimeSpan.FromSeconds(30));
    }

    static void OpenBoard(GameDriver game)
    {
        game.TapWhenReady("Container-Challenge", "btnLeaderboard");
        game.Run(2);
    }

    /// <summary>Back to the main panel, where a new day's gift waits, and into the challenge again.</summary>
    static void ReenterPastTheDailyGift(GameDriver game)
    {
        game.Tap("Container-Challenge", "btnSetting");
        // The gift must be up before popups are closed. Closed too early, it would appear
        // afterwards and cover the challenge button.
        game.RunUntil(() => game.Home().CurrentPopup == PopupKey.POPUP_DAILY_GIFT);
        game.ClosePopups();
        game.TapWhenReady("btnChallenge");
    }

    /// <summary>
    /// The order matters. The first second lets new stars reach the server within the old season.
    /// The deal's date is written after the clock moves, so that it holds the new day, and before
    /// the restart, which reads it.
    /// </summary>
    static void NextSeason(GameDriver game)
    {
        game.Run(1);
        game.Clock.Advance(TimeSpan.FromDays(7));
        KePrefs.SetDate(PreferencesKey.TIME_DAILY_DEAL, Time.Now);
        Reopen(game);
    }

    static void Reopen(GameDriver game)
    {
        game.Restart();
        game.AwaitScene("Home");
        // Four seconds let the popups of a fresh start appear, so that closing them leaves the
        // home screen free to tap.
        game.Run(4);
        game.ClosePopups();
    }

    /// <summary>
    /// Replaces the reply to every request until Impostor is set again. The status stays the
    /// default 200, so only the body is wrong, and each request gets a message of its own because
    /// content may be used up by its reader.
    /// </summary>
    void Answer(string text) =>
        server.Impostor = _ => Task.FromResult(new HttpResponseMessage { Content = new StringContent(text) });
}
