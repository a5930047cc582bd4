using Microsoft.Extensions.Time.Testing;
using Tessaroo.Server;

namespace Tessaroo.Workbench;

/// <summary>
/// The real backend and rooms in memory. It answers at once, and its clock keeps up with the games that use it.
/// </summary>
public sealed class TestServer : IDisposable
{
    readonly Dictionary<Engine, SimulatedLink> links = [];

    public TestServer(int seed = 1, IEnumerable<LevelConfig>? layouts = null) =>
        Server = new GameServer(Options, Clock, new Random(seed), layouts);

    public ServerOptions Options { get; } = ServerOptions.WithRandomKeys();

    public FakeTimeProvider Clock { get; } = new(new GameSetup().Start);

    public GameServer Server { get; }

    /// <summary>Stands in for the backend while set, to play one that is down, slow or answers rubbish.</summary>
    public Func<HttpRequestMessage, Task<HttpResponseMessage>>? Impostor { get; set; }

    /// <summary>What the real backend answers. An impostor may hand a request on to it.</summary>
    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request)
    {
        var secret = request.Headers.TryGetValues(BackendApi.SecretHeader, out var values) ? values.Single() : null;
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync();
        var reply = Server.Backend.Handle(request.Method.Method, request.RequestUri!.PathAndQuery, secret, body);
        return new HttpResponseMessage(reply.Status) { Content = new StringContent(reply.Json) };
    }

    /// <summary>Puts a record on this season's PVP board, as matches in the rooms would have.</summary>
    public void Book(string uid, string name, int score, int wins = 0, int losses = 0)
    {
        var database = Server.Backend.Database;
        database.Transact(() =>
        {
            var board = new Standings(database, global::Tessaroo.Server.Board.Pvp, Server.Backend.Seasons.Now().Current);
            board.Record(new Players(database).EnrolUnclaimed(uid, name), new Tally(score, Wins: wins, Losses: losses), Clock.GetUtcNow());
            return true;
        });
    }

    /// <summary>This season's PVP board, as the backend lists it.</summary>
    public List<DataRank> Board()
    {
        var path = $"{BackendApi.Root}top_challenge/-/{Options.AccessKey}?sortBy=pvp_score&limit={BackendApi.MaxLimit}";
        return Wire.Read<DataLeaderboardPVP>(Server.Backend.Handle("GET", path).Json)!.list;
    }

    /// <summary>A game's network to the rooms, to delay or cut.</summary>
    public SimulatedLink LinkOf(GameDriver game) => links[game.Engine];

    public void Dispose() => Server.Dispose();

    internal void Serve(Engine engine)
    {
        var address = new BackendAddress(new Uri("http://localhost"), Options.AccessKey, Options.AccessToken);
        BackendLink.Instance.Address = Task.FromResult<BackendAddress?>(address);
        var link = links[engine] = new SimulatedLink(Server.Rooms, Clock, seed: links.Count);
        BackendLink.Instance.OpenConnection = _ => link.Connect();
        WebRequests.Instance.Handler = new Wiring(this, engine.Clock);
        new Node("TestServer").With(new Ticker(this)).KeepAcrossScenes();
    }

    void CatchUp(TimeProvider game)
    {
        if (game.GetUtcNow() > Clock.GetUtcNow())
            Clock.SetUtcNow(game.GetUtcNow());
    }

    sealed class Ticker(TestServer test) : Component
    {
        protected override void OnFrame()
        {
            test.CatchUp(Engine.Current.Clock);
            test.Server.Rooms.Update();
        }
    }

    sealed class Wiring(TestServer test, TimeProvider game) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            test.CatchUp(game);
            return await (test.Impostor ?? test.Answer)(request);
        }
    }
}
