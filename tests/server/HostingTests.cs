/*
 * Starts the embedded or the stand-alone server on loopback and talks to it as real HTTP and
 * WebSocket clients do. It covers what only a real transport shows: escaped paths, body and frame
 * sizes, dropped connections, the limit on connections, start-up without keys, and what reaches
 * the log. Tests on the system clock wait in real time through Until, which pumps the rooms it is
 * given; those on a fake clock decide themselves when time passes.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tessaroo.Server.Tests;

/// <summary>The server behind real loopback sockets.</summary>
public class HostingTests
{
    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public async Task The_embedded_backend_answers_over_http()
    {
        await using var server = await EmbeddedServer.StartAsync(null, new FakeTimeProvider(TestServer.Wednesday));
        using var http = Client(server.BackendAddress);
        http.DefaultRequestHeaders.Add(BackendApi.SecretHeader, TestServer.Secret);
        var window = Wire.Read<TournamentChallenge>(await http.GetStringAsync($"pvp_info/{server.AccessKey}", Cancel))!;
        var post = new DataUse("a b/ü", "Žofia", 5, 1, 2, 3).ToPostChallenge(window.startEpochTime, window.endEpochTime);

        var huge = await http.PostAsJsonAsync(server.AccessKey, new string('x', 100_000), Cancel);
        var fine = await http.PostAsync(server.AccessKey, new StringContent(Wire.Write(post)), Cancel);
        // The uid holds a space, a slash and a non-ASCII letter, so it must be escaped to remain
        // one path segment. A limit of 0 is enough, as only the own row is read.
        var path = $"top_challenge/{Uri.EscapeDataString(post.uid)}/{server.AccessKey}?sortBy=star_challenge&limit=0";
        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, HttpStatusCode.OK), (huge.StatusCode, fine.StatusCode));
        Assert.Equal("Žofia", Wire.Read<DataLeaderboard>(await http.GetStringAsync(path, Cancel))!.my_index.uname);
        Assert.StartsWith("http://127.0.0.1:", server.BackendAddress);
    }

    [Fact]
    public async Task Two_clients_meet_reconnect_and_part_over_websockets()
    {
        await using var server = await EmbeddedServer.StartAsync(null, TimeProvider.System);
        // Holds the connection opened last. Bo joins second, so it is bo's socket that gets closed
        // below.
        IConnection? latest = null;
        var options = new JoinOptions { tier = "tier1", access_token = server.AccessToken };
        var (ada, bo) = (Join(), Join());
        string? heard = null;
        ada.OnMessage<WapperMessage>(TessaMessage.ON_CHAT, chat => heard = chat.content);
        await Until(() => ada.State.players.Count == 2 && bo.State.players.Count == 2);

        latest!.Close(CloseCodes.Abnormal);
        var snapshot = new string('é', 20_000);
        // Sent after the connection was closed, so it must be kept until bo reconnects and then
        // reach ada whole. The 20,000 letters take two bytes each in UTF-8.
        bo.SendChat(WapperMessage.KEY_CHATTING, snapshot);
        await Until(() => bo.Status == RoomStatus.Lost);
        bo.Reconnect();
        await Until(() => heard == snapshot);

        // The text alone fills the largest frame, so the message around it goes over the limit.
        // This closes bo's room for good and frees the seat, where the broken connection only made
        // it Lost.
        bo.SendChat(WapperMessage.KEY_CHATTING, new string('x', RoomConfig.MaxFrameBytes));
        await Until(() => bo.Status == RoomStatus.Closed && ada.State.players.Count == 1);

        // Cy takes over the variable bo because the local Until pumps whatever ada and bo hold
        // when it is called. A room outside these two would never be pumped.
        var cy = Join();
        (ada, bo) = (Join(), cy);
        await Until(() => ada.State.players.Count == 2);
        cy.Leave();
        await Until(() => ada.State.players.Count == 1);

        Room Join() =>
            Room.JoinOrCreate(() => latest = WebSocketConnection.Open(server.RoomAddress), TimeProvider.System, options);

        Task Until(Func<bool> condition) => HostingTests.Until(condition, ada, bo);
    }

    [Fact]
    public async Task An_address_that_holds_all_its_connections_is_refused_before_the_upgrade()
    {
        // Held still, so that no idle connection runs out of time to ask for a seat, however slowly they open.
        var clock = new FakeTimeProvider(TestServer.Wednesday);
        await using var server = await EmbeddedServer.StartAsync(null, clock);
        var idle = new List<ClientWebSocket>();
        // The server allows 32 open connections per address, and the next one is answered with 503
        // instead of an upgrade.
        for (var i = 0; i < 32; i++)
        {
            idle.Add(Socket());
            await idle[^1].ConnectAsync(server.RoomAddress, Cancel);
        }
        using var refused = Socket();
        await Assert.ThrowsAsync<WebSocketException>(() => refused.ConnectAsync(server.RoomAddress, Cancel));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.HttpStatusCode);

        idle.ForEach(socket => socket.Dispose());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // The server notices the closed sockets in its own time, so connecting is retried for up
        // to 10 real seconds. A ClientWebSocket can try to connect only once, hence a new one each
        // round.
        while (true)
        {
            using var again = Socket();
            if (await Connects(again))
                break;
            clock.Advance(TimeSpan.FromSeconds(0.1));
            await Task.Delay(50, patience.Token);
        }

        // HttpStatusCode is filled in only when CollectHttpResponseDetails is set, and the check
        // for 503 reads it.
        static ClientWebSocket Socket() => new() { Options = { Proxy = null, CollectHttpResponseDetails = true } };

        // Only a refused connection counts as false. A cancelled test still throws and ends the
        // loop.
        async Task<bool> Connects(ClientWebSocket socket)
        {
            try
            {
                await socket.ConnectAsync(server.RoomAddress, Cancel);
                return true;
            }
            catch (WebSocketException)
            {
                return false;
            }
        }
    }

    [Fact]
    public async Task A_server_that_is_not_there_is_an_abnormal_close()
    {
        var connection = WebSocketConnection.Open(new Uri("ws://127.0.0.1:1/rooms"));
        // A failed connect must complete without throwing; only the close code tells of it.
        await connection.Completion;
        Assert.Equal(CloseCodes.Abnormal, connection.CloseCode);
    }

    [Fact]
    public void The_stand_alone_server_refuses_to_start_without_its_keys()
    {
        var errors = new StringWriter();
        // Both missing keys are named in one attempt, and null stands for a server that was not
        // built.
        Assert.Null(ServerHost.BuildStandAlone([], errors));
        Assert.Contains("Tessaroo:AccessKey", errors.ToString());
        Assert.Contains("Tessaroo:AccessToken", errors.ToString());
    }

    [Fact]
    public async Task The_keys_and_an_installations_secret_stay_out_of_the_log_at_any_level()
    {
        using var folder = new TempFolder();
        var (keys, log) = (ServerOptions.WithRandomKeys(), new LogRecorder());
        string[] args =
        [
            "--urls=http://127.0.0.1:0", $"--Tessaroo:DataFolder={folder.Path}", $"--Tessaroo:AccessKey={keys.AccessKey}",
            $"--Tessaroo:AccessToken={keys.AccessToken}", "--Logging:Console:LogLevel:Default=None",
            $"--Logging:{typeof(LogRecorder).FullName}:LogLevel:Default=Trace",
        ];
        await using var app = ServerHost.BuildStandAlone(args, TextWriter.Null)!;
        // Added before the start, so that the lines written while starting are recorded too.
        app.Services.GetRequiredService<ILoggerFactory>().AddProvider(log);
        await app.StartAsync(Cancel);
        using (var http = Client(app.Urls.Single()))
        {
            await http.GetStringAsync($"pvp_info/{keys.AccessKey}", Cancel);
            // A malformed target that also carries the key. GetAsync does not throw on an error
            // status, so any answer will do.
            await http.GetAsync($"%00/{keys.AccessKey}", Cancel);
        }

        // The first join claims the uid; another installation that names it is told why it is refused.
        var rooms = new UriBuilder(app.Urls.Single()) { Scheme = Uri.UriSchemeWs, Path = RoomConfig.Path }.Uri;
        var refusals = new List<int>();
        foreach (var secret in new[] { TestServer.Secret, "another-installation's-secret" })
        {
            var options = new JoinOptions { tier = "tier1", access_token = keys.AccessToken, playerId = "ada", secret = secret };
            var room = Room.JoinOrCreate(() => WebSocketConnection.Open(rooms), TimeProvider.System, options);
            room.JoinFailed += (code, _) => refusals.Add(code);
            await Until(() => room.Status != RoomStatus.Joining, room);
            room.Leave();
        }
        // Stopping first brings the shutdown lines into the log before it is searched.
        await app.StopAsync(Cancel);
        Assert.Equal([CloseCodes.Claimed], refusals);
        // Shows that low-level connection lines did reach the recorder; with an empty log the next
        // check would pass without proving anything.
        Assert.Contains(log.Lines, line => line.Contains("Connection id"));
        Assert.DoesNotContain(log.Lines, line =>
            line.Contains(keys.AccessKey) || line.Contains(keys.AccessToken) || line.Contains(TestServer.Secret));
    }

    /// <summary>
    /// Waits in real time, up to 20 seconds. The condition is tested before the first pump, and a
    /// cancelled delay makes the test fail.
    /// </summary>
    static async Task Until(Func<bool> condition, params Room[] rooms)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        for (; !condition(); await Task.Delay(1, patience.Token))
            foreach (var room in rooms)
                room.Pump();
    }

    static HttpClient Client(string address) =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(address + BackendApi.Root) };
}
