/*
 * Holds each reminder in a background task until it is due, shows it over D-Bus, and takes it down
 * again on cancellation. Schedule fixes the due time and the current token, then starts Deliver,
 * which naps, connects, sends Notify and waits with the connection open. CancelAll ends those
 * waits, whereupon Deliver sends Close for what was shown. Dispose only gives the signal, so a
 * caller who wants the closing messages sent must await Settled afterwards.
 */
using System.Xml.Linq;
using Tmds.DBus.Protocol;
using Vexmar.Game;

namespace Vexmar.Desktop;

/// <summary>Shows reminders through the desktop's notification service on D-Bus. Where there is none, they are dropped.</summary>
sealed class DesktopNotifications(string? busAddress) : INotificationService, IDisposable
{
    const string Service = "org.freedesktop.Notifications", ServicePath = "/org/freedesktop/Notifications";
    const string ThemeIcon = "applications-games", ThemeSound = "message-new-instant";
    /// <summary>
    /// In the notification protocol, -1 leaves the time on screen to the service.
    /// </summary>
    const int DefaultLifetime = -1;

    /// <summary>Timers stand still while the machine sleeps, so a long wait keeps looking at the clock.</summary>
    static readonly TimeSpan longestNap = TimeSpan.FromMinutes(1);

    readonly List<Task> deliveries = [];
    CancellationTokenSource takenBack = new();

    /// <summary>Completes when every reminder so far has been taken back, or has found nobody to show it.</summary>
    public Task Settled => Task.WhenAll(deliveries);

    public void Schedule(Reminder reminder)
    {
        // The token is taken here and not inside the task, so a CancelAll that comes before the
        // task has started still reaches this reminder.
        var (due, cancelled) = (DateTime.UtcNow + reminder.Delay, takenBack.Token);
        // Finished deliveries are dropped so that the list does not grow with every reminder.
        deliveries.RemoveAll(delivery => delivery.IsCompleted);
        deliveries.Add(Task.Run(() => Deliver(reminder, due, cancelled)));
    }

    public void CancelAll()
    {
        takenBack.Cancel();
        // A cancelled source stays cancelled, so reminders scheduled from now on need a new one.
        takenBack = new();
    }

    public void Dispose() => takenBack.Cancel();

    static MessageBuffer Notify(DBusConnection bus, Reminder reminder)
    {
        using var writer = bus.GetMessageWriter();
        // The writes below must follow this signature in order and type: four values, two more
        // strings, the actions, the hints and the lifetime.
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(VexmarGame.Title);
        // Zero replaces no earlier notification.
        writer.WriteUInt32(0);
        writer.WriteString(ThemeIcon);
        writer.WriteString(reminder.Title);

        // The body is markup.
        writer.WriteString(new XText(reminder.Message).ToString());
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["sound-name"] = ThemeSound, ["suppress-sound"] = !reminder.Sound });
        writer.WriteInt32(DefaultLifetime);
        return writer.CreateMessage();
    }

    static MessageBuffer Close(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    /// <summary>
    /// Cancellation ends the nap early without an exception, so callers look at the token
    /// themselves where it matters.
    /// </summary>
    static async Task Nap(TimeSpan length, CancellationToken cancelled) =>
        await Task.Delay(length, cancelled).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    async Task Deliver(Reminder reminder, DateTime due, CancellationToken cancelled)
    {
        // A delay of 150 seconds naps for 60, 60 and about 30. If the machine sleeps past the due
        // time, the next look at the clock ends the loop.
        while (!cancelled.IsCancellationRequested && due - DateTime.UtcNow is { Ticks: > 0 } left)
            await Nap(left < longestNap ? left : longestNap, cancelled);
        if (cancelled.IsCancellationRequested || string.IsNullOrEmpty(busAddress))
            return;

        try
        {
            using var bus = new DBusConnection(busAddress);
            await bus.ConnectAsync();
            // The reply carries the number the service gave the notification, which Close needs
            // later.
            var id = await bus.CallMethodAsync(Notify(bus, reminder), (reply, _) => reply.GetBodyReader().ReadUInt32());
            await Nap(Timeout.InfiniteTimeSpan, cancelled);
            await bus.CallMethodAsync(Close(bus, id));
        }
        catch (Exception problem) when (problem is DBusExceptionBase or FormatException or ArgumentException)
        {
            Log.Info($"The desktop's notification service did not answer: {problem.Message}");
        }
    }
}
