/*
 * Keeps one saved yes-or-no setting and moves reminders in and out of the platform's notification
 * service as the game is paused and resumed. Accepting the popup stores the setting and also tries
 * to register for push messages. From then on OnPauseChanged calls SetPushNotifications on a pause
 * and cancels the schedule on a return. ScheduleLocalNotification supplies the shared title and
 * hands over to QueueLocalNotification, which builds the Reminder. Where there is no notification
 * service, nothing is scheduled or cancelled.
 */
namespace Vexmar.Game;

/// <summary>With the player's leave, sets reminders when the game is put aside and takes them back when it returns.</summary>
public sealed partial class LocalNotificationManager : Component
{
    /// <summary>The campaign level index at which the main menu asks for leave.</summary>
    public const int levelToAsk = 6;

    const string BellIcon = "bell";

    public static bool UserAcceptedLocalNotifications
    {
        get => MasterManager.SaveManager.GetInt(SavedInts.PrefsAcceptedLocalNotifications) > 0;
        set => MasterManager.SaveManager.SetInt(SavedInts.PrefsAcceptedLocalNotifications, value ? 1 : 0);
    }

    public static bool IsEligibleForLocalNotifications
    {
        get
        {
            Say($"Checking IsEligibleForLocalNotifications. IsProbablyFirstTimeUser() == {IsProbablyFirstTimeUser()}, "
                + $"CheckLocalNotificationsPermitted() == {CheckLocalNotificationsPermitted()}.");
            return true;
        }
    }

    static INotificationService? Service => GameServices.Current.Notifications;

    public static bool IsProbablyFirstTimeUser() => MasterManager.SaveManager.GetInt(SavedInts.PrefsAcceptedLocalNotifications, 1) > 0;

    public static bool CheckLocalNotificationsPermitted() => true;

    /// <summary>The midnight that begins the first such weekday on or after the date.</summary>
    public static DateTime GetNextDayOfType(DateTime startDate, DayOfWeek dayType) =>
        startDate.Date.AddDays((dayType - startDate.DayOfWeek + 7) % 7);

    public static void ShowLocalNotificationsPopup()
    {
        var request = new PopupInfo(PopupIDs.LocalNotifications, LocIDs.Push_Notifications, LocIDs.Push_Notifications_Description)
        {
            buttonTexts = [LocIDs.Sure, LocIDs.Confirm_No],
            buttonCallbacks = [() => Answer(accepted: true), () => Answer(accepted: false)],
        };
        PopupManager.ShowOrEnqueuePopup(request, allowDuplicate: true);

        // Both buttons report the answer to analytics, but only acceptance changes the saved
        // setting; a refusal leaves it as it was.
        static void Answer(bool accepted)
        {
            if (accepted)
                UserChoseToAcceptLocalNotifications();
            AnalyticsManager.SendDDNAEvent(
                "sawLocalNotificationPanel", new Dictionary<string, object> { ["acceptedLocalNotifs"] = accepted });
        }
    }

    public static void UserChoseToAcceptLocalNotifications()
    {
        RegisterForLocalNotifications();
        // Instance is null before PushNotificationsManager.OnStart has run, and then only the
        // local setting changes.
        PushNotificationsManager.Instance?.TryRegisterForPushNotifications();
    }

    public static void RegisterForLocalNotifications()
    {
        Say("Registering for local notifications.");
        UserAcceptedLocalNotifications = true;
    }

    public static void ScheduleLocalNotification(DateTime sendTime, string body, string icon = BellIcon) =>
        QueueLocalNotification(sendTime, LocManager.Instance.Get(LocIDs.Push_Notifications_Title), body, icon);

    public static void QueueLocalNotification(DateTime deliveryTime, string title, string msg, string icon = BellIcon)
    {
        RegisterForLocalNotifications();
        Say($"Scheduling local notification for {deliveryTime} with content: {msg}");
        // The service takes a delay and not a clock time, so deliveryTime must be local time to
        // match App.LocalNow. A reminder for 18:00 queued at 15:30 gets a delay of two and a half
        // hours, and a time already past gives a negative one.
        Service?.Schedule(new Reminder(Rng.Cosmetic.Next(), title, msg, deliveryTime - App.LocalNow, icon));
    }

    public static void ClearReceivedLocalNotifications()
    {
        Say("Clearing local notifications.");
        Service?.CancelAll();
    }

    public static void CancelScheduledLocalNotifications()
    {
        Say("Cancelling scheduled notifications.");
        Service?.CancelAll();
    }

    /// <summary>
    /// Starting the game counts as returning to it, so the schedule is cleared here too, without
    /// looking at the saved setting.
    /// </summary>
    protected override void OnCreate() => CancelScheduledLocalNotifications();

    protected override void OnPauseChanged(bool paused)
    {
        // The setting below is read through MasterManager.SaveManager, so a pause that comes
        // before initialization is ignored.
        if (!MasterManager.Initialized)
            return;

        Say($"Local notifications on application pause: {paused}");
        if (!UserAcceptedLocalNotifications)
            return;

        if (paused)
            SetPushNotifications();
        else
            CancelScheduledLocalNotifications();
    }

    static void Say(string line) => Logger.DebugLog(nameof(LocalNotificationManager), line);
}
