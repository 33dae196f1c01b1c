/*
 * Keeps each remote parameter as text and converts it on reading. The constructor takes remote
 * keys and defaults from the attributes on the enum's members. StartUp then fetches the table,
 * waits for the answer frame by frame and puts it in force. Typed getters go through GetString to
 * Find, which prefers the table to the defaults. The getters do not check Initialized;
 * FirebaseConfigAccessor does that for its callers.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Vexmar.Game;

/// <summary>The remote parameters: fetched once at start-up, with their own defaults for whatever is not published.</summary>
public sealed class FirebaseRemoteConfig : IFirebaseRemoteConfig
{
    readonly Dictionary<RemoteParameter, string> customNames = [];
    /// <summary>
    /// Keyed by remote key, not by enum member, so that Find can use one key for both the table and
    /// the defaults.
    /// </summary>
    readonly Dictionary<string, string> defaultValues = [];
    readonly RemoteTable table = new(IRemoteTableSource.Config);

    public FirebaseRemoteConfig()
    {
        foreach (var parameter in Enum.GetValues<RemoteParameter>())
        {
            if (AttributeOf<CustomNameAttribute>(parameter) is { } custom)
                customNames[parameter] = custom.CustomName;

            // Defaults are stored in the same text form as published values, so one parser serves
            // both. The invariant culture matches GetNumber: 90f becomes "90" on a device of any
            // language.
            if (DefaultOf(parameter) is { } value)
                defaultValues[KeyOf(parameter)] = Convert.ToString(value, CultureInfo.InvariantCulture)!;
            else
                Logger.DebugLogError(this, $"{parameter} has no default value.");
        }
    }

    public string? LastFetchTime { get; private set; }

    public bool Initialized { get; private set; }

    public float GetFloat(RemoteParameter remoteParameter) => (float)GetNumber(remoteParameter);

    /// <summary>
    /// The fraction is cut off, not rounded: "20.9" gives 20. A number outside the int range
    /// throws.
    /// </summary>
    public int GetInt(RemoteParameter remoteParameter) => decimal.ToInt32(GetNumber(remoteParameter));

    public bool GetBool(RemoteParameter remoteParameter) => bool.Parse(GetString(remoteParameter));

    public T? GetJson<T>(RemoteParameter remoteParameter) => JsonSerializer.Deserialize<T>(GetString(remoteParameter));

    public string GetString(RemoteParameter remoteParameter)
    {
        if (Find(remoteParameter) is { } text)
            return text;

        Logger.DebugLogError(this, $"Value not found for key: {KeyOf(remoteParameter)}, return default");
        return "";
    }

    internal static object? DefaultOf(RemoteParameter parameter) => AttributeOf<DefaultValueAttribute>(parameter)?.Value;

    /// <summary>
    /// The table loads the answer kept on the device when first read, so a kept value can win over
    /// the default even before StartUp has run.
    /// </summary>
    internal string? Find(RemoteParameter parameter) => table.Find(KeyOf(parameter)) ?? defaultValues.GetValueOrDefault(KeyOf(parameter));

    /// <summary>Fetches the parameters. Without a server, <see cref="Initialized"/> stays false for the run.</summary>
    internal IEnumerator StartUp()
    {
        Logger.DebugLog(this, "Firebase defaults are set");
        RemoteAnswer? answer = null;
        if (!Attempt("FetchAsync", () => table.Fetch().OnComplete(fetched => answer = fetched)))
            yield break;
        // The callback sets answer; until it does, the routine gives up one frame at a time.
        while (answer is null)
            yield return null;

        if (answer.Status == RemoteFetchStatus.Unreachable)
        {
            Logger.DebugLogError(this, "Error in FetchAsync: the server cannot be reached.");
        }
        else if (Attempt("ActivateAsync", () => table.Activate(answer)))
        {
            ReportFetch(answer);
            Initialized = true;
        }
    }

    static T? AttributeOf<T>(RemoteParameter parameter)
        where T : Attribute =>
        typeof(RemoteParameter).GetField(parameter.ToString())?.GetCustomAttribute<T>();

    string KeyOf(RemoteParameter parameter) => customNames.GetValueOrDefault(parameter) ?? parameter.ToString();

    /// <summary>
    /// An exponent or a sign is accepted, but no thousands separator: "1e3" gives 1000, while
    /// "1,000" throws.
    /// </summary>
    decimal GetNumber(RemoteParameter parameter) => decimal.Parse(GetString(parameter), NumberStyles.Float, CultureInfo.InvariantCulture);

    bool Attempt(string name, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Logger.DebugLogError(this, $"Error in {name}: {exception.Message}\n{exception.StackTrace}");
            return false;
        }
    }

    /// <summary>
    /// LastFetchTime is set only on success; any other status is logged and leaves it as it was.
    /// </summary>
    void ReportFetch(RemoteAnswer answer)
    {
        if (answer.Status == RemoteFetchStatus.Success)
        {
            LastFetchTime = App.UtcNow.ToString(CultureInfo.InvariantCulture);
            Logger.DebugLog(this, $"Remote data loaded and ready (last fetch time {LastFetchTime})");
            return;
        }

        Logger.DebugLogError(this, answer.Status switch
        {
            RemoteFetchStatus.Pending => "Latest Fetch call still pending.",
            RemoteFetchStatus.Throttled => $"Fetch failed due to being throttled until {answer.ThrottledUntil}",
            RemoteFetchStatus.Refused => "Fetch failed for unknown reason",
            _ => $"Unhandled LastFetchStatus: {answer.Status}",
        });
    }
}
