namespace Vexmar.Game;

/// <summary>The outside services that a host supplies. One that it leaves out is simply not there, and the game plays on without.</summary>
public sealed partial record GameServices
{
    static GameServices() => App.Starting += () => Current = new();

    public static GameServices Current { get; internal set; } = new();

    public ICrashReporter? CrashReports { get; init; } = new CrashReportFile();

    public IMailSender? Mail { get; init; }

    /// <summary>Plays a pattern on the device's motor; no pattern means a plain buzz.</summary>
    public Action<HapticPattern?>? Vibrate { get; init; }
}
