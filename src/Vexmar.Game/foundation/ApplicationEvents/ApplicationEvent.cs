namespace Vexmar.Game;

public enum ApplicationEvent
{
    BattleStarted,
    BattleEnded,

    /// <summary>Something that a badge depends on may have changed.</summary>
    UpdateNotifications,
}
