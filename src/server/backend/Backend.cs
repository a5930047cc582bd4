/*
 * Turns a method, target, secret and body into a status and JSON without touching a web server.
 * Handle splits the target, checks the access key in the last path segment, then the body's
 * length, and only then dispatches on the remaining segments. Posts take the writes and
 * leaderboards the reads. Both share one Database and one Seasons with the MatchBook, so they
 * agree on which season is running.
 */
using System.Globalization;
using System.Net;
using System.Web;

namespace Tessaroo.Server;

/// <summary>The web API as a function from request to reply. It may be called from any thread.</summary>
public sealed class Backend
{
    public const int MaxBodyBytes = 4096;

    readonly string accessKey;
    readonly Posts posts;
    readonly Leaderboards leaderboards;

    internal Backend(ServerOptions options, Database database, TimeProvider time, ILogger log)
    {
        var seasons = Seasons = new Seasons(database, options.SeasonLength, time);
        (accessKey, Database) = (options.AccessKey, database);
        posts = new Posts(database, seasons, time);
        leaderboards = new Leaderboards(database, seasons, time);
        Results = new MatchBook(database, seasons, time, log);
    }

    internal Database Database { get; }

    internal MatchBook Results { get; }

    internal Seasons Seasons { get; }

    /// <param name="target">The path and query, still escaped.</param>
    /// <param name="secret">The value of <see cref="BackendApi.SecretHeader"/>.</param>
    public BackendReply Handle(string method, string target, string? secret = null, string? body = null)
    {
        var (path, query) = target.Split('?', 2) is [var before, var after] ? (before, after) : (target, "");
        if (!path.StartsWith(BackendApi.Root, StringComparison.Ordinal))
            return BackendReply.NotFound;
        // Splitting comes before unescaping, so an escaped slash stays inside its segment:
        // "top_challenge/a%2Fb/KEY" after the root gives "top_challenge", "a/b" and "KEY".
        var segments = Array.ConvertAll(path[BackendApi.Root.Length..].Split('/'), Uri.UnescapeDataString);
        if (!Secrets.Match(segments[^1], accessKey))
            return BackendReply.Refuse(HttpStatusCode.Forbidden, "wrong access key");
        if (body?.Length > MaxBodyBytes)
            return BackendReply.TooLarge;

        // One transaction covers the handler's checks and writes, and its lock makes requests take
        // turns. A refusal is returned, not thrown, so it commits as well: a handler must refuse
        // before it writes.
        return Database.Transact(() => (method, segments[..^1]) switch
        {
            ("POST", []) => posts.PostPlayer(Wire.Read<DataUse>(body), secret),
            ("POST", ["pvp"]) => posts.PostRank(Wire.Read<DataRank>(body), secret),
            ("GET", ["challenge_info" or "pvp_info"]) => BackendReply.Ok(leaderboards.Window()),
            ("GET", ["top_challenge_ret"]) => BackendReply.Ok(leaderboards.ChallengeResult()),
            ("GET", ["top_challenge", var uid]) => Leaderboard(uid, query),
            _ => BackendReply.NotFound,
        });
    }

    BackendReply Leaderboard(string uid, string query)
    {
        var values = HttpUtility.ParseQueryString(query);
        // NumberStyles.None takes digits only, so "-5", "+5" and a missing limit are malformed,
        // and the limit can't be negative below.
        if (!int.TryParse(values["limit"], NumberStyles.None, CultureInfo.InvariantCulture, out var limit))
            return BackendReply.Malformed;
        limit = Math.Min(limit, BackendApi.MaxLimit);
        return values["sortBy"] switch
        {
            "star_challenge" => BackendReply.Ok(leaderboards.Challenge(uid, limit)),
            "pvp_score" => BackendReply.Ok(leaderboards.Pvp(uid, limit, finished: false)),
            "pvp_score_result" => BackendReply.Ok(leaderboards.Pvp(uid, limit, finished: true)),
            _ => BackendReply.Malformed,
        };
    }
}
