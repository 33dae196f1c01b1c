/*
 * One log record, whose text prefers the exception's full details to Message.
 */
namespace Vexmar.Engine;

public sealed record LogEntry(LogLevel Level, string Message, object? Context = null, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
