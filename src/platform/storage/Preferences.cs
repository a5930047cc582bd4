namespace Tessaroo.Platform;

/// <summary>The player's save: whole numbers, floats and texts by key, read from memory and written behind the frame.</summary>
public sealed class Preferences : IDisposable
{
    readonly Dictionary<string, StoredValue> values;
    readonly Dictionary<string, StoredValue?> changes = [];
    readonly SaveWriter? writer;

    Preferences(Dictionary<string, StoredValue> values, SaveWriter? writer)
    {
        this.values = values;
        this.writer = writer;
    }

    /// <summary>What had to be done about a damaged save when this one was opened, if anything.</summary>
    public SaveRecovery? Recovery { get; init; }

    /// <summary>Why the latest writes have not reached the disk. They are kept and tried again; null when all is well.</summary>
    public SaveException? WriteProblem => writer?.Problem;

    /// <summary>Goes up with every change.</summary>
    public long Revision { get; private set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public static Preferences InMemory() => new([], null);

    /// <exception cref="SaveException">The save is in use, or cannot be read or written.</exception>
    public static Preferences Open(string dataFolder)
    {
        var folder = SaveFolder.Open(dataFolder);
        return new Preferences(folder.Loaded, new SaveWriter(folder)) { Recovery = folder.Recovery };
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Find(key, StoredKind.Int)?.Int ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Find(key, StoredKind.Float)?.Float ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key, StoredKind.Text)?.Text ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(StoredKind.Int, Int: value));

    public void SetFloat(string key, float value) => Set(key, new StoredValue(StoredKind.Float, Float: value));

    public void SetString(string key, string? value) => Set(key, new StoredValue(StoredKind.Text, Text: value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Note(key, null);
    }

    /// <summary>Hands over the writes made since the last commit: the disk gets all of them or none. Never waits.</summary>
    public void Commit()
    {
        if (changes.Count == 0)
            return;
        writer?.Enqueue(changes);
        changes.Clear();
    }

    /// <summary>Commits, and waits until everything is on the disk or <see cref="WriteProblem"/> says why not.</summary>
    public void Flush()
    {
        Commit();
        writer?.Flush();
    }

    /// <summary>Writes everything and renews the backup; <see cref="WriteProblem"/> then says whether anything was lost.</summary>
    public void Dispose()
    {
        Commit();
        writer?.Close(values);
    }

    StoredValue? Find(string key, StoredKind kind) => values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;

    void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Note(key, value);
    }

    void Note(string key, StoredValue? change)
    {
        changes[key] = change;
        Revision++;
    }
}
