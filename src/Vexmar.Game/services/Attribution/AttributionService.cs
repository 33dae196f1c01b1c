namespace Vexmar.Game;

/// <summary>The outside end of attribution. A desktop install has no campaign behind it, and its events stay in a local file.</summary>
public class AttributionService
{
    public bool IsEnabled { get; private set; }

    public virtual string DeviceId => AnalyticsService.InstallId;

    /// <summary>Sent along with the start of every session.</summary>
    public Dictionary<string, object> SessionParameters { get; } = [];

    JsonLinesFile File => field ??= JsonLinesFile.InDataFolder("attribution");

    /// <param name="sessionAnswered">Told whether the session began, and the device's identifier.</param>
    /// <param name="attributionChanged">Told what the install cost, whenever that is found out.</param>
    public virtual void Start(Action<bool, string> sessionAnswered, Action<Cost> attributionChanged)
    {
        IsEnabled = true;
        Record(new("session", SessionParameters));
        sessionAnswered(true, DeviceId);
    }

    public virtual void Record(AnalyticsEvent what) => File.Append(new { Time = App.UtcNow, DeviceId, what.Name, what.Parameters });

    public sealed record Cost(double? Amount, string Currency, string Type);
}
