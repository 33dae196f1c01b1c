namespace Vexmar.Game;

/// <summary>A logger with a prefix of its own. The released game prints only its errors, and never on the screen.</summary>
public sealed class DebugLogging(DebugLogging.DebugTypes _debugType, string? _prefix = null)
{
    readonly string prefix = _prefix is null or "" or [.., ' '] ? $"{_prefix}" : $"{_prefix} ";

    public enum DebugTypes
    {
        None,
        Console,
        ConsoleWithOnScreenErrors,
        OnScreen,
    }

    public void Log(string message) { }

    public void LogWarning(string message) { }

    public void LogError(string message)
    {
        if (_debugType != DebugTypes.None)
            Engine.Log.Error(prefix + message);
    }
}
