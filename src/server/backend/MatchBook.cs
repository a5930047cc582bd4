namespace Tessaroo.Server;

/// <summary>Books the rooms' results on the PVP board. The room saw every take of a match, so its word is the one that
/// counts, and not what a player posts.</summary>
sealed class MatchBook(Database database, Seasons seasons, TimeProvider time)
{
    /// <summary>What a result is worth, as the game's defaults have it.</summary>
    public const int WinPoints = 30, LossPoints = -25, DrawPoints = 10;

    readonly Players players = new(database);

    /// <summary>A bot's side is left to the record that its opponent's game posts.</summary>
    public void Record(TessarooPlayer first, TessarooPlayer second, FinishInfo result) => database.Transact(() =>
    {
        var board = new Standings(database, Board.Pvp, seasons.Now().Current);
        foreach (var player in new[] { first, second }.Where(player => !player.bot && Players.IsUid(player.playerId)))
        {
            var (points, wins, losses) = result.draw != 0 ? (DrawPoints, 0, 0)
                : result.winner == player.id ? (WinPoints, 1, 0)
                : (LossPoints, 0, 1);
            var id = players.EnrolUnclaimed(player.playerId, player.name);
            var held = board.TallyOf(id);
            var tally = new Tally(Math.Max(0, held.Score + points), Wins: held.Wins + wins, Losses: held.Losses + losses);
            board.Record(id, tally, time.GetUtcNow());
        }
        return true;
    });
}
