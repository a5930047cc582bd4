using Microsoft.Data.Sqlite;

namespace Tessaroo.Server;

/// <summary>The two leaderboards. The numbers are stored.</summary>
enum Board { Challenge = 0, Pvp = 1 }

/// <summary>What a player has achieved on one board in one season: stars and streak, or score, wins and losses.</summary>
readonly record struct Tally(int Score, int Streak = 0, int Wins = 0, int Losses = 0);

/// <summary>A player's line on a board. The first position is 1.</summary>
sealed record Standing(int Position, int Player, string Uid, string Name, int Stage, int Coins, Tally Tally, long ReachedAt);

/// <summary>One board in one season: the highest score first, and among equals whoever reached it first.</summary>
sealed class Standings(Database database, Board board, Season season)
{
    const string Lines = """
        SELECT player, uid, name, stage, coins, score, streak, wins, losses, reached_at
        FROM standings JOIN players ON id = player WHERE board = $1 AND season = $2
        """;

    public Season Season => season;

    public List<Standing> Top(int limit) =>
    [
        .. database.Query($"{Lines} ORDER BY score DESC, reached_at, player LIMIT $3", Read, board, season.Opens, limit)
            .Select((line, index) => line with { Position = index + 1 }),
    ];

    public Standing? Find(string uid) =>
        database.Query($"{Lines} AND uid = $3", Read, board, season.Opens, uid) is [var line]
            ? line with { Position = CountAhead(line) + 1 }
            : null;

    public Tally TallyOf(int player) =>
        database.Query($"{Lines} AND player = $3", Read, board, season.Opens, player) is [var line] ? line.Tally : default;

    public void Record(int player, Tally tally, DateTimeOffset now) => database.Run(
        """
        INSERT INTO standings (board, season, player, score, streak, wins, losses, reached_at)
        VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
        ON CONFLICT DO UPDATE SET score = $4, streak = $5, wins = $6, losses = $7, reached_at = iif(score = $4, reached_at, $8)
        """, board, season.Opens, player, tally.Score, tally.Streak, tally.Wins, tally.Losses, now.ToUnixTimeMilliseconds());

    // Two counts rather than one with an OR, so that each is a single run of the index.
    int CountAhead(Standing line) => database.Query(
        """
        SELECT (SELECT count(*) FROM standings WHERE board = $1 AND season = $2 AND score > $3)
             + (SELECT count(*) FROM standings WHERE board = $1 AND season = $2 AND score = $3
                AND (reached_at, player) < ($4, $5))
        """, row => row.GetInt32(0), board, season.Opens, line.Tally.Score, line.ReachedAt, line.Player)[0];

    static Standing Read(SqliteDataReader row) => new(
        Position: 0, row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4),
        new Tally(row.GetInt32(5), row.GetInt32(6), row.GetInt32(7), row.GetInt32(8)), row.GetInt64(9));
}
