/*
 * Checks when the game schedules reminders and when it registers its push token. The test class is
 * itself the notification service: Schedule adds to a list and CancelAll empties it, so the list
 * holds what is pending at any moment. Pausing the app fills it, resuming clears it.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class ReminderTests : GameTest, INotificationService
{
    readonly List<Reminder> scheduled = [];

    public ReminderTests()
    {
        Services = new() { Notifications = this };
        Boot();
    }

    IEnumerable<double> Hours => scheduled.Select(reminder => Math.Round(reminder.Delay.TotalHours, 1));

    /// <summary>
    /// The choice is the index of the popup button: 0 agrees, 1 declines.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void Only_a_player_who_agreed_is_reminded_and_only_while_away(int choice, int reminders)
    {
        Answer(choice);
        App.SetPaused(true);
        Assert.Equal(reminders, scheduled.Count);
        Assert.DoesNotContain(scheduled, reminder => reminder.Message.Contains('['));

        App.SetPaused(false);
        Assert.Empty(scheduled);
    }

    // An animal is about to be unlocked, which is worth a reminder after twelve hours.
    [Theory]
    [InlineData(false, false, 30, new[] { 12d, 36 })]
    [InlineData(false, false, 10, new[] { 14d, 12, 36 })]
    [InlineData(true, true, 30, new[] { 3d, 27 })]
    [InlineData(false, true, 30, new[] { 18d, 42 })]
    public void The_best_reason_comes_first_and_the_next_a_day_later(bool basic, bool epic, int hoursSinceArena, double[] expected)
    {
        LocalNotificationManager.UserAcceptedLocalNotifications = true;
        MasterManager.SaveManager.SetString(SavedStrings.LastPvpInteractionTime, $"{App.LocalNow.AddHours(-hoursSinceArena)}");
        MasterManager.InventoryManager.AddToChests(basic ? 1 : 0, ChestTypes.BasicChest);
        MasterManager.InventoryManager.AddToChests(epic ? 1 : 0, ChestTypes.EpicChest);
        App.SetPaused(true);
        // The delays are compared in the order they were scheduled, not sorted. With no chests and
        // an arena visit 10 hours ago, 14 comes first, completing a day since that visit; then 12
        // for the animal, and 36 a day after that. A basic chest takes precedence over an epic
        // one, giving 3 and 27.
        Assert.Equal(expected, Hours);
    }

    [Fact]
    public void A_push_token_that_did_not_arrive_is_sent_at_the_next_launch_and_then_no_more()
    {
        (Server.Error, Server.OnlyFor) = (new BackendError(BackendErrorCode.UnknownError, "Not now."), nameof(RegisterPushToken));
        // Agreeing triggers the first registration, which the server refuses.
        Answer(0);
        var token = ExtendedPrefs.GetString("StoredPushDeviceToken");
        Server.Error = null;
        for (var launch = 0; launch < 2; launch++)
        {
            Boot();
            Host.Run(1);
        }

        // One refused request and one at the first launch make 2; a third would mean the second
        // launch sent the token again.
        Assert.Equal(2, Server.Requests.Count(request => request == nameof(RegisterPushToken)));
        Assert.Equal((32, token), (token.Length, ExtendedPrefs.GetString("StoredPushDeviceToken")));
    }

    void INotificationService.Schedule(Reminder reminder) => scheduled.Add(reminder);

    void INotificationService.CancelAll() => scheduled.Clear();

    /// <summary>
    /// Gives the popup half a second to open before the click, and the answer as long to take
    /// effect.
    /// </summary>
    void Answer(int choice)
    {
        LocalNotificationManager.ShowLocalNotificationsPopup();
        Host.Run(0.5);
        Host.Click(PopupManager.CurrentActivePopup!.popupButtonInfo[choice].button);
        Host.Run(0.5);
    }
}
