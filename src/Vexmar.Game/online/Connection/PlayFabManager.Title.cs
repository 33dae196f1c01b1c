/*
 * Keeps the server's clock and the general settings, and answers questions that depend on them.
 * The login chain runs UpdateServerUTCTime and then UpdateTitleGeneralSettings; Poll repeats the
 * settings read, and the clock read only while HasServerTime is false. Both store their answers in
 * static state, which App.Starting resets. Version checks and weekly reset times are worked out
 * from that state without a request, so they are only as good as the last successful read.
 */
using System.Globalization;
using System.Text.Json;
using Vexmar.Protocol;

namespace Vexmar.Game;

// What is the same for every player: the server's clock and its settings.
public sealed partial class PlayFabManager
{
    const int DaysInWeek = 7;

    // The last placeholder of each is the answer given instead.
    const string NoVersionSegments = "Number of segments to be checked would be 0, compared against the Play Fab Minimum Version "
        + "definition '{0}'. Returning the default value of {1}...";
    const string UnreadableOwnVersion = "Unable to parse the version segment at index {0} ({1}) for the applications current version. "
        + "Returning the default value of {2}...";
    const string UnreadableMinimumVersion = "Unable to parse the version segment at index {0} ({1}) for the Play Fab specified minimum "
        + "version. Returning the default value of {2}...";

    /// <summary>
    /// These two are set together, as one moment on both clocks. If the server said 12:00:00 when
    /// RealNow was 100, ServerTime at RealNow 160 is 12:01:00, whatever the device's own clock
    /// shows.
    /// </summary>
    static DateTime serverUTCStartTime;
    static double startTimeSeconds;
    /// <summary>
    /// Tells settings that were read from the initial defaults, which GeneralSettings holds from
    /// the start and which must not decide a version check.
    /// </summary>
    static bool hasSettings;

    public delegate void GeneralSettingsUpdatedDel(GeneralSettings settings);

    /// <summary>
    /// App.Starting sets this to null, so a listener has to subscribe after that to be called.
    /// </summary>
    public static event GeneralSettingsUpdatedDel? OnGeneralSettingsUpdated;

    /// <summary>The latest that were read; the defaults until then.</summary>
    public static GeneralSettings GeneralSettings { get; private set; } = new();

    /// <summary>The backend's UTC time at login plus the real time since.</summary>
    public static DateTime ServerTime => serverUTCStartTime.AddSeconds(GameTime.RealNow - startTimeSeconds);

    /// <summary>Until this holds <see cref="ServerTime"/> counts up from the earliest date, and nothing may be earned by it.</summary>
    public static bool HasServerTime { get; private set; }

    /// <param name="defaultValue">The answer when the two versions cannot be compared.</param>
    public static bool HasApplicationMinimumVersion(bool defaultValue = true)
    {
        if (hasSettings)
            return IsAtLeast(App.Version, GeneralSettings.supportedApplicationVersion, defaultValue);

        LogError(
            "Unable to check if the minimum application version has been reached, there is no General Settings object to compare against");
        return defaultValue;
    }

