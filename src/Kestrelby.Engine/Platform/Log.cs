namespace Kestrelby.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}: {Exception}";
}

/// <summary>The game's log. An error fails any test or tool run that did not expect it.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, message, exception));

    /// <summary>Calls game code from the engine: what it throws is logged and ends only that call.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState>? callback)
    {
        try
        {
            callback?.Invoke(state);
        }
        catch (Exception exception)
        {
            Error(state is SceneEntity ? $"{state} threw" : "A callback threw", exception);
        }
    }

    private static void Write(LogEntry entry) => Runtime.Current.Options.LogSink?.Invoke(entry);
}
