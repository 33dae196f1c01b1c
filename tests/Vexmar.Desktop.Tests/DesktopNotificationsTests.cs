/*
 * Checks DesktopNotifications against a private dbus-daemon, started by the constructor for each
 * test. HandleMethodAsync plays the desktop's service: it writes each call as a line of text into
 * a channel and replies, and the first test reads these lines in order. The second test registers
 * no service, so there the client has to cope with a bus where nobody answers, and with no usable
 * bus at all.
 */
using System.Diagnostics;
using System.Threading.Channels;
using Tmds.DBus.Protocol;
using Vexmar.Game;

namespace Vexmar.Desktop.Tests;

/// <summary>Against a real message bus of the test's own, on which this class plays the notification service.</summary>
public sealed class DesktopNotificationsTests : IPathMethodHandler, IDisposable
{
    /// <summary>
    /// Notify is answered with this id, and CloseNotification must bring it back.
    /// </summary>
    const uint GivenId = 41;

    /// <summary>
    /// Bounds the waits, so that a call that never comes fails the test and does not hang it.
    /// </summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    readonly TemporaryFolder folder = new();
    readonly Channel<string> calls = Channel.CreateUnbounded<string>();
    readonly Process daemon;
    readonly string address;

    public DesktopNotificationsTests()
    {
        // The usual session configuration could start the machine's own notification service.
        File.WriteAllText(folder["bus.conf"], $"""
            <busconfig>
              <listen>unix:path={folder["bus"]}</listen>
              <policy context="default"><allow own="*"/><allow send_destination="*"/><allow receive_sender="*"/></policy>
            </busconfig>
            """);
        string[] arguments = [$"--config-file={folder["bus.conf"]}", "--print-address"];
        daemon = Process.Start(new ProcessStartInfo("dbus-daemon", arguments) { RedirectStandardOutput = true })!;
        // The daemon prints its address as a line of output; reading it also waits until the
        // daemon has got that far.
        address = daemon.StandardOutput.ReadLine()!;
    }

    string IPathMethodHandler.Path => "/org/freedesktop/Notifications";

    bool IPathMethodHandler.HandlesChildPaths => false;

    [Fact]
    public async Task A_due_reminder_is_shown_and_cancelling_takes_it_back_and_drops_the_rest()
    {
        using var service = new DBusConnection(address);
        await service.ConnectAsync();
        // The handler is in place before the name is taken, so that no call to the name can arrive
        // unanswered.
        service.AddMethodHandler(this);
        await service.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.None);

        using var notifications = new DesktopNotifications(address);
        notifications.Schedule(new Reminder(1, "Later", "Tomorrow", TimeSpan.FromDays(1), "bell"));
        notifications.Schedule(new Reminder(2, "Soon", "Cats & <dogs>", TimeSpan.FromMilliseconds(20), "bell"));
        // The body is escaped because notification services may read it as markup; the handler
        // joins method, sender, title and body into this line.
        Assert.Equal("Notify Vexmar: Soon: Cats &amp; &lt;dogs&gt;", await calls.Reader.ReadAsync().AsTask().WaitAsync(patience));

        notifications.CancelAll();
        // This has to come before Complete: a call recorded on a completed channel would be
        // dropped without a sign.
        await notifications.Settled.WaitAsync(patience);
        calls.Writer.Complete();
        // ReadAllAsync ends only because the channel is complete. The exact list shows one
        // withdrawal and no word of the reminder due tomorrow.
        Assert.Equal([$"CloseNotification {GivenId}"], await calls.Reader.ReadAllAsync().ToListAsync());
    }

    [Fact]
    public async Task Nothing_fails_without_a_notification_service_or_without_a_bus()
    {
        // In turn: a bus without the service, a socket that does not exist, text that is no
        // address, and no address.
        foreach (var bus in (string?[])[address, $"unix:path={folder["missing"]}", "nonsense", null])
        {
            using var notifications = new DesktopNotifications(bus);
            notifications.Schedule(new Reminder(1, "Now", "Anybody?", TimeSpan.Zero, "bell"));
            // A timeout is recorded as an exception too, so work that never settles also fails
            // here.
            Assert.Null(await Record.ExceptionAsync(() => notifications.Settled.WaitAsync(patience)));
        }
    }

    public void Dispose()
    {
        daemon.Kill();
        // The process must be gone before the folder with its socket is disposed of.
        daemon.WaitForExit();
        daemon.Dispose();
        folder.Dispose();
    }

    ValueTask IPathMethodHandler.HandleMethodAsync(MethodContext context)
    {
        var (method, body) = (context.Request.MemberAsString, context.Request);
        var reader = body.GetBodyReader();
        var isNotify = method == "Notify" && body.SignatureAsString == "susssasa{sv}i";
        if (isNotify)
        {
            // Arguments can only be read in order, so the id and the icon are read just to get to
            // the title and the body.
            var (sender, _, _) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString());
            calls.Writer.TryWrite($"{method} {sender}: {reader.ReadString()}: {reader.ReadString()}");
        }
        else
        {
            // Everything else is read as one number, which fits CloseNotification. A Notify with
            // other argument types also lands here, and so cannot match the expected line.
            calls.Writer.TryWrite($"{method} {reader.ReadUInt32()}");
        }

        using var reply = context.CreateReplyWriter(isNotify ? "u" : null);
        if (isNotify)
            reply.WriteUInt32(GivenId);
        context.Reply(reply.CreateMessage());
        return default;
    }
}
