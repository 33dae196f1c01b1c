/*
 * Adds the notification services to GameServices; Notifications is null unless a host sets it.
 */
namespace Vexmar.Game;

public sealed partial record GameServices
{
    public INotificationService? Notifications { get; init; }

    public PushService Push { get; init; } = new();
}
