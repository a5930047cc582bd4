/*
 * Checks the HTTP side of the server, its boards, claims on uids and weekly seasons, through a
 * TestServer whose clock the tests move. Star scores arrive as posts, while PvP scores come from
 * matches that the tests play in rooms. Both are read back through the board queries, where
 * my_index holds the asker's own row and list the ranked ones. The server is shared by the steps
 * of one test only, since xUnit builds a new instance for each case.
 */
using static System.Net.HttpStatusCode;

namespace Tessaroo.Server.Tests;

public sealed class BackendTests : IDisposable
{
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    readonly TestServer test = new(cards: 3, pile: [0]);

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_board_ranks_by_stars_and_then_by_who_got_them_first()
    {
        foreach (var (uid, stars) in new[] { ("late", 1), ("top", 9), ("early", 5), ("late", 5), ("early", 5), ("none", 0) })
        {
            // Separate minutes give each post its own time. Early reaches 5 in minute three and
            // late in minute four, so early ranks second, and its repeated 5 in minute five must
            // not push it behind late.
            test.Time.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal(OK, test.Post(test.Stars(uid, stars)));
        }
        Assert.Equal([("top", 1), ("early", 2), ("late", 3)], test.Challenge("late").list.Select(row => (row.uid, row.position)));
        // A limit of 0 empties the list but still reports the own row, here position 3 with 5
        // stars.
        var alone = test.Challenge("late", limit: 0);
        Assert.Equal((0, 3, 5), (alone.list.Count, alone.my_index.position, alone.my_index.star_challenge));
        // A player with 0 stars has no rank, so the own row comes back blank, as it does for an
        // empty uid.
        Assert.Equal("", test.Challenge("none").my_index.uid);
        Assert.Equal("", test.Challenge("").my_index.uid);
    }

    [Fact]
    public void The_list_is_bounded_and_the_own_position_is_not()
    {
        for (var stars = 1; stars <= 120; stars++)
            test.Post(test.Stars($"p{stars}", stars));
        // The list is cut to 100 rows however many are asked for. The player with 1 star can be
        // 120th only if all 120 posts were booked, which is why their replies need no check.
        var board = test.Challenge("p1", limit: 100_000);
        Assert.Equal((100, 120), (board.list.Count, board.my_index.position));
    }

    [Fact]
    public void Neither_a_first_use_post_nor_a_late_one_takes_stars_away()
    {
        // The uid holds characters that mean something to SQL and to a URL path, and must come
        // back as the same player.
        const string uid = "x'); DROP TABLE players;--/?";
        test.Post(test.Stars(uid, 7));
        test.Post(test.Stars(uid, 4));
        Assert.Equal(OK, test.Post(new DataUse(uid, "New\nname" + new string('!', 99), 0, 0, 6, 0).ToPostNormal()));
        var row = test.Challenge(uid).my_index;
        // Stars keep the highest value, 7, while the stage is updated to 6. The newline is dropped
        // before the name is cut to 40 characters: "Newname" and 33 exclamation marks. Cutting
        // first would leave 39.
        Assert.Equal((7, 6, "Newname".PadRight(40, '!')), (row.star_challenge, row.current_stage, row.uname));
    }

    [Fact]
    public void Only_the_installation_that_first_used_a_uid_may_write_to_it()
    {
        test.Post(test.Stars("ada", 3));
        Assert.Equal(Forbidden, test.Post(test.Stars("ada", 800), "somebody-else's-secret"));
        Assert.Equal(Forbidden, test.Post(test.Rank("ada", 0), "somebody-else's-secret"));
        Assert.Equal(Unauthorized, test.Post(test.Stars("bo", 800), secret: null));
        // The single row also shows that the post without a secret booked nothing for bo.
        Assert.Equal(3, Assert.Single(test.Challenge("ada").list).star_challenge);
        Assert.Empty(test.Pvp("ada").list);
    }

