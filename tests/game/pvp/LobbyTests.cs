/*
 * Drives the way into a duel through the screens: the home button, the bet, the search, the
 * countdown and the leaderboard. Games built from Online share the test's server, whose link to
 * each game can be delayed, cut or rewritten. A test taps, runs time forward, then reads shown
 * texts and the player's coins and record. The static instances belong to the game driven last, so
 * with two games the order of steps decides whose data is read.
 */
using System.Text.RegularExpressions;
using Tessaroo.Home;
using Tessaroo.Pvp;

namespace Tessaroo.Game.Tests;

public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no room or record carries over
    /// from one case to the next.
    /// </summary>
    readonly TestServer server = new();

    /// <summary>
    /// Looked up afresh on each use, since the instance changes with the game that is current; a
    /// cached one would keep reading the same player.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    GameSetup Online => new GameSetup().Online(server);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(3, true, false, true)]
    [InlineData(4, true, true, false)]
    [InlineData(4, false, false, false)]
    public void The_button_is_locked_before_its_stage_and_gone_when_switched_off(int stage, bool hasMode, bool isOff, bool shown)
    {
        // Stage 3 shows a locked button. At stage 4 the button is gone if either the remote switch
        // is on or the setting is false, so each of the two hides it without the other.
        var setup = Online with { Settings = new Dictionary<string, string> { ["hasPvpMode"] = $"{hasMode}" } };
        using var game = setup.AtHome(stage,
            () => RemoteValues.Instance.Activate(new Dictionary<string, string> { ["pvp_off_icon"] = $"{isOff}" }));
        Assert.Equal(shown, game.Shows("btnPVP"));
        if (!shown)
            return;
        game.Tap("btnPVP");
        game.Run(1);
        Assert.Equal("Unlocks at stage 5", game.TextOf("btnPVP", "DialogRequire"));
        // By now the hint has faded by itself, and the tap on the locked button must not have
        // opened the lobby behind it.
        game.Run(2);
        Assert.False(game.Shows("DialogRequire") || game.Shows("Container-PVP"));
    }

    [Fact]
    public void The_mode_can_be_played_in_the_run_that_unlocks_it()
    {
        // Home opens while the mode is still locked; the stage is raised afterwards, so the button
        // has to unlock without the scene being loaded again.
        using var game = Online.AtHome(stage: 3, () => GamesServices.Instance.LogIn("Robin"));
        (Data.Stage, Data.Coin) = (LobbyDriving.UnlockedStage, 1000);
        game.Home().panelMain.CheckStageButtons();
        game.Tap("btnPVP");
        game.TapWhenReady("btnFind");
        // The 1000 coins set above are exactly one single bet, so zero means that the match was
        // paid for.
        game.RunUntil(() => Data.Coin == 0);
        Assert.True(TessarooClient.Instance.IsOpponentBot());
    }

    /// <summary>
    /// A single bet is 1000. With 2500 coins x2 costs 2000 and is allowed, x3 would cost 3000 and
    /// falls back to x1, and the next tap gives x2 again. With 1999 even x2 is out of reach, so
    /// each tap stays at x1.
    /// </summary>
    [Theory]
    [InlineData(3000, "x2 x3 x1")]
    [InlineData(2500, "x2 x1 x2")]
    [InlineData(1999, "x1 x1 x1")]
    public void The_bet_falls_back_at_the_first_price_that_cannot_be_paid(int coins, string shown)
    {
        using var game = Online.InLobby(arrange: () => Data.Coin = coins);
        foreach (var multiplier in shown.Split(' '))
        {
            game.Tap("btnX");
            Assert.Equal(multiplier, game.TextOf("tmpX"));
        }
    }

    /// <summary>
    /// The whole part counts the divisions passed and the fraction fills the current one: 149 of
    /// 150 gives 0.9933. Divisions are not equally wide, as 750 gives 4.5 and not 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149, 0.9933f)]
    [InlineData(150, 1)]
    [InlineData(750, 4.5f)]
    [InlineData(20000, 12)]
    public void The_ladder_is_filled_in_steps_of_one_division(int score, float level) =>
        Assert.Equal(level, RankLadder.LevelOf(score), 0.001f);

    [Fact]
    public void A_player_who_cannot_pay_is_told_so_and_joins_no_room()
    {
        // One coin short of the single bet of 1000.
        using var game = Online.InLobby(arrange: () => Data.Coin = 999);
        game.Tap("btnFind");
        game.Run(1);
        Assert.Equal(PopupKey.POPUP_NOTICE, game.Home().CurrentPopup);
        Assert.Null(TessarooClient.Instance.Room);
    }

    [Fact]
    public void A_search_cancelled_before_its_join_is_answered_costs_nothing_and_leaves_no_ghost()
    {
        using var leaver = Online.InLobby("Leaver");
        // The answer to the join takes 0.9 seconds and the cancel comes after 0.7, so the room
        // answers a player who has already gone. The two seconds that follow let that late answer
        // arrive before the coins are checked.
        server.LinkOf(leaver).Delay = TimeSpan.FromSeconds(0.9);
        leaver.Tap("btnFind");
        leaver.Run(0.7f);
        leaver.Tap("btnCancel");
        leaver.Run(2);
        Assert.Equal(10000, Data.Coin);
        Assert.True(leaver.CanTap("btnFind"));

        // If the cancelled join had left its seat taken, this search would be paired with Leaver;
        // meeting the bot shows that the seat was given up.
        using var next = Online.InLobby("Next");
        next.Run(2.7f);
        next.Tap("btnFind");
        next.RunUntil(() => TessarooClient.Instance.IsRoomFull);
        Assert.True(TessarooClient.Instance.IsOpponentBot());
    }

    [Fact]
    public void An_opponent_who_leaves_during_the_countdown_loses_and_pays_the_one_who_stays()
    {
        using var stayer = Online.InLobby("Stayer");
        // The name carries a markup tag, so that the screens have to show it as plain text.
        using var leaver = Online.InLobby("<b>Leaver");
        stayer.Tap("btnFind");
        leaver.Tap("btnFind");
        // Both games advance in turn so that they can meet. The stayer steps last, which makes
        // Data below the stayer's.
        for (var frame = 0; frame < 60; frame++)
        {
            leaver.Step();
            stayer.Step();
        }
        // Paying the bet already books a loss, which stands until a result replaces it.
        Assert.Equal((9000, 1), (Data.Coin, Data.PVPLose));
        Assert.Equal(Markup.Literal("<b>Leaver"), stayer.TextOf("Player2", "TMPName"));

        // Restarting makes the leaver current, so the next line reads the leaver's books: the bet
        // and the loss survive the restart.
        leaver.Restart();
        Assert.Equal((9000, 0, 1), (Data.Coin, Data.PVPWin, Data.PVPLose));
        // The win pays the pot of 2000 on top of 9000 and takes back the loss booked at the start.
        stayer.RunUntil(() => stayer.Match is { Result: not null });
        Assert.Equal((MatchResult.Win, 11000, 1, 0), (stayer.Match!.Result, Data.Coin, Data.PVPWin, Data.PVPLose));
        Assert.Equal(Markup.Literal("<b>Leaver"), stayer.TextOf("OpponentContainer", "tmpName"));
    }

    [Fact]
    public void A_reconnection_during_the_countdown_keeps_the_match()
    {
        using var game = Online.InLobby();
        game.Tap("btnFind");
        // The fall to 9000 marks the moment the bet is taken, so the cut hits the countdown. Coins
        // still at 9000 afterwards show neither a second charge nor a refund.
        game.RunUntil(() => Data.Coin == 9000);
        server.LinkOf(game).Cut();
        game.Run(1);
        Assert.True(TessarooClient.Instance.isConnected);
        Assert.True(game.Shows("FindingView"));
        Assert.Equal(9000, Data.Coin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_cannot_be_reached_ends_the_search_with_a_notice(bool afterJoining)
    {
        using var game = Online.InLobby();
        var link = server.LinkOf(game);
        // In one case the join never gets through; in the other it does, and the line fails a
        // second later.
        link.IsOffline = !afterJoining;
        game.Tap("btnFind");
        game.Run(1);
        // Set before the cut, because a cut alone is healed by a reconnection within a second.
        link.IsOffline = true;
        link.Cut();
        game.RunUntil(() => game.Home().CurrentPopup == PopupKey.POPUP_NOTIFY, withinSeconds: 32);
        game.ClosePopups();
        Assert.True(game.CanTap("btnFind"));
        Assert.Equal(10000, Data.Coin);
    }

    /// <param name="atTheDoor">The backend refuses the record posted on the way in; else the lobby is already open, and the
    /// room refuses the join.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_whose_id_another_installation_has_claimed_is_told_so_and_pays_nothing(bool atTheDoor)
    {
        using var game = atTheDoor
            ? Online.AtHome(LobbyDriving.UnlockedStage, () =>
            {
                // The login has to come first: the claim is made for the UserId that it provides.
                GamesServices.Instance.LogIn("Robin");
                ClaimElsewhere();
            })
            : Online.InLobby(arrange: ClaimElsewhere);
        var coins = Data.Coin;
        game.Tap(atTheDoor ? "btnPVP" : "btnFind");
        game.RunUntil(() => game.Home().CurrentPopup == PopupKey.POPUP_NOTIFY, withinSeconds: 10);
        Assert.Equal("This player belongs to a game on another device. Play from there.",
            game.TextOf("PopupNotify", "tmpDetail"));
        game.ClosePopups();
        Assert.Equal(coins, Data.Coin);
        Assert.True(game.CanTap(atTheDoor ? "btnPVP" : "btnFind"));

        // Posts an empty record for the same player straight to the backend under another
        // installation's credential. The OK reply proves that the claim was accepted, without
        // which the notice would not be put to the test.
        void ClaimElsewhere()
        {
            var claim = new DataUse(GamesServices.Instance.UserId, "Robin", 0, 0, 0, 0).ToPostNormal();
            var path = BackendApi.Root + server.Options.AccessKey;
            var reply = server.Server.Backend.Handle("POST", path, "another-installation's-secret", Wire.Write(claim));
            Assert.Equal(System.Net.HttpStatusCode.OK, reply.Status);
        }
    }

    [Fact]
    public void A_match_that_cannot_be_played_ends_the_search_with_a_notice_and_costs_nothing()
    {
        using var game = Online.InLobby();
        // Spoils the streak in what the server sends, so the room is joined but its match is
        // refused by the game; the player must stay at Home with all 10000 coins.
        server.LinkOf(game).Rewrite = text => Regex.Replace(text, "\"firstStreak\":\\d+", "\"firstStreak\":99");
        game.Tap("btnFind");
        game.RunUntil(() => game.Home().CurrentPopup == PopupKey.POPUP_NOTIFY, withinSeconds: 10);
        game.ClosePopups();
        Assert.Equal(("Home", 10000), (game.Scene, Data.Coin));
        Assert.True(game.CanTap("btnFind"));
    }

    [Fact]
    public void The_leaderboard_lists_the_record_and_leads_back_to_the_lobby_and_home()
    {
        using var game = Online.InLobby().WithRecord(server, 640, wins: 22, losses: 1);
        game.Tap("btnRankPVP");
        game.Run(3);
        Assert.Equal("Robin", game.TextOf("ScrollView", "tmpName"));
        Assert.Equal(("Pro I", "22"), (game.TextOf("PanelMyInfo", "tmpRankName"), game.TextOf("PanelMyInfo", "tmpWin")));
        game.ClosePopups();
        game.TapWhenReady("Container-PVP", "btnSetting");
        game.Run(3);
        game.ClosePopups();
        // The play button can be tapped again once neither the lobby nor a popup covers home.
        Assert.True(game.CanTap("btnPlay"));
    }

    [Fact]
    public void A_player_without_a_record_this_season_sees_the_kept_trophies_and_dashes()
    {
        // The score is set in the game alone and no record is put on the server, so trophies and
        // rank name come from the saved data while the other figures have no source.
        using var game = Online.InLobby(arrange: () => Data.PVPScore = 1250);
        game.Tap("btnRankPVP");
        game.Run(3);
        string[] figures = ["tmpRankName", "tmpScore", "tmpRank", "tmpWin", "tmpLose"];
        Assert.Equal(["Pro III", "1,250", "-", "-", "-"], figures.Select(label => game.TextOf("PanelMyInfo", label)));
    }

    /// <summary>
    /// One bad entry rejects the whole reply: empty text, a null row and a negative score each give
    /// null, not a partly filled board.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"list\":[null]}")]
    [InlineData("{\"my_index\":{\"uid\":\"a\",\"pvp_score\":-5}}")]
    public void An_unsound_leaderboard_reply_is_dropped(string reply) => Assert.Null(PopupLeaderboardPVP.Read(reply));

    /// <summary>
    /// The prize starts at 150 points: 149 earns nothing and brings a plain notice. A high score is
    /// not wiped but lowered, 9000 to 2100.
    /// </summary>
    [Theory]
    [InlineData(149, 0, 0)]
    [InlineData(150, 5000, 0)]
    [InlineData(9000, 200000, 2100)]
    public void A_season_pays_its_prize_and_resets_the_record_once_even_across_a_restart(int score, int prize, int next)
    {
        using var game = Online.InLobby().WithRecord(server, score, wins: 5).NextSeason();
        Assert.Equal(prize > 0 ? PopupKey.POPUP_REWARDS_PVP : PopupKey.POPUP_NOTIFY, game.Home().CurrentPopup);
        if (prize > 0)
        {
            // Killed while the prize popup is open, the point where a prize could be lost or paid
            // twice. The exact sum at the end, such as 15000 for 150 points, rules out both.
            game.Restart(killed: true);
            game.AwaitScene("Home");
            game.ReturnToLobby();
        }
        else
            game.ClosePopups();
        game.RunUntil(() => game.CanTap("btnFind"));
        Assert.Equal((10000 + prize, next, 0), (Data.Coin, Data.PVPScore, Data.PVPWin));
    }

    [Fact]
    public void The_presenter_takes_five_steps_and_is_then_marked_as_seen()
    {
        using var game = Online.InLobby(arrange: LobbyDriving.LeaveUnpresented);
        for (var step = 0; step < 5; step++)
        {
            // Checked before each tap, so finishing early fails the test as surely as not
            // finishing after the fifth.
            Assert.False(TutorialHome.Instance.IsPVPMarked || game.CanTap("btnFind"));
            game.Tap("PanelPresent");
            game.Run(2.5f);
        }
        Assert.True(TutorialHome.Instance.IsPVPMarked && game.CanTap("btnFind"));
    }
}
