/*
 * Runs an embedded server on a fake clock and acts as clients that claim false scores, flood it,
 * bet nothing or join twice. Join opens a room connection and PostRank and Board use HTTP, all
 * from the same loopback address, so they meet the server's limits per address. Nothing moves
 * unless Until or Run advances the clock and pumps the rooms, so a test must pass in the rooms
 * whose state it waits for.
 */
using System.Net;

namespace Tessaroo.Server.Tests;

/// <summary>A script that speaks the room protocol to the real server over loopback sockets, on a clock it moves itself.
/// </summary>
public sealed class HostilePeerTests : IAsyncLifetime
{
    readonly FakeTimeProvider time = new(TestServer.Wednesday);
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test, so tests may use it without a
    /// null check.
    /// </summary>
    EmbeddedServer server = null!;

    public async ValueTask InitializeAsync() => server = await EmbeddedServer.StartAsync(null, time);

    public ValueTask DisposeAsync() => server.DisposeAsync();

    [Fact]
    public async Task A_score_claimed_at_the_join_seats_no_bot_above_the_board()
    {
        var mallory = Join("mallory", score: 100_000_000);
        await Until(() => mallory.State.players.Count == 2, mallory);
        var bot = mallory.State.players.Values.Single(player => player.bot);
        // Leaving a match under way loses it, which books a win for the bot and gives it a row on
        // the board.
        mallory.Leave();
        await Until(() => mallory.Status == RoomStatus.Closed, mallory);
        await Run(1);

        // Seated at about the standing of a player who has none, and booked the win of a walk-over.
        Assert.InRange(bot.score, 0, 60);
        var row = Assert.Single(await Board(), row => row.isBot == 1);
        Assert.Equal((bot.score + PvpPoints.Win, 1), (row.pvp_score, row.pvp_win));
    }