    public static double GetSecondsUntilNextStatisticReset(StatisticResetInterval interval)
    {
        if (interval == StatisticResetInterval.Week)
        {
            // Read once, so that the date and the time of day belong to the same moment.
            var now = ServerTime;
            // Adding a week before the remainder keeps Sunday, which is 0, from going negative: it
            // gives 6, and Monday gives 0. On Wednesday at 18:00 this is 2, so the reset is five
            // days after that day's midnight, 367200 seconds away. On Monday at midnight a full
            // week remains.
            var daysSinceMonday = (now.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
            return (now.Date.AddDays(DaysInWeek - daysSinceMonday) - now).TotalSeconds;
        }

        var unsupported = interval switch
        {
            StatisticResetInterval.Hour => "Interval option Hour not implemented.",
            StatisticResetInterval.Day => "Interval option Day not implemented.",
            StatisticResetInterval.Month => "Interval option Month not implemented.",
            _ => null,
        };
        // An interval outside the enum's handled names gets 0 without a log entry.
        if (unsupported is not null)
            LogError(unsupported);
        return 0;
    }

    /// <summary>Null when the request fails; keys without a text are left out.</summary>
    public static AsyncResult<TitleData?> GetTitleData(IEnumerable<string> keys) =>
        Ask($"GetTitleData({Braced(keys)})", new GetTitleData([.. keys]), reply => reply.Result);

    /// <summary>Compares only as many parts as both versions have.</summary>
    internal static bool IsAtLeast(string version, string minimum, bool defaultValue)
    {
        // Zip stops at the shorter version: 1.2 against 1.2.5 compares two parts, finds them equal
        // and passes. No pairs remain when either text has no parts.
        var pairs = Parts(version).Zip(Parts(minimum)).ToList();
        if (pairs.Count == 0)
            return GiveUp(NoVersionSegments, minimum);

        foreach (var (index, (ours, theirs)) in pairs.Index())
        {
            if (!int.TryParse(ours, CultureInfo.InvariantCulture, out var own))
                return GiveUp(UnreadableOwnVersion, index, ours);

            if (!int.TryParse(theirs, CultureInfo.InvariantCulture, out var least))
                return GiveUp(UnreadableMinimumVersion, index, theirs);

            // The first difference decides, and as numbers: 1.10 is above 1.9. Later parts are not
            // even parsed, so 2.x passes against 1.5.
            if (own != least)
                return own > least;
        }

        return true;

        static string[] Parts(string text) => text.Split('.', StringSplitOptions.RemoveEmptyEntries);

        bool GiveUp(string format, params object[] details)
        {
            LogError(Formatted(format, [.. details, defaultValue]));
            return defaultValue;
        }
    }

    static AsyncResult<bool> UpdateServerUTCTime() =>
        Ask(nameof(UpdateServerUTCTime), new GetTime(), reply =>
        {
            // A failed read leaves an earlier clock running, as all three values change only on
            // success.
            if (reply.Succeeded)
                (serverUTCStartTime, startTimeSeconds, HasServerTime) = (reply.Result.Utc, GameTime.RealNow, true);
            return reply.Succeeded;
        });

    static AsyncResult<bool> UpdateTitleGeneralSettings()
    {
        var step = new AsyncResult<bool>();
        GetTitleData([PlayFabTitleDataObjectNames.GeneralSettings]).OnComplete(title =>
        {
            var settings = ReadSettings(title);
            if (settings is not null)
            {
                (GeneralSettings, hasSettings) = (settings, true);
                // Listeners are called after the new settings are stored, so GeneralSettings
                // already agrees with their argument, and before the step completes, so they hear
                // of the settings before the login ends. Log.Guard keeps one that throws from
                // stopping the rest.
                foreach (var listener in Delegate.EnumerateInvocationList(OnGeneralSettingsUpdated))
                    Log.Guard(listener.Invoke, settings);
            }

            step.Complete(settings is not null);
        });
        return step;
    }

    /// <summary>
    /// Null means failure, and the caller then keeps the settings it had. An absent or blank entry
    /// is a success instead: it yields defaults, which replace settings read earlier and let the
    /// login go on.
    /// </summary>
    static GeneralSettings? ReadSettings(TitleData? title)
    {
        if (title is null)
        {
            LogError("Unable to retrieve the General Settings stored in the Title Data");
            return null;
        }

        var packed = title.Data.GetValueOrDefault(PlayFabTitleDataObjectNames.GeneralSettings);
        if (string.IsNullOrWhiteSpace(packed))
        {
            Logger.DebugLogWarning(
                nameof(PlayFabManager),
                "Successfully received the General Settings call from Play Fab, but the data is empty. Using defaults...");
            return new();
        }

        try
        {
            return RecordJson.Read<GeneralSettings>(DataCruncher.Decompress(packed) ?? "");
        }
        catch (JsonException failure)
        {
            LogError($"Unable to parse the General Settings recieved from Play Fab. ERROR: {failure.Message}");
            return null;
        }
    }
}
