namespace Vexmar.Game;

/// <summary>The device's notifications. It keeps its own time: the game runs no frames while it is minimised.</summary>
public interface INotificationService
{
    void Schedule(Reminder reminder);

    /// <summary>Drops what is still to come, and takes back what is showing.</summary>
    void CancelAll();
}
