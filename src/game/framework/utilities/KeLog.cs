namespace Kestrel;

/// <summary>The framework's log facade. Every entry reaches the engine log.</summary>
public static class KeLog
{
    public static void LogInfo(object? message) => Log.Info($"{message}");

    public static void LogError(object? message) => Log.Error($"{message}");
}
