namespace Vexmar.Game;

/// <summary>Collects the faults that the game survives. Called from any thread.</summary>
public interface ICrashReporter
{
    void ReportNonFatal(Exception exception);
}
