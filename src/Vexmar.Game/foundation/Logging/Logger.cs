/*
 * Formats each message as one tagged line, writes it to the engine's log and may also report it as
 * a non-fatal fault. The warning and error methods go through Write, which reports only when asked
 * and when GameServices holds a reporter. Errors ask by default and warnings do not.
 * DebugLogException reports the exception it was given instead of building one.
 */
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Vexmar.Game;

/// <summary>Writes "[tag] message" lines to the engine's log, and passes errors on to crash reporting. Safe from any thread.</summary>
public static class Logger
{
    public static void DebugLog<T>(T caller, string? message) => Log.Info(Line(Tag<T>(), message), caller as IDestroyable);

    public static void DebugLog(string? caller, string? message) => Log.Info(Line(caller, message));

    public static void DebugLogWarning<T>(T caller, string? message, bool crashlyticsLog = false) =>
        Write(Log.Warning, Line(Tag<T>(), message), crashlyticsLog);

    public static void DebugLogWarning(string? caller, string? message, bool crashlyticsLog = false) =>
        Write(Log.Warning, Line(caller, message), crashlyticsLog);

    public static void DebugLogError<T>(T caller, string? message, bool crashlyticsLog = true) =>
        Write(Log.Error, Line(Tag<T>(), message), crashlyticsLog);

    public static void DebugLogError(string? caller, string? message, bool crashlyticsLog = true) =>
        Write(Log.Error, Line(caller, message), crashlyticsLog);

    public static void DebugLogException<T>(T caller, Exception exception, bool crashlyticsLog = true)
    {
        Log.Error(Line(Tag<T>(), exception.Message));
        Log.Exception(exception);
        if (crashlyticsLog)
            GameServices.Current.CrashReports?.ReportNonFatal(exception);
    }

    /// <summary>
    /// Uses the caller's compile-time type, so a null caller works and a variable of a base type
    /// logs the base's name. Types outside Vexmar.Game keep their namespace.
    /// </summary>
    static string Tag<T>() => typeof(T).ToString().Replace($"{typeof(Logger).Namespace}.", "");

    static string Line(string? tag, string? message) => $"[{tag}] {message}";

    static void Write(Action<string, object?> toLog, string line, bool report)
    {
        toLog(line, null);
        if (!report || GameServices.Current.CrashReports is not { } reports)
            return;

        // Throwing would record only the frames between throw and catch; the report wants the whole way to the logging call.
        var fromTheCaller = new StackTrace(skipFrames: 1, fNeedFileInfo: true);
        // SetRemoteStackTrace accepts only an exception that has no trace yet, so a new one is
        // made; skipFrames has left Write itself out.
        reports.ReportNonFatal(ExceptionDispatchInfo.SetRemoteStackTrace(new Exception(line), fromTheCaller.ToString()));
    }
}
