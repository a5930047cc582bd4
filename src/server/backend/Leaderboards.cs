/*
 * Shapes the standings of a season into the records that the API returns. The board methods ask
 * Seasons for the running or finished season, open its Standings and map each line to a reply row.
 * Backend calls them inside its transaction, so the list and the player's own row come from the
 * same state.
 */
namespace Tessaroo.Server;

/// <summary>The replies that only read: the season's window, its boards and the finished season's results.</summary>
sealed class Leaderboards(Database database, Seasons seasons, TimeProvider time)
{
    public TournamentChallenge Window()
    {
        var (current, finished) = seasons.Now();
        return new TournamentChallenge
        {
            startEpochTime = current.Opens,
            endEpochTime = current.Closes,
            hasResult = finished is not null,
            currentEpochTime = (time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds,
        };
    }

    public DataLeaderboard Challenge(string uid, int limit)
    {
        var board = new Standings(database, Board.Challenge, seasons.Now().Current);
        // The player's own row is looked up apart from the list, so someone in place 57 still gets
        // it with a limit of 10. One who is not on the board gets a default record.
        return new DataLeaderboard
        {
            list = board.Top(limit).ConvertAll(Row),
            my_index = board.Find(uid) is { } own ? Row(own) : new(),
        };

        DataUse Row(Standing line) =>
            new DataUse(line.Uid, line.Name, line.Tally.Score, line.Tally.Streak, line.Stage, line.Coins)
            {
                id = line.Player,
                position = line.Position,
            }.ToPostChallenge(board.Season.Opens, board.Season.Closes);
    }

    /// <summary>
    /// Until a season has finished this is an empty list, not an error. The plain and the result
    /// fields carry the same number, as both are read from the finished season.
    /// </summary>
    public List<DataTournamentResult> ChallengeResult() => seasons.Now().Finished is not { } season
        ? []
        : new Standings(database, Board.Challenge, season).Top(BackendApi.MaxLimit).ConvertAll(line => new DataTournamentResult
        {
            id = line.Player,
            uid = line.Uid,
            uname = line.Name,
            star_challenge = line.Tally.Score,
            star_challenge_result = line.Tally.Score,
            streak_challenge = line.Tally.Streak,
            streak_challenge_result = line.Tally.Streak,
            current_stage = line.Stage,
            coin = line.Coins,
        });

    public DataLeaderboardPVP Pvp(string uid, int limit, bool finished)
    {
        var now = seasons.Now();
        // Asking for results before any season has finished gives an empty board.
        if ((finished ? now.Finished : now.Current) is not { } season)
            return new DataLeaderboardPVP();
        var board = new Standings(database, Board.Pvp, season);
        return new DataLeaderboardPVP
        {
            list = board.Top(limit).ConvertAll(Row),
            my_index = board.Find(uid) is { } own ? Row(own) : new(),
        };

        // A score of 30 appears as 30 in both score fields once the season is finished, but with
        // -1 as its result while it runs. A bot is told by its uid's prefix.
        DataRank Row(Standing line) =>
            new(line.Uid, line.Name, line.Tally.Score, line.Tally.Wins, line.Tally.Losses, (int)season.Opens, (int)season.Closes)
            {
                pvp_score_result = finished ? line.Tally.Score : -1,
                position = line.Position,
                isBot = Players.IsBot(line.Uid) ? 1 : 0,
            };
    }
}
