namespace Tessaroo.Platform;

public enum LogLevel { Info, Warning, Error, Mistake }

/// <summary>The current game's log.</summary>
public static class Log
{
    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Trouble from outside, such as a bad reply or a failed service.</summary>
    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>A fault of our own. It fails any test in which it happens; in the window the game goes on.</summary>
    public static void Mistake(object? message) => Write(LogLevel.Mistake, message);

    /// <summary>Runs a callback so that its failure does not take the rest of the frame with it.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            Mistake(failure);
        }
    }

    static void Write(LogLevel level, object? message) => Engine.Current.Write(level, message?.ToString() ?? "");
}
