namespace Vexmar.Game;

/// <summary>
/// The outside end of analytics. Every channel goes to one file in the data folder and nothing leaves the machine; a host with real
/// services to talk to derives from it.
/// </summary>
public class AnalyticsService
{
    const string InstallIdKey = "AnalyticsInstallId";

    public string Environment { get; set; } = "";

    public bool IsStarted => UserId is not null;

    /// <summary>Who the engagement channel reports about, once it is started.</summary>
    public string? UserId { get; private set; }

    JsonLinesFile File => field ??= JsonLinesFile.InDataFolder("analytics");

    /// <summary>A random name for this installation, which says nothing about the machine or its owner.</summary>
    public static string InstallId
    {
        get
        {
            if (!App.Preferences.Has(InstallIdKey))
                App.Preferences.SetString(InstallIdKey, Rng.NextGuid().ToString());
            return App.Preferences.GetString(InstallIdKey);
        }
    }

    /// <summary>Asks for the identifier, whether tracking is allowed, and an error text. False when there is none to ask for.</summary>
    public virtual bool RequestAdvertisingId(Action<string, bool, string> answered) => false;

    public void Start(string? userId) => UserId = userId ?? InstallId;

    /// <summary>The file needs no start; a service that can fail to start throws.</summary>
    public virtual void StartDesignChannel() { }

    /// <summary>Answers with null when the app channel can work, else with what it lacks.</summary>
    public virtual Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public virtual Task<string> FetchInstanceId() => Task.FromResult(InstallId);

    public virtual void Record(AnalyticsChannel channel, AnalyticsEvent what) =>
        File.Append(new { Time = App.UtcNow, Environment, User = UserId, Channel = channel, what.Name, what.Parameters });
}
