using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Tessaroo.Services;

/// <summary>One named event, with at most one parameter: a text, an integer or a float.</summary>
public readonly record struct LoggedEvent(string Name, string? Parameter = null, object? Value = null)
{
    public Service Service { get; init; } = Service.Analytics;
}

/// <summary>Stands in for the services that collect events: they go to a file in the data folder and no further.</summary>
public sealed class EventJournal : IDisposable
{
    public const string FileName = "events.jsonl";
    public const string OlderFileName = "events.old.jsonl";
    public const int MaxFileBytes = 512 * 1024;
    const int MaxQueued = 1000;

    readonly Queue<LoggedEvent> recent = new();
    readonly Channel<string> lines = Channel.CreateBounded<string>(MaxQueued);
    readonly Task? writing;

    public EventJournal()
    {
        if (Engine.Current.DataFolder is { } folder)
            writing = Task.Run(() => WriteLines(folder));
    }

    public static EventJournal Instance => Engine.Current.Single<EventJournal>();

    /// <summary>The latest events of this run, oldest first.</summary>
    public IReadOnlyCollection<LoggedEvent> Recent => recent;

    public void Write(LoggedEvent entry)
    {
        if (StandIns.Instance[entry.Service] != Outage.None)
            return;
        if (recent.Count == MaxQueued)
            recent.Dequeue();
        recent.Enqueue(entry);
        if (writing is not null)
            lines.Writer.TryWrite(Format(entry));
    }

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writing?.Wait();
    }

    static string Format(LoggedEvent entry)
    {
        var line = new JsonObject { ["time"] = Time.UtcNow, ["service"] = entry.Service.ToString(), ["event"] = entry.Name };
        if (entry.Parameter is not null)
            line["parameters"] = new JsonObject { [entry.Parameter] = JsonNode.Parse(Json.Write(entry.Value ?? "")) };
        return line.ToJsonString() + "\n";
    }

    async Task WriteLines(string folder)
    {
        await foreach (var line in lines.Reader.ReadAllAsync())
            try
            {
                var file = new FileInfo(Path.Combine(folder, FileName));
                if (file.Exists && file.Length + line.Length > MaxFileBytes)
                    File.Move(file.FullName, Path.Combine(folder, OlderFileName), overwrite: true);
                File.AppendAllText(file.FullName, line);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // An event is not worth troubling the player for; the save reports a full or locked folder.
            }
    }
}
