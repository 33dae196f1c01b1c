/*
 * Decides which reminders the device will show while the player is away, and when.
 * SetPushNotifications schedules one for a missed arena visit, then takes the first two entries of
 * ReasonsToReturn, which yields them from best to least. Wording turns a type into text through
 * GetLocID, which picks among that type's wordings at random. The game's managers supply the
 * state, so they must be up before this is called.
 */
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game;

public sealed partial class LocalNotificationManager
{
    /// <summary>The arena's reminder comes on top of these.</summary>
    const int totalNumberOfNotifsAllowed = 2;

    const int bossFightNotifLevelRange = 10, animalUnlockNotifLevelRange = 10;
    const double hoursForBossNotif = 12, hoursForAnimalNotif = 12, hoursForMissionNotif = 6;
    const double hoursForGenericNotif = 24, hoursForPvpInactivityNotif = 24;

    public enum NotificationTypes
    {
        Generic,
        Chest,
        Boss,
        Animal,
        Idle,
        PvpInactivity,
        Mission,
    }

    /// <summary>
    /// A type without an arm of its own gets the generic wording. The wordings of one type are
    /// filled with the same values, so they must agree on their placeholders.
    /// </summary>
    public static LocIDs GetLocID(NotificationTypes type)
    {
        LocIDs[] wordings = type switch
        {
            NotificationTypes.Chest => [Local_Notifications_Chests_0, Local_Notifications_Chests_1, Local_Notifications_Chests_2],
            NotificationTypes.Boss => [Local_Notifications_Boss_0, Local_Notifications_Boss_1, Local_Notifications_Boss_2],
            NotificationTypes.Animal => [Local_Notifications_Animal_0, Local_Notifications_Animal_1, Local_Notifications_Animal_2],
            NotificationTypes.Idle => [Local_Notifications_Idle_0, Local_Notifications_Idle_1, Local_Notifications_Idle_2],
            NotificationTypes.PvpInactivity => [Local_Notifications_PvpInactivity_0],
            NotificationTypes.Mission => [Local_Notifications_Mission_0],
            _ => [Local_Notifications_Generic_0, Local_Notifications_Generic_1, Local_Notifications_Generic_2],
        };
        return wordings[Rng.Cosmetic.Next(wordings.Length)];
    }

    /// <summary>The best reason to come back is given in its own time, and the next best a day after that.</summary>
    public static void SetPushNotifications()
    {
        Say($"User has accepted local notifications: {UserAcceptedLocalNotifications}");
        if (!UserAcceptedLocalNotifications)
            return;

        // The arena reminder falls 24 hours after the last visit: one at 10:00 today gives 10:00
        // tomorrow. If that moment has passed, or no time can be read from the save, there is
        // none.
        var lastVisit = MasterManager.SaveManager.GetString(SavedStrings.LastPvpInteractionTime);
        if (SaveText.Time(lastVisit) is { } visited
            && visited.AddHours(hoursForPvpInactivityNotif) is var missed
            && missed > App.LocalNow)
            ScheduleLocalNotification(missed, Wording(NotificationTypes.PvpInactivity));

        // The time adds up from one reminder to the next. At 12:00, with a chest due in 3 hours
        // and an animal near, the first comes at 15:00 and the second at 15:00 tomorrow; the
        // animal's own 12 hours go unused.
        var time = App.LocalNow;
        foreach (var (place, (delay, text)) in ReasonsToReturn().Take(totalNumberOfNotifsAllowed).Index())
            ScheduleLocalNotification(time += place == 0 ? delay : TimeSpan.FromHours(hoursForGenericNotif), text);
    }

    /// <summary>
    /// The order is the priority. As this is an iterator and the caller takes two, later reasons
    /// are not even worked out once two have been found.
    /// </summary>
    static IEnumerable<(TimeSpan Delay, string Text)> ReasonsToReturn()
    {
        var (rewards, levels) = (MasterManager.RewardsManager, MasterManager.LevelManager);
        var (basic, epic) = (rewards.GetTimeRemaining(ChestTypes.BasicChest), rewards.GetTimeRemaining(ChestTypes.EpicChest));
        // With 3,600 seconds left for the basic chest and 7,200 for the epic one the delay is
        // 3,600; with 0 for the basic one it is 7,200.
        if (epic > 0)
            yield return (TimeSpan.FromSeconds(basic > 0 ? Math.Min(basic, epic) : epic), Wording(NotificationTypes.Chest));

        if (levels.AnimalUnlockInRange(animalUnlockNotifLevelRange) is (true, var toAnimal))
            yield return (TimeSpan.FromHours(hoursForAnimalNotif), Wording(NotificationTypes.Animal, $"{toAnimal}"));

        if (levels.BossFightInRange(bossFightNotifLevelRange) is (true, var toBoss, var boss))
        {
            var name = LocManager.Instance.Get(boss);
            yield return (TimeSpan.FromHours(hoursForBossNotif), Wording(NotificationTypes.Boss, name, $"{toBoss}"));
        }

        if (MasterManager.MissionManager.HasCompletedUnclaimedMissions())
            yield return (TimeSpan.FromHours(hoursForMissionNotif), Wording(NotificationTypes.Mission));

        if (!rewards.IdleChestAtCapacity)
            yield return (TimeSpan.FromSeconds(rewards.GetIdleTimeRemaining()), Wording(NotificationTypes.Idle));

        // Has no condition, so a player with nothing else pending still gets one reminder.
        yield return (TimeSpan.FromHours(hoursForGenericNotif), Wording(NotificationTypes.Generic));
    }

    static string Wording(NotificationTypes type, params string[] values) => LocManager.Instance.Get(GetLocID(type), values);
}
