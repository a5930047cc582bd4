/*
 * Keeps seasons, players and standings behind one SQLite connection that its callers share.
 * Transact takes the lock and opens the transaction; Run and Query then work on that same
 * connection. They take no lock themselves, so code that may meet other threads has to go through
 * Transact.
 */
using Microsoft.Data.Sqlite;

namespace Tessaroo.Server;

/// <summary>The server's SQLite file. Statements name their values $1, $2, … and run inside <see cref="Transact"/>.</summary>
sealed class Database : IDisposable
{
    /// <summary>
    /// This runs at each start, and IF NOT EXISTS leaves existing tables as they are: a new column
    /// here doesn't reach an old file. FULL syncs each commit, on which Transact's promise rests.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS seasons (opens INTEGER PRIMARY KEY, closes INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, uid TEXT NOT NULL UNIQUE, secret_hash BLOB, name TEXT NOT NULL,
            stage INTEGER NOT NULL DEFAULT 0, coins INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS standings (
            board INTEGER NOT NULL, season INTEGER NOT NULL, player INTEGER NOT NULL REFERENCES players,
            score INTEGER NOT NULL, reached_at INTEGER NOT NULL,
            streak INTEGER NOT NULL, wins INTEGER NOT NULL, losses INTEGER NOT NULL,
            PRIMARY KEY (board, season, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS ranking ON standings (board, season, score DESC, reached_at, player);
        """;

    readonly Lock gate = new();
    readonly SqliteConnection connection;
    bool isInTransaction;

    public Database(string? folder)
    {
        var file = folder is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(folder).FullName, "server.db");
        // Without pooling, Dispose really closes the file. An in-memory database lasts only as
        // long as this connection stays open.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        Run(Schema);
    }

    /// <summary>All of the work is on disk when this returns, or none of it if it throws. Calls may nest.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            // The lock lets its own thread in again, so only a nested call gets here. It joins the
            // outer transaction: if the outer work catches its exception, the nested writes are
            // still committed.
            if (isInTransaction)
                return work();
            using var transaction = connection.BeginTransaction();
            isInTransaction = true;
            try
            {
                // The work must finish before it returns, since anything it left running would
                // miss the commit. If it throws, Commit is skipped and disposing the transaction
                // rolls it back.
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                isInTransaction = false;
            }
        }
    }

    public void Run(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    SqliteCommand Command(string sql, object?[] values)
    {
        // CreateCommand also hands the command the connection's open transaction, without which
        // executing it would fail.
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
