/*
 * Starts the reporting services one after another and answers whether events may be sent.
 * Initialise runs StartUp as a routine: it waits for the advertising identifier, fixes the locale,
 * starts the analytics channels and crash reports, reads the first play time, then brings up the
 * app channel and Firebase. IsReady, and with it CanSendAnalytics, stays false until the routine
 * has reached SetInitialised. FromContent makes the manager with its milestone levels, which
 * StartUp pairs with their attribution tokens.
 */
using System.Globalization;
using Vantor;

namespace Vexmar.Game;

/// <summary>Starts the reporting services, and is where the whole game says what the player did. No caller waits for it.</summary>
public sealed partial class AnalyticsManager : Manager.ManagerBase<AnalyticsManager>
{
    public const string CanSendAnalyticsEventsPrefKey = "UserCanSendAnalyticsEvents";

    const string LocaleKey = "Locale", FirstPlayKey = "firstPlayDateTime";

    /// <summary>The campaign levels that are milestones, ascending, and beside each its attribution token, if it has one.</summary>
    public int[] levelsToSendTenjinEvent = [];
    public string[] adjustLevelCompleteEventIds = [];

    string advertisingID = "";
    bool receivedAdvertisingID;
    DateTime firstPlayTime = App.LocalNow;
    int[] levelsToSendTenjinEventOn = [];
    Dictionary<int, string> adjustEventIds = [];
    FirebaseInstaller? firebaseInstaller;
    FirebaseConfigAccessor? firebaseConfigAccessor;

    /// <summary>
    /// Before StartUp has stored its accessor, each call makes a new one from whatever remote
    /// config the installer has, which may be null.
    /// </summary>
    public static FirebaseConfigAccessor FirebaseConfigAccessor =>
        Registered?.firebaseConfigAccessor ?? new(Registered?.firebaseInstaller?.FirebaseRemoteConfig);

    public static bool CanSendAnalytics
    {
        // With no choice saved the preference reads as 1, so sending is on until it is switched
        // off. Setting true does not open the gate before start-up is done.
        get => IsReady && ExtendedPrefs.GetInt(CanSendAnalyticsEventsPrefKey, 1) != 0;
        set => ExtendedPrefs.SetInt(CanSendAnalyticsEventsPrefKey, value ? 1 : 0);
    }

    static bool IsReady => Registered is { HasInitialised: true };

    static AnalyticsService Service => GameServices.Current.Analytics;

    static string locale => ExtendedPrefs.GetString(LocaleKey, "");

    public static AnalyticsManager FromContent() => Content.Read<Milestones>("backend/milestones.yaml").ToManager();

    /// <summary>
    /// Calendar time since the first start, not time spent playing; zero while no manager is
    /// registered.
    /// </summary>
    public static TimeSpan GetPlayTime() => Registered is { } manager ? App.LocalNow - manager.firstPlayTime : TimeSpan.Zero;

    public static float GetPlayTimeSeconds() => (float)GetPlayTime().TotalSeconds;

    public static float GetPlayTimeMinutes() => (float)GetPlayTime().TotalMinutes;

    public static float GetPlayTimeHours() => (float)GetPlayTime().TotalHours;

    public static float GetPlayTimeDays() => (float)GetPlayTime().TotalDays;

    public override void Initialise()
    {
        SetInstance();
        StartRoutine(StartUp());
    }

    public override void Save() { }

    protected override void OnStart() => SetInstance();

    protected override void OnDestroy()
    {
        if (App.IsQuitting)
            pendingFirebaseIdRequests.Clear();
    }

