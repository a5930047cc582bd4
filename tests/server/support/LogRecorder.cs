using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaroo.Server.Tests;

/// <summary>Keeps every line written to the log, scopes too, with the error that came with it.</summary>
sealed class LogRecorder : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string category) => this;

    public bool IsEnabled(LogLevel level) => true;

    public IDisposable BeginScope<T>(T state) where T : notnull
    {
        Lines.Enqueue($"{state}");
        return this;
    }

    public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format) =>
        Lines.Enqueue($"{format(state, error)} {error}");

    public void Dispose()
    {
    }
}
