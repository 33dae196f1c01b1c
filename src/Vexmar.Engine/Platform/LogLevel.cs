/*
 * Severity of a log entry; Log.Exception shares Error with Log.Error.
 */
namespace Vexmar.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
