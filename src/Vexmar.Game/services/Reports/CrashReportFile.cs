namespace Vexmar.Game;

/// <summary>Keeps crash reports in the data folder, where a player can find them and send them in.</summary>
public sealed class CrashReportFile : ICrashReporter
{
    public string? UserId { get; set; }

    JsonLinesFile File => field ??= JsonLinesFile.InDataFolder("crashes");

    public void ReportNonFatal(Exception exception) =>
        File.Append(new { Time = App.UtcNow, App.Version, User = UserId, Exception = exception.ToString() });
}