    [Fact]
    public async Task A_flood_of_joins_claims_no_more_uids_than_the_address_may_join()
    {
        var refused = 0;
        for (var i = 0; i < 40; i++)
        {
            var room = Join($"squatted-{i}");
            room.JoinFailed += (_, _) => refused++;
            // Each join is settled before the next begins, so the refusals come from the pace of
            // joining and not from unanswered requests.
            await Until(() => room.Status != RoomStatus.Joining, room);
        }

        // Every later post from the uids' true owners would be refused as another's.
        var claimed = 0;
        for (var i = 0; i < 40; i++)
        {
            // Forbidden means that the join had claimed the uid under another secret. With 12
            // joins refused, for instance, 28 posts must be forbidden.
            claimed += await PostRank($"squatted-{i}", OwnersSecret) == HttpStatusCode.Forbidden ? 1 : 0;
            // Without this second between posts, the limit on posts would answer TooManyRequests
            // and the claim would go uncounted.
            time.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.InRange(refused, 1, 30);
        Assert.Equal(40 - refused, claimed);
    }

    [Fact]
    public async Task A_flood_of_posts_from_one_address_is_turned_away_before_it_claims_a_uid()
    {
        var answers = new List<HttpStatusCode>();
        // The clock stands still during the flood, so no allowance comes back and exactly 20 posts
        // pass. The GET inside PostRank does not use it up, or it would throw.
        for (var i = 0; i < 40; i++)
            answers.Add(await PostRank($"squatted-{i}", TestServer.Secret));
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 20).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 20)), answers);
        time.Advance(TimeSpan.FromSeconds(1));
        // This uid was among those turned away. The other secret is accepted, so the refused post
        // left no claim.
        Assert.Equal(HttpStatusCode.OK, await PostRank("squatted-39", OwnersSecret));
    }

    [Fact]
    public async Task A_bet_of_nothing_paired_with_a_real_one_stakes_only_what_both_put_in()
    {
        var (mallory, ada) = (Join("mallory", bet: 0), Join("ada", bet: 5000));
        FinishInfo? result = null;
        mallory.OnMessage<FinishInfo>(TessaMessage.ON_FINISHED, finish => result = finish);
        await Until(() => ada.State.players.Count == 2, mallory, ada);
        // Both stakes drop to the smaller bet, min(0, 5000) = 0, and so the pot is 0 too.
        Assert.Equal([0, 0, 0], ada.State.players.Values.Select(player => player.bet_coin).Append(ada.State.pot));

        // The honest player leaves and so loses: the winner gains no more than it risked.
        ada.Leave();
        await Until(() => result is not null, mallory);
        Assert.Equal((mallory.SessionId, 0), (result!.winner, result.win_coin));
    }

    [Fact]
    public async Task A_player_who_joins_twice_never_meets_themselves()
    {
        Room[] seats = [Join("mallory"), Join("mallory"), Join("ada")];
        await Until(() => seats.All(seat => seat.State.players.Count == 2), seats);
        // The opponent is found by session id, since the player id would not tell two seats of
        // mallory apart.
        var opponents = seats.Select(seat => seat.State.players.Values.Single(player => player.id != seat.SessionId)).ToList();
        // Either of mallory's seats may be the one that meets ada, so the two names are sorted
        // before comparing.
        Assert.Equal(["ada", "bot"], opponents[..2].Select(player => player.bot ? "bot" : player.playerId).Order());
        Assert.Equal("mallory", opponents[2].playerId);
    }

    const string OwnersSecret = "the-owners-own-installation-secret";

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    /// <summary>
    /// Reads the current window first, because a post must carry the season it belongs to.
    /// </summary>
    async Task<HttpStatusCode> PostRank(string uid, string secret)
    {
        using var http = Http();
        var window = Wire.Read<TournamentChallenge>(await http.GetStringAsync($"pvp_info/{server.AccessKey}", Cancel))!;
        var post = new DataRank(uid, uid, 0, 0, 0, (int)window.startEpochTime, (int)window.endEpochTime);
        using var request = new HttpRequestMessage(HttpMethod.Post, $"pvp/{server.AccessKey}")
        {
            Content = new StringContent(Wire.Write(post)),
            Headers = { { BackendApi.SecretHeader, secret } },
        };
        return (await http.SendAsync(request, Cancel)).StatusCode;
    }

    /// <summary>
    /// Returns while the join may still be pending, so callers wait with Until. Every room shares
    /// one secret, which differs from OwnersSecret.
    /// </summary>
    Room Join(string uid, int bet = 1000, int score = 0)
    {
        var options = new JoinOptions
        {
            tier = "tier1",
            access_token = server.AccessToken,
            name = uid,
            playerId = uid,
            coin = bet,
            score = score,
            secret = TestServer.Secret,
        };
        return Room.JoinOrCreate(() => WebSocketConnection.Open(server.RoomAddress), time, options);
    }

    async Task<List<DataRank>> Board()
    {
        using var http = Http();
        var path = $"top_challenge/-/{server.AccessKey}?sortBy=pvp_score&limit=100";
        return Wire.Read<DataLeaderboardPVP>(await http.GetStringAsync(path, Cancel))!.list;
    }

    HttpClient Http() =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.BackendAddress + BackendApi.Root) };

    /// <summary>Moves the server's clock on while the sockets carry what is due.</summary>
    async Task Until(Func<bool> condition, params Room[] rooms)
    {
        // Two limits apply: 30 real seconds, for a server that hangs, and one minute of the fake
        // clock, for a condition that never comes true.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var start = time.GetTimestamp();
        while (!condition())
        {
            Assert.True(time.GetElapsedTime(start) < TimeSpan.FromMinutes(1), "Still waiting after a minute of the server's clock.");
            // Sockets need real time to deliver. Each round gives them 5 ms and the server 0.05 s,
            // so a minute on its clock takes 1200 rounds.
            await Task.Delay(5, patience.Token);
            time.Advance(TimeSpan.FromSeconds(0.05));
            foreach (var room in rooms)
                room.Pump();
        }
    }

    /// <summary>
    /// Built on Until and bound by its limit, so seconds must stay below 60. One second takes 20
    /// rounds.
    /// </summary>
    async Task Run(double seconds, params Room[] rooms)
    {
        var end = time.GetUtcNow().AddSeconds(seconds);
        await Until(() => time.GetUtcNow() >= end, rooms);
    }
}
