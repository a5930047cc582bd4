using System.Net;
using Microsoft.Extensions.Logging;

namespace Tessaroo.Server.Tests;

/// <summary>A server on a manual clock, with the clients of its rooms.</summary>
sealed class TestServer : IDisposable
{
    public const string Secret = "an-installation-secret";
    public static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    static readonly TimeSpan Step = TimeSpan.FromSeconds(0.05);

    readonly List<TestClient> clients = [];
    readonly int seed;

    /// <param name="cards">The size of a flat match layout of Two, Three, Four and on, all free; 0 for the layouts that the
    /// server carries.</param>
    /// <param name="layout">A match layout of its own, in place of both.</param>
    /// <param name="pile">The values of every match's pile of clubs, top card first; by default shuffled packs.</param>
    /// <param name="log">Where the server tells of the faults it lives through.</param>
    public TestServer(int seed = 0, int cards = 0, ServerOptions? options = null, DateTimeOffset? now = null,
        LevelConfig? layout = null, int[]? pile = null, ILogger? log = null)
    {
        (this.seed, Options, Time) = (seed, options ?? ServerOptions.WithRandomKeys(), new(now ?? Wednesday));
        layout ??= cards > 0 ? Layout([.. Enumerable.Range(0, cards).Select(card => Card((card + 1) % 13))]) : null;
        var clubs = pile?.Select(value => ((CardValue)value, CardSuit.CLUB)).ToArray();
        Server = new GameServer(Options, Time, new Random(seed), layout is null ? null : [layout], clubs, log);
    }

    public static LevelConfig Layout(params CardData[] cards) =>
        new() { minStreak = 3, maxStreak = 5, listLayerDatas = [new LayerData { listCardDatas = [.. cards] }] };

    public static CardData Card(int value, params int[] below) =>
        new() { value = CardLetters.Of((CardValue)value), suit = "H", listBelowIndexes = [.. below] };

    public FakeTimeProvider Time { get; }

    public ServerOptions Options { get; }

    public GameServer Server { get; }

    public TournamentChallenge Window => Get<TournamentChallenge>("challenge_info/");

    /// <param name="playerId">By default the name: the uid to which the room books the match.</param>
    /// <param name="secret">What proves the uid: by default the one that the backend posts carry.</param>
    public TestClient Join(
        string name, int bet = 1000, string tier = "tier1", string? token = null, string? playerId = null, string secret = Secret)
    {
        token ??= Options.AccessToken;
        var options = new JoinOptions
        {
            tier = tier,
            access_token = token,
            name = name,
            playerId = playerId ?? name,
            coin = bet,
            secret = secret,
        };
        var client = new TestClient(new SimulatedLink(Server.Rooms, Time, seed * 2 + clients.Count), Time, options);
        clients.Add(client);
        return client;
    }

    /// <summary>Two people, the first of whom holds the turn and has made the opening draw.</summary>
    public (TestClient Mover, TestClient Other) StartMatch(int firstBet = 1000, int secondBet = 1000) =>
        Open(Join("ada", firstBet), Join("bo", secondBet));

    public (TestClient Mover, TestClient Other) Open(TestClient one, TestClient two)
    {
        RunUntil(() => one.Room.MayMove || two.Room.MayMove);
        var (mover, other) = one.Room.MayMove ? (one, two) : (two, one);
        Assert.True(mover.Draw());
        Run(0.2);
        return (mover, other);
    }

    /// <summary>The mover takes every card, and so wins.</summary>
    /// <returns>The winner.</returns>
    public TestClient PlayedOut((TestClient Mover, TestClient Other) match)
    {
        while (match.Mover.Take())
            Run(0.2);
        Run(0.5);
        Assert.Equal(match.Mover.Id, match.Other.Result!.winner);
        return match.Mover;
    }

    /// <summary>Runs before every step, to play a world that goes on around the clients.</summary>
    public Action? Every { get; set; }

    public void Run(double seconds)
    {
        for (var end = Time.GetUtcNow().AddSeconds(seconds); Time.GetUtcNow() < end;)
        {
            Every?.Invoke();
            Time.Advance(Step);
            Server.Rooms.Update();
            clients.ForEach(client => client.Pump());
        }
    }

    /// <returns>The seconds that it took.</returns>
    public double RunUntil(Func<bool> condition, double limit = 120)
    {
        var start = Time.GetTimestamp();
        while (!condition())
        {
            Assert.True(Time.GetElapsedTime(start).TotalSeconds < limit, $"Still waiting after {limit} seconds.");
            Run(Step.TotalSeconds);
        }
        return Time.GetElapsedTime(start).TotalSeconds;
    }

    public BackendReply Request(string method, string path, string query = "", string? body = null, string? secret = Secret) =>
        Server.Backend.Handle(method, BackendApi.Root + path + Options.AccessKey + query, secret, body);

    public T Get<T>(string path, string query = "") where T : class => Wire.Read<T>(Request("GET", path, query).Json)!;

    public HttpStatusCode Post(DataUse post, string? secret = Secret) => Request("POST", "", "", Wire.Write(post), secret).Status;

    public HttpStatusCode Post(DataRank post, string? secret = Secret) =>
        Request("POST", "pvp/", "", Wire.Write(post), secret).Status;

    public DataUse Stars(string uid, int stars) =>
        new DataUse(uid, uid, stars, 2, 5, 100).ToPostChallenge(Window.startEpochTime, Window.endEpochTime);

    public DataRank Rank(string uid, int score) =>
        new(uid, uid, score, 1, 0, (int)Window.startEpochTime, (int)Window.endEpochTime);

    public DataLeaderboard Challenge(string uid, int limit = 100) =>
        Get<DataLeaderboard>($"top_challenge/{Uri.EscapeDataString(uid)}/", $"?sortBy=star_challenge&limit={limit}");

    public DataLeaderboardPVP Pvp(string uid, string sortBy = "pvp_score") =>
        Get<DataLeaderboardPVP>($"top_challenge/{uid}/", $"?sortBy={sortBy}&limit=100");

    public void Dispose() => Server.Dispose();
}
