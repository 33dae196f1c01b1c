namespace Vexmar.Engine;

/// <summary>The engine's log. Safe from any thread; the host decides where the lines go.</summary>
public static class Log
{
    static readonly Lock gate = new();

    public static event Action<LogEntry>? Written;

    public static void Info(string message, object? context = null) => Write(new(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) => Write(new(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) => Write(new(LogLevel.Error, message, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogLevel.Error, exception.Message, context, exception));

    /// <summary>Runs a callback of the game's. An exception ends that one callback and is logged; the frame goes on.</summary>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception, argument);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action callback) => Guard(static run => run(), callback);

    static void Write(LogEntry entry)
    {
        lock (gate)
            Written?.Invoke(entry);
    }
}
