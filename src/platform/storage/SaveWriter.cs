namespace Tessaroo.Platform;

/// <summary>Writes commits on its own thread. Waiting ones are merged by key, so the backlog never outgrows the save.</summary>
sealed class SaveWriter
{
    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(2);

    readonly SaveFolder folder;
    readonly Thread thread;
    readonly object gate = new();
    Dictionary<string, StoredValue?> waiting = [];
    long requested, attempted;
    bool closing;
    volatile SaveException? problem;

    public SaveWriter(SaveFolder folder)
    {
        this.folder = folder;
        thread = new Thread(Run) { Name = "Save", IsBackground = true };
        thread.Start();
    }

    public SaveException? Problem => problem;

    public void Enqueue(Dictionary<string, StoredValue?> changes)
    {
        lock (gate)
        {
            foreach (var (key, value) in changes)
                waiting[key] = value;
            requested++;
            Monitor.PulseAll(gate);
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            var ticket = ++requested;
            Monitor.PulseAll(gate);
            while (attempted < ticket && !closing)
                Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is left, renews the backup from <paramref name="values"/> and lets go of the folder.</summary>
    /// <remarks>Afterwards <see cref="Problem"/> is the backup's: when it is null, every value is on the disk.</remarks>
    public void Close(Dictionary<string, StoredValue> values)
    {
        Flush();
        lock (gate)
        {
            if (closing)
                return;
            closing = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        // Writes that the save refused are kept if the backup takes them.
        problem = folder.BackUp(values);
        folder.Dispose();
    }

    void Run()
    {
        while (Take() is var (batch, ticket))
        {
            problem = batch.Count > 0 ? folder.Write(batch) : null;
            lock (gate)
            {
                // What failed goes back underneath whatever was committed since.
                if (problem is not null)
                    foreach (var (key, value) in batch)
                        waiting.TryAdd(key, value);
                attempted = ticket;
                Monitor.PulseAll(gate);
            }
        }
    }

    (Dictionary<string, StoredValue?> Batch, long Ticket)? Take()
    {
        lock (gate)
        {
            while (attempted == requested && !closing)
                if (!Monitor.Wait(gate, problem is null ? Timeout.InfiniteTimeSpan : RetryAfter))
                    break;
            if (closing)
                return null;
            var batch = waiting;
            waiting = [];
            return (batch, requested);
        }
    }
}
