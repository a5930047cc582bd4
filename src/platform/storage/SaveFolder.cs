using Microsoft.Data.Sqlite;

namespace Tessaroo.Platform;

/// <summary>The save and its backup in a data folder, held against other copies of the game and mended if damaged.</summary>
sealed class SaveFolder : IDisposable
{
    /// <summary>"Someone else holds this file", as Linux, macOS and Windows say it.</summary>
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream claim;
    readonly string save, backup;
    SaveDatabase? database;
    int generation;
    bool behind;

    SaveFolder(string folder)
    {
        save = Path.Combine(folder, "save.db");
        backup = Path.Combine(folder, "save.backup.db");
        Directory.CreateDirectory(folder);
        claim = new FileStream(Path.Combine(folder, "save.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public Dictionary<string, StoredValue> Loaded { get; private set; } = [];

    public SaveRecovery? Recovery { get; private set; }

    public static SaveFolder Open(string folder)
    {
        SaveFolder? opened = null;
        try
        {
            opened = new SaveFolder(folder);
            opened.Load();
            return opened;
        }
        catch (IOException problem) when (opened is null && HeldElsewhere.Contains(problem.HResult))
        {
            throw new SaveException($"Tessaroo is already running with the save in {folder}. Close that copy first.", problem);
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            opened?.Dispose();
            throw new SaveException($"The save in {folder} cannot be read or written: {problem.Message}", problem);
        }
    }

    /// <returns>What went wrong, or null.</returns>
    public SaveException? Write(Dictionary<string, StoredValue?> changes)
    {
        behind = true;
        return Attempt(save, () =>
        {
            database ??= new SaveDatabase(save);
            database.Write(changes, generation + 1);
            generation++;
            behind = false;
        });
    }

    /// <summary>Copies every value to the backup, which outranks the save at the next start if the save missed some.</summary>
    /// <returns>What went wrong, or null.</returns>
    public SaveException? BackUp(Dictionary<string, StoredValue> values) =>
        Attempt(backup, () => SaveDatabase.Create(backup, new StoredValues(values, behind ? generation + 1 : generation)));

    public void Dispose()
    {
        database?.Dispose();
        claim.Dispose();
    }

    static bool IsDiskProblem(Exception problem) => problem is IOException or UnauthorizedAccessException or SqliteException;

    /// <summary>Unlike <see cref="File.Exists"/>, throws when it cannot tell.</summary>
    static bool Exists(string file)
    {
        try
        {
            File.GetAttributes(file);
            return true;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The file's values, or null when it is missing or damaged; a damaged file is moved to a name of its own.</summary>
    static StoredValues? ReadOrSetAside(string file, List<string> setAside)
    {
        if (!Exists(file))
            return null;
        if (SaveDatabase.Read(file) is { } values)
            return values;
        var place = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !Exists(name));
        File.Move(file, place);
        if (Exists(file + SaveDatabase.JournalSuffix))
            File.Move(file + SaveDatabase.JournalSuffix, place + SaveDatabase.JournalSuffix);
        setAside.Add(place);
        return null;
    }

    void Load()
    {
        var setAside = new List<string>();
        var saved = ReadOrSetAside(save, setAside);
        // Beside a good save, a damaged backup is merely renewed.
        var backedUp = saved is null ? ReadOrSetAside(backup, setAside) : Exists(backup) ? SaveDatabase.Read(backup) : null;
        if (saved is null && (backedUp is not null || setAside.Count > 0))
            Recovery = new SaveRecovery(FromBackup: backedUp is not null, setAside);

        // The backup wins when the save is lost, or when it missed the last writes of the run before.
        var newer = backedUp is not null && backedUp.Generation > (saved?.Generation ?? -1);
        var values = newer ? backedUp! : saved ?? new StoredValues([], 0);
        if (newer || saved is null)
            SaveDatabase.Create(save, values);
        database = new SaveDatabase(save);
        database.ProveWritable();
        generation = values.Generation;
        if (values.Values.Count > 0)
            SaveDatabase.Create(backup, values);
        Loaded = values.Values;
    }

    SaveException? Attempt(string file, Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception problem) when (IsDiskProblem(problem))
        {
            // A fresh connection notices when the file has become writable again.
            database?.Dispose();
            database = null;
            return new SaveException($"Your progress could not be written to {file}: {problem.Message}", problem);
        }
    }
}
