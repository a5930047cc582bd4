using Microsoft.Data.Sqlite;

namespace Tessaroo.Server;

/// <summary>Books the rooms' results on the PVP board, the bots' side too. The room saw every take of a match, so its
/// word is the one that counts, and not what a player posts.</summary>
sealed class MatchBook(Database database, Seasons seasons, TimeProvider time, ILogger log)
{
    readonly Players players = new(database);

    /// <summary>Claims a uid for a join as <see cref="Players.TryClaim"/> does, and reads its score on the running season's
    /// board in the same transaction, so that a join that cannot be scored claims nothing.</summary>
    /// <returns>The score, 0 for one who is not on the board; null, and nothing written, when the uid is another
    /// installation's.</returns>
    public int? ClaimAndScore(string uid, string name, string secret) => database.Transact(() =>
        players.TryClaim(uid, name, secret)
            ? Running().Find(uid)?.Tally.Score ?? 0
            : (int?)null);

    /// <summary>A result that the records cannot take, as on a full disk, is logged and lost to the board; the match ends
    /// for its players all the same, and the rooms go on.</summary>
    public void Record(TessarooPlayer first, TessarooPlayer second, FinishInfo result)
    {
        try
        {
            Book(first, second, result);
        }
        catch (SqliteException failure)
        {
            log.LogError(failure, "A match's result could not be booked.");
        }
    }

    void Book(TessarooPlayer first, TessarooPlayer second, FinishInfo result) => database.Transact(() =>
    {
        var board = Running();
        foreach (var player in new[] { first, second }.Where(player => player.bot || Players.IsUid(player.playerId)))
        {
            var (points, wins, losses) = result.draw != 0 ? (PvpPoints.Draw, 0, 0)
                : result.winner == player.id ? (PvpPoints.Win, 1, 0)
                : (PvpPoints.Loss, 0, 1);
            var id = player.bot ? players.EnrolBot(player.name) : players.EnrolUnclaimed(player.playerId, player.name);
            var held = board.TallyOf(id);
            // A bot is made anew for each match, at about its opponent's standing: its score is the one it was made with.
            var score = (player.bot ? player.score : held.Score) + points;
            board.Record(id, new Tally(Math.Max(0, score), Wins: held.Wins + wins, Losses: held.Losses + losses), time.GetUtcNow());
        }
        return true;
    });

    /// <summary>The running season's PVP board.</summary>
    Standings Running() => new(database, Board.Pvp, seasons.Now().Current);
}
