namespace Vexmar.Game;

/// <summary>Collects the faults that the game survives. Called from any thread.</summary>
public interface ICrashReporter
{
    /// <summary>Ties the reports to the same player's analytics.</summary>
    string? UserId { set { } }

    void ReportNonFatal(Exception exception);
}