    IEnumerator StartUp()
    {
        Log.Info("Requesting Advertising ID");
        // False means that there is nothing to wait for, so the answer is given here; without it
        // the loop below would never end.
        if (!Service.RequestAdvertisingId(OnAdvertisingId))
            OnAdvertisingId("", trackingEnabled: false, error: "");
        while (!receivedAdvertisingID)
        {
            Log.Info("Waiting for Advertising ID");
            yield return null;
        }

        // Once saved, the locale stays as it was on the first run, even if the device's language
        // changes.
        if (locale == "")
            ExtendedPrefs.SetString(LocaleKey, NativeSystemLocale.GetLocale());
        Log.Info($"[AnalyticsManager] Initialised locale to {locale}");
        LogFBAppEvent("app_activated");

        levelsToSendTenjinEventOn = [.. levelsToSendTenjinEvent];
        // Levels and tokens pair up by position, and empty tokens fall out: levels 5, 10, 20 with
        // tokens "a", "", "c" give 5 to "a" and 20 to "c".
        if (adjustEventIds.Count == 0)
            adjustEventIds = levelsToSendTenjinEventOn.Zip(adjustLevelCompleteEventIds).Where(each => each.Second != "").ToDictionary();
        StartDesignChannel();
        // Null makes the service use its InstallId instead. This has to come before
        // StartCrashReports, which reads the UserId that Start sets.
        Service.Start(advertisingID is "" or "00000000-0000-0000-0000-000000000000" ? null : advertisingID);
        StartCrashReports();
        ReadFirstPlayTime();

        yield return StartAppChannel();
        firebaseInstaller = new FirebaseInstaller(this);
        yield return firebaseInstaller.FirebaseInitRoutine();
        firebaseConfigAccessor = new FirebaseConfigAccessor(firebaseInstaller.FirebaseRemoteConfig);
        yield return null;

        SetInitialised();
        firebaseInstaller.ReportRemoteConfig();
    }

    // Design events are a sideline: the others are worth having without them.
    void StartDesignChannel()
    {
        try
        {
            Service.StartDesignChannel();
        }
        catch (Exception failure)
        {
            Logger.DebugLogError(this, string.Format("Error initializing {0}: {1}", "GameAnalytics", failure.Message));
        }
    }

    // What the engine contains names the callback's owner as its context; the logger reports its own exceptions itself.
    void StartCrashReports()
    {
        if (GameServices.Current.CrashReports is not { } reports)
            return;

        reports.UserId = Service.UserId;
        // The handler is taken off again on destruction; otherwise it would go on reporting beside
        // that of a later manager, and each exception would be sent twice.
        Log.Written += ReportContained;
        WhenDestroyed(() => Log.Written -= ReportContained);

        void ReportContained(LogEntry entry)
        {
            if (entry is { Exception: { } exception, Context: not null })
                reports.ReportNonFatal(exception);
        }
    }

    /// <summary>
    /// Any answer, a failed one too, sets the flag that StartUp waits on, so an error is logged but
    /// does not stop the services from starting.
    /// </summary>
    void OnAdvertisingId(string id, bool trackingEnabled, string error)
    {
        (advertisingID, receivedAdvertisingID) = (id, true);
        Log.Info($"Recieved Advertising ID: \"{id}\", _trackingEnabled: \"{trackingEnabled}\", error: \"{error}\"");
        if (error == "")
        {
            Log.Info("Recieved Advertising ID Successfully");
            return;
        }

        Log.Error("Failed to start DDNA: Failed to get Advertising ID with the following error.");
        Log.Error(error);
    }

    void ReadFirstPlayTime()
    {
        if (DateTime.TryParse(ExtendedPrefs.GetString(FirstPlayKey, ""), CultureInfo.InvariantCulture, out firstPlayTime))
            return;

        // A failed TryParse has set the field to DateTime.MinValue, so it must be given the
        // present time here. Saving and parsing share the invariant culture, so a change of device
        // language cannot swap day and month.
        firstPlayTime = App.LocalNow;
        ExtendedPrefs.SetString(FirstPlayKey, firstPlayTime.ToString(CultureInfo.InvariantCulture));
    }

    sealed record Milestones(Dictionary<int, string> Levels)
    {
        public AnalyticsManager ToManager()
        {
            // Sorting by level moves each token along with its key, which keeps the two arrays in
            // step.
            var ascending = new SortedList<int, string>(Levels);
            return new() { levelsToSendTenjinEvent = [.. ascending.Keys], adjustLevelCompleteEventIds = [.. ascending.Values] };
        }
    }
}
