using System.Net;

namespace Tessaroo.Server;

/// <summary>The requests that write. Each is checked in full before its first write, so a refused one changes nothing.</summary>
sealed class Posts(Database database, Seasons seasons, TimeProvider time)
{
    /// <summary>Three stars on each of fourteen levels of twenty stages.</summary>
    const int MaxStars = 3 * 14 * 20;
    const int MaxCount = 1_000_000;

    static readonly BackendReply OtherSeason = BackendReply.Refuse(HttpStatusCode.Conflict, "not the running season");

    /// <summary>Refused rather than ignored, so that no sender takes it for booked.</summary>
    static readonly BackendReply BotsAreBooked = BackendReply.Refuse(HttpStatusCode.Forbidden, "the rooms book the bots");

    readonly Players players = new(database);

    public BackendReply PostPlayer(DataUse? post, string? secret)
    {
        if (post is not { star_challenge: >= 0 and <= MaxStars, coin: >= 0, postChallenge: 0 or 1 }
            || !Players.IsUid(post.uid) || !IsCount(post.streak_challenge) || !IsCount(post.current_stage))
            return BackendReply.Malformed;
        if (RefuseWriter(post.uid, secret) is { } refusal)
            return refusal;
        var board = RunningBoard(Board.Challenge, post.startEpochTime, post.endEpochTime);
        if (post.postChallenge == 1 && board is null)
            return OtherSeason;

        var player = players.Enrol(post.uid, post.uname, secret!);
        players.SetProgress(player, post.current_stage, post.coin);
        if (post is { postChallenge: 1, star_challenge: > 0 })
        {
            // Stars only grow within a season, and posts may overtake each other.
            var held = board!.TallyOf(player);
            var best = new Tally(Math.Max(held.Score, post.star_challenge), Math.Max(held.Streak, post.streak_challenge));
            board.Record(player, best, time.GetUtcNow());
        }
        return BackendReply.Accepted;
    }

    public BackendReply PostRank(DataRank? post, string? secret)
    {
        if (post is { isBot: 1 })
            return BotsAreBooked;
        if (post is not { isBot: 0 } || !Players.IsUid(post.uid)
            || !IsCount(post.pvp_score) || !IsCount(post.pvp_win) || !IsCount(post.pvp_lose))
            return BackendReply.Malformed;
        if (RefuseWriter(post.uid, secret) is { } refusal)
            return refusal;
        if (RunningBoard(Board.Pvp, post.startEpochTime, post.endEpochTime) is null)
            return OtherSeason;

        // The standings follow the rooms' results: a post only claims the uid and names its player.
        players.Enrol(post.uid, post.uname, secret!);
        return BackendReply.Accepted;
    }

    BackendReply? RefuseWriter(string uid, string? secret)
    {
        if (!Players.IsSecret(secret))
            return BackendReply.Refuse(HttpStatusCode.Unauthorized, "the installation's secret is missing");
        return players.MayWrite(uid, secret) ? null : BackendReply.Refuse(HttpStatusCode.Forbidden, "the uid belongs to another");
    }

    Standings? RunningBoard(Board board, int opens, int closes)
    {
        var season = seasons.Now().Current;
        return season == new Season(opens, closes) ? new Standings(database, board, season) : null;
    }

    static bool IsCount(int number) => number is >= 0 and <= MaxCount;
}
