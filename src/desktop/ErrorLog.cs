using System.Globalization;
using System.Threading.Channels;

namespace Tessaroo.Desktop;

/// <summary>errors.log in the data folder, written off the frame's path and bounded however often a fault repeats.</summary>
/// <remarks>Some deaths of the process run no code of ours; a marker left behind by such a run is reported at the next start.</remarks>
sealed class ErrorLog : IDisposable
{
    public const string FileName = "errors.log", MarkerName = "running";
    public const int MostBytes = 1 << 20;
    const int MostWaiting = 256, MostRemembered = 1000;

    readonly string file, marker;
    readonly Channel<string> waiting = Channel.CreateBounded<string>(MostWaiting);
    readonly Dictionary<string, int> counts = [];
    readonly Task writing;

    public ErrorLog(string dataFolder)
    {
        file = Path.Combine(dataFolder, FileName);
        marker = Path.Combine(dataFolder, MarkerName);
        var died = ReadMarker();
        writing = Task.Run(async () =>
        {
            await foreach (var entry in waiting.Reader.ReadAllAsync())
                Append(entry);
        });
        if (died is not null)
            // Not a mistake of ours: a kill or a power cut leaves the same marker.
            Write(LogLevel.Error, $"The game started at {died} stopped without closing: the runtime or the system ended it.");
        Attempt(() => File.WriteAllText(marker, Now()));
    }

    /// <summary>A fault that comes every frame is written the first, tenth, hundredth… time.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error)
            return;
        var problem = $"{level}: {message}";
        int count;
        lock (counts)
        {
            if (counts.Count == MostRemembered)
                counts.Clear();
            count = counts[problem] = counts.GetValueOrDefault(problem) + 1;
        }
        if (!double.IsInteger(Math.Log10(count)))
            return;
        var time = Now();
        waiting.Writer.TryWrite(count == 1 ? $"{time} {problem}\n" : $"{time} ({count} times) {problem}\n");
    }

    /// <summary>For a process that is about to die: waits until the entry is written.</summary>
    public void WriteLast(string message)
    {
        Write(LogLevel.Mistake, message);
        Dispose();
    }

    public void Dispose()
    {
        waiting.Writer.TryComplete();
        writing.Wait();
        // A crash that was written needs no second word at the next start.
        Attempt(() => File.Delete(marker));
    }

    static string Now() => DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture);

    string? ReadMarker()
    {
        string? started = null;
        Attempt(() => started = File.Exists(marker) ? File.ReadAllText(marker).Trim() : null);
        return started;
    }

    void Append(string entry)
    {
        if (!Attempt(() =>
        {
            if (new FileInfo(file) is { Exists: true, Length: >= MostBytes })
                File.Move(file, file + ".old", overwrite: true);
            File.AppendAllText(file, entry);
        }))
            Console.Error.Write(entry);
    }

    static bool Attempt(Action onDisk)
    {
        try
        {
            onDisk();
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
