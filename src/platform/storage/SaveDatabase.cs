using Microsoft.Data.Sqlite;

namespace Tessaroo.Platform;

/// <summary>One SQLite file of preferences: the save or its backup.</summary>
sealed class SaveDatabase : IDisposable
{
    /// <summary>What SQLite adds to the file's name for an unfinished transaction.</summary>
    public const string JournalSuffix = "-journal";

    const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;
    const int BusySeconds = 1;

    // The header's write and read versions: above 2, SQLite reads the file but never writes it.
    const int WriteVersionAt = 18, ReadVersionAt = 19, HighestVersion = 2;

    readonly SqliteConnection connection;

    public SaveDatabase(string file, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false };
        connection = new SqliteConnection(options.ConnectionString) { DefaultTimeout = BusySeconds };
        connection.Open();
    }

    /// <summary>Builds the file under another name and then renames it, so it is never seen half made, nor left half made.</summary>
    public static void Create(string file, StoredValues values)
    {
        var draft = file + ".new";
        try
        {
            Remove(draft);
            using (var database = new SaveDatabase(draft, SqliteOpenMode.ReadWriteCreate))
            {
                database.Run("CREATE TABLE preferences (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT NOT NULL)");
                database.Write(values.Values.ToDictionary(entry => entry.Key, entry => (StoredValue?)entry.Value), values.Generation);
            }
            File.Delete(file + JournalSuffix);
            File.Move(draft, file, overwrite: true);
        }
        catch
        {
            Remove(draft);
            throw;
        }
    }

    /// <returns>Null when the file is damaged. A file that merely cannot be read throws.</returns>
    public static StoredValues? Read(string file)
    {
        if (!HasUsableHeader(file))
            return null;
        try
        {
            using var database = new SaveDatabase(file);
            if (database.Run("PRAGMA integrity_check") is not "ok" || database.ReadRows() is not { } values)
                return null;
            return new StoredValues(values, database.Generation);
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            return null;
        }
    }

    /// <summary>How many writes the file has taken; of two copies, the one with more is the newer.</summary>
    public int Generation => Convert.ToInt32(Run("PRAGMA user_version"));

    /// <summary>SQLite opens a write-protected file without complaint; only a write shows it.</summary>
    public void ProveWritable() => Run($"PRAGMA user_version = {Generation}");

    /// <summary>Applies the changes as one transaction, which makes the file <paramref name="generation"/>; a null value deletes its key.</summary>
    public void Write(Dictionary<string, StoredValue?> changes, int generation)
    {
        using var transaction = connection.BeginTransaction();
        Run($"PRAGMA user_version = {generation}");
        foreach (var (key, change) in changes)
            if (change is { } value)
                Run("REPLACE INTO preferences VALUES ($1, $2, $3)", key, value.Kind.ToString(), value.Format());
            else
                Run("DELETE FROM preferences WHERE key = $1", key);
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    static void Remove(string file)
    {
        File.Delete(file);
        File.Delete(file + JournalSuffix);
    }

    /// <summary>A header that forbids writing would pass every read, then fail the first write of every start.</summary>
    static bool HasUsableHeader(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> header = stackalloc byte[ReadVersionAt + 1];
        var length = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return length < header.Length || (header[WriteVersionAt] <= HighestVersion && header[ReadVersionAt] <= HighestVersion);
    }

    Dictionary<string, StoredValue>? ReadRows()
    {
        using var command = Command("SELECT key, kind, value FROM preferences");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, StoredValue>();
        while (rows.Read())
        {
            if (rows[0] is not string key || StoredValue.Parse(rows[1] as string, rows[2] as string) is not { } value)
                return null;
            values[key] = value;
        }
        return values;
    }

    object? Run(string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = Command(sql);
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