    [Fact]
    public void Bad_input_is_refused_and_changes_nothing()
    {
        // Two valid posts serve as the base, and each variant spoils one field, so a refusal can
        // be traced to that field.
        var (stars, rank) = (test.Stars("ada", 3), test.Rank("ada", 30));
        DataUse[] badStars =
        [
            stars with { star_challenge = 841 }, stars with { star_challenge = -1 }, stars with { coin = -1 },
            stars with { uid = "" }, stars with { uid = "bot:Rosa" }, stars with { postChallenge = 2 },
        ];
        DataRank[] badRanks = [rank with { pvp_score = -1 }, rank with { pvp_win = int.MaxValue }, rank with { isBot = 2 }];
        string[] badBodies = ["", "null", "[]", "{", """{"uid":null}""", """{"uid":"a","coin":1e99}""", """{"uid":"\ud800"}"""];
        string[] badQueries = ["", "?sortBy=coin&limit=1", "?sortBy=pvp_score&limit=-1", "?sortBy=pvp_score"];

        Assert.All(badStars, post => Assert.Equal(BadRequest, test.Post(post)));
        Assert.All(badRanks, post => Assert.Equal(BadRequest, test.Post(post)));
        Assert.All(badBodies, body => Assert.Equal(BadRequest, test.Request("POST", "", body: body).Status));
        Assert.All(badQueries, query => Assert.Equal(BadRequest, test.Request("GET", "top_challenge/ada/", query).Status));
        Assert.Equal(RequestEntityTooLarge, test.Post(stars with { player_info = new string('x', 5000) }));
        // The body is valid here, so only the path can cause the refusal.
        Assert.Equal(Forbidden, test.Request("POST", "wrong", body: Wire.Write(stars)).Status);
        Assert.Equal(NotFound, test.Request("GET", "players/").Status);

        Assert.Empty(test.Challenge("ada").list);
        Assert.Empty(test.Pvp("ada").list);
        // A different secret succeeds only if none of the refused posts claimed the uid for the
        // default one.
        Assert.Equal(OK, test.Post(stars, "the-uid-is-still-unclaimed"));
    }

