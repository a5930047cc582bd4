/*
 * Measures how long leaderboard requests take on a full board. Measure fills a temporary folder
 * through a server used in-process, then QueryAsync starts a second server on that folder and
 * sends it HTTP requests one after another. Populate has to finish first, since its players are
 * the ones the requests ask for. Both draw from one generator with a fixed seed, so stars and
 * queried players repeat from run to run.
 */
using System.Diagnostics;
using System.Net;
using Tessaroo.Protocol;
using Tessaroo.Server;

namespace Tessaroo.Workbench;

/// <summary>The top hundred and a random player's own position among 100,000, over HTTP on loopback.</summary>
sealed class LeaderboardBenchmark : IBenchmark
{
    const int Players = 100_000;
    const int MaxStars = 840;
    /// <summary>
    /// These requests are sent and checked like the others, but their times are not kept.
    /// </summary>
    const int WarmUp = 50;
    const int Requests = 500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tessaroo-");
        try
        {
            var random = new Random(1);
            Populate(folder.FullName, random);
            return [("leaderboard_p99_ms", QueryAsync(folder.FullName, random).GetAwaiter().GetResult())];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Populate(string folder, Random random)
    {
        var options = ServerOptions.WithRandomKeys(folder);
        using var server = new GameServer(options, TimeProvider.System);
        var info = server.Backend.Handle("GET", $"{BackendApi.Root}challenge_info/{options.AccessKey}");
        var window = Wire.Read<TournamentChallenge>(info.Json)!;

        // One transaction round all the posts spares a flush to disk for each.
        var accepted = server.Backend.Database.Transact(() => Enumerable.Range(0, Players).Count(player =>
        {
            // Stars run from 1 to 840, so about 119 players share each value and the board has
            // many ties to order.
            var post = new DataUse($"p{player}", $"Player {player}", 1 + random.Next(MaxStars), 3, 5, 1000);
            var body = Wire.Write(post.ToPostChallenge(window.startEpochTime, window.endEpochTime));
            return server.Backend.Handle("POST", BackendApi.Root + options.AccessKey, $"secret-of-player-{player}", body).Status
                == HttpStatusCode.OK;
        }));
        if (accepted != Players)
            throw new InvalidOperationException($"Only {accepted} players were accepted.");
    }

    static async Task<double> QueryAsync(string folder, Random random)
    {
        await using var server = await EmbeddedServer.StartAsync(folder, TimeProvider.System);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var latencies = new Latencies();
        // Counts from -50 to 499: negative numbers are the warm-up, and the 500 from zero on are
        // recorded.
        for (var request = -WarmUp; request < Requests; request++)
        {
            var path = $"top_challenge/p{random.Next(Players)}/{server.AccessKey}?sortBy=star_challenge&limit=100";
            var start = Stopwatch.GetTimestamp();
            var reply = await http.GetStringAsync(server.BackendAddress + BackendApi.Root + path);
            // Recorded before the reply is parsed, so that decoding it here does not count as
            // latency.
            if (request >= 0)
                latencies.AddSince(start);
            if (Wire.Read<DataLeaderboard>(reply) is not { list.Count: BackendApi.MaxLimit, my_index.position: > 0 })
                throw new InvalidOperationException("The leaderboard is incomplete.");
        }
        return latencies.P99;
    }
}
