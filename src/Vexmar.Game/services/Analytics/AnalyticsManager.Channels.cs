/*
 * Routes analytics events to their channels and sends those of the app channel one at a time.
 * StartAppChannel checks the dependencies, releases the queue, then fetches the identifier and
 * answers the callbacks waiting for it. SendFirebaseEvent queues names until that start is done or
 * while another is in flight; SendAppEvent, when finished, takes the next from the queue and sends
 * it by the same route. The design, social and attribution events are recorded at once, without a
 * queue.
 */
namespace Vexmar.Game;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Static, so a request made before a manager is registered is kept. The event queue below
    /// belongs to the instance, and events sent without one are dropped.
    /// </summary>
    static readonly Queue<Action<string>> pendingFirebaseIdRequests = [];

    readonly Queue<string> pendingFirebaseEvents = [];
    string firebaseID = "";
    bool hasFetchedFirebaseID;

    /// <summary>The app channel, once it has what it needs; without it there is no identifier to fetch.</summary>
    AnalyticsService? firebaseApp;

    bool firebaseInitialised;

    /// <summary>An event of the app channel is in flight; the others wait their turn.</summary>
    bool firebaseCheckDependencies;

    /// <summary>Runs <paramref name="callback"/> with the app channel's identifier, now or when it arrives.</summary>
    public static void FetchFirebaseID(Action<string> callback)
    {
        if (Registered is { hasFetchedFirebaseID: true } manager)
            callback(manager.firebaseID);
        else
            pendingFirebaseIdRequests.Enqueue(callback);
    }

    public static void SendFirebaseEvent(string eventString)
    {
        if (!CanSendAnalytics || Registered is not { } manager)
            return;

        if (!manager.firebaseInitialised || manager.firebaseCheckDependencies)
        {
            Log.Info($"[AnalyticsManager] Queing up event {eventString} Firebase while still initialing");
            manager.pendingFirebaseEvents.Enqueue(eventString);
            return;
        }

        Log.Info($"[AnalyticsManager] Sending Firebase Events {eventString}");
        // Raised before the routine starts, so that a second event sent in the same frame finds it
        // and queues.
        manager.firebaseCheckDependencies = true;
        manager.StartRoutine(manager.SendAppEvent(eventString));
    }

    public static void SendGameAnalyticEvent(string name, float? value = null)
    {
        if (CanSendAnalytics)
            Service.Record(AnalyticsChannel.Design, WithValue(new(name), value));
    }

    public static void OnRewardedAdWatch(string adType) => SendGameAnalyticEvent($"rewarded_ad_watched:{adType}");

    public static void LogScreenVisitEvent(string panel) => SendGameAnalyticEvent($"screen_visit:{panel}");

    public static void LogFBAppEvent(string id, float? value = null, Dictionary<string, object>? parameters = null) =>
        Service.Record(AnalyticsChannel.Social, WithValue(new(id, parameters), value));

    public static void SendAdjustEvent(string token) => SendAdjustEvent(new AnalyticsEvent(token));

    public static void SendAdjustEvent(AnalyticsEvent attributed)
    {
        if (GameServices.Current.Attribution is { IsEnabled: true } attribution)
            attribution.Record(attributed);
    }

    public static void SendLevelCompleteEvent(int levelIndex)
    {
        // TakeWhile stops at the first level above levelIndex, so the list must be in ascending
        // order. With 5, 10, 20 an index of 10 is found; with 10, 20, 5 an index of 5 would be
        // missed.
        if (!CanSendAnalytics
            || Registered is not { } manager
            || !manager.levelsToSendTenjinEventOn.TakeWhile(level => level <= levelIndex).Contains(levelIndex))
            return;

        SendFirebaseEvent($"LevelComplete_{levelIndex}");
        // Not each of these levels needs a token; one without it sends only the app events.
        if (manager.adjustEventIds.TryGetValue(levelIndex, out var token))
            SendAdjustEvent(token);
        if (DeviceAspect.GetDeviceType() == DeviceAspect.DeviceAspectType.Phone)
            SendFirebaseEvent($"LevelCompleteNoTablet_{levelIndex}");
    }

    static AnalyticsEvent WithValue(AnalyticsEvent made, float? value) => value is null ? made : made.With("value", value);

    /// <summary>
    /// Waits at least one frame, even for a finished task. A failed task ends the wait as well, and
    /// its exception surfaces only where Result is read.
    /// </summary>
    static IEnumerator UntilDone(Task task)
    {
        do
            yield return Wait.EndOfFrame;
        while (!task.IsCompleted);
    }

    IEnumerator StartAppChannel()
    {
        var check = Service.CheckDependencies();
        yield return UntilDone(check);
        // A result other than null names what is lacking.
        if (check.Result is { } lacking)
            Logger.DebugLogError(this, $"Could not resolve all Firebase dependencies: {lacking}");
        else
        {
            Log.Info("[AnalyticsManager] Creating default Firebase Instance");
            firebaseApp = Service;
        }

        // Set after a failed check too, so that queued events do not wait for ever. Only the
        // identifier is given up then, and its callbacks stay queued.
        firebaseInitialised = true;
        SendNextQueued();
        if (firebaseApp is null)
            yield break;

        var instanceId = firebaseApp.FetchInstanceId();
        yield return UntilDone(instanceId);
        (firebaseID, hasFetchedFirebaseID) = (instanceId.Result, true);
        Log.Info($"[AnalyticsManager] Successfully fetched Firebase ID: {firebaseID}");
        // The identifier is marked as fetched before this loop, so a callback that asks for it
        // again is answered directly instead of joining the queue.
        while (pendingFirebaseIdRequests.TryDequeue(out var callback))
            Log.Guard(callback, firebaseID);
    }

    IEnumerator SendAppEvent(string name)
    {
        yield return UntilDone(Service.CheckDependencies());
        Service.Record(AnalyticsChannel.App, new(name));
        // Cleared before the next event is taken, or SendFirebaseEvent would put that one back at
        // the end of the queue.
        firebaseCheckDependencies = false;
        SendNextQueued();
    }

    /// <summary>
    /// Takes a single event; the one after it follows when SendAppEvent has finished, which keeps
    /// them in order.
    /// </summary>
    void SendNextQueued()
    {
        if (pendingFirebaseEvents.TryDequeue(out var next))
        {
            Log.Info($"[AnalyticsManager] Sending delayed message {next}");
            SendFirebaseEvent(next);
        }
    }
}