    [Fact]
    public void A_season_ends_by_the_clock_and_its_results_are_frozen()
    {
        // These posts are built now because they carry the first season's window. Sent after it
        // ends, they must be answered with Conflict and not counted in the next season.
        var (first, lateStars, lateRank) = (test.Window, test.Stars("bo", 99), test.Rank("ada", 999));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), first.startEpochTime);
        Assert.False(first.hasResult);
        test.Post(test.Stars("bo", 4));
        test.Post(test.Stars("ada", 8));
        var winner = test.PlayedOut(test.StartMatch()).Own.playerId;

        // The clock is set to the exact end, which already belongs to the next season: windows
        // share their boundary without a gap or overlap.
        test.Time.SetUtcNow(DateTimeOffset.UnixEpoch.AddSeconds(first.endEpochTime));
        Assert.Equal((first.endEpochTime, true), (test.Window.startEpochTime, test.Window.hasResult));
        Assert.Equal((Conflict, Conflict), (test.Post(lateStars), test.Post(lateRank)));
        Assert.Empty(test.Challenge("ada").list);
        test.Post(test.Stars("bo", 50));
        test.Post(test.Rank("ada", 0));
        // Bo's 50 stars belong to the new season, so the frozen result stays 4. A week later those
        // 50 make bo the only winner.
        Assert.Equal([("ada", 8), ("bo", 4)], Results(test).Select(row => (row.uid, row.star_challenge_result)));
        Assert.Equal(30, test.Pvp(winner, "pvp_score_result").my_index.pvp_score_result);
        Assert.Equal(0, test.Pvp(winner).my_index.pvp_score);

        // A season's winners are named once: an idle season after it has none.
        test.Time.Advance(Week);
        Assert.Equal("bo", Assert.Single(Results(test)).uid);
        test.Time.Advance(Week);
        Assert.Empty(Results(test));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void What_was_acknowledged_survives_a_kill_and_any_downtime(int weeksDown)
    {
        using TempFolder live = new(), afterKill = new();
        using var before = new TestServer(options: ServerOptions.WithRandomKeys(live.Path));
        before.Post(before.Stars("ada", 8));
        // A copy of the files of a server that is still running is what a kill would leave.
        foreach (var file in Directory.GetFiles(live.Path).Where(file => !file.EndsWith("-shm", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(afterKill.Path, Path.GetFileName(file)));

        var restart = TestServer.Wednesday + weeksDown * Week;
        using var after = new TestServer(options: ServerOptions.WithRandomKeys(afterKill.Path), now: restart);
        Assert.Equal(before.Window.startEpochTime + weeksDown * Week.TotalSeconds, after.Window.startEpochTime);
        // With no downtime the season is still open and ada is on the board. After three weeks it
        // has ended, and the last season played still gives the results: weeks spent down do not
        // count as idle seasons.
        Assert.Equal(8, weeksDown == 0 ? after.Challenge("ada").my_index.star_challenge : Results(after)[0].star_challenge);
        Assert.Equal(Forbidden, after.Post(after.Stars("ada", 9), "somebody-else's-secret"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_books_a_bot_match_for_both_sides_and_refuses_a_bots_record_from_anyone(bool playedOut)
    {
        var ada = test.Join("ada");
        test.RunUntil(() => ada.Room.State.currentTurn is not null);
        var bot = ada.Opponent!;
        Assert.True(bot.bot);
        // The room plays the bot; the player takes what fits, or else draws.
        while (playedOut && ada.Result is null)
        {
            // Take is tried only with an open card, and a failed Take falls through to Draw, so
            // ada acts on each turn that lets her move.
            if (ada.Room.MayMove && !(ada.Room.HasOpenCard && ada.Take()))
                ada.Draw();
            test.Run(0.2);
        }
        if (!playedOut)
            ada.Room.Leave();
        test.Run(1);

        // The claimed 1000 extra points would show in the bot's row below if this post were
        // booked.
        var forged = test.Rank(bot.id, bot.score + 1000) with { isBot = 1, uname = bot.name, pvp_win = 1 };
        Assert.Equal(Forbidden, test.Post(forged));
        var board = test.Pvp("ada").list
            .ToDictionary(row => row.uid, row => (row.uname, row.pvp_score, row.pvp_win, row.pvp_lose, row.isBot));
        // A win adds 30 and a loss takes 25, but never below 0: a bot seated at 10 drops to 0. Ada
        // starts from 0, so her loss leaves 0. Leaving early counts as her loss.
        var adaWon = playedOut && ada.Result!.winner == ada.Id;
        var (adaRow, botRow) = adaWon
            ? (("ada", 30, 1, 0, 0), (bot.name, Math.Max(0, bot.score - 25), 0, 1, 1))
            : (("ada", 0, 0, 1, 0), (bot.name, bot.score + 30, 1, 0, 1));
        Assert.Equal(2, board.Count);
        Assert.Equal((adaRow, botRow), (board["ada"], board.Values.Single(row => row.isBot == 1)));
    }

    [Fact]
    public void The_pvp_board_follows_the_rooms_results_and_not_what_a_player_posts()
    {
        // The post is answered with OK, yet its score and wins are ignored.
        Assert.Equal(OK, test.Post(test.Rank("ada", 1_000_000) with { pvp_win = 1_000_000 }));
        Assert.Empty(test.Pvp("ada").list);

        var (one, two) = test.StartMatch();
        string[] winners = [test.PlayedOut((one, two)).Own.playerId, ""];
        one.Room.SendRematch(one.Id);
        two.Room.SendRematch(two.Id);
        winners[1] = test.PlayedOut(test.Open(one, two)).Own.playerId;

        var board = test.Pvp("ada").list.ToDictionary(row => row.uid, row => (row.pvp_score, row.pvp_win, row.pvp_lose));
        foreach (var uid in new[] { "ada", "bo" })
        {
            var wins = winners.Count(winner => winner == uid);
            // Two wins give 60, a win and then a loss 30 - 25 = 5, a loss and then a win 30, and
            // two losses 0. The order matters because the floor of 0 absorbs an early loss.
            var score = winners[0] == uid ? (winners[1] == uid ? 60 : 5) : (winners[1] == uid ? 30 : 0);
            Assert.Equal((score, wins, 2 - wins), board[uid]);
        }
    }

    static List<DataTournamentResult> Results(TestServer server) => server.Get<List<DataTournamentResult>>("top_challenge_ret/");
}
