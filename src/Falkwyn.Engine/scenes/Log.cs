namespace Falkwyn.Engine;

/// <summary>The process's log. It stores nothing: the host, the console overlay and tests listen. Any thread may write.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an error that escaped from <paramref name="source"/>, with its stack.</summary>
    public static void Exception(Exception error, object? source = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, source is null ? error.Message : $"{source}: {error.Message}", error));
}
