/*
 * Listens to every application event while enabled and runs the matching battle action, if one is
 * set. A battle's end must be raised with BattleEndedEventArgs, whose DidWin picks the won or lost
 * action; with other arguments neither runs and an error is logged.
 */
namespace Vexmar.Game;

/// <summary>Lets a layout react to a battle's start and end for as long as it is shown.</summary>
public sealed class BattleEventListener : Component
{
    public Action? onBattleStarted;
    public Action? onBattleEndedWon;
    public Action? onBattleEndedLost;

    protected override void OnEnable() => EventObserver.AddCallback(React);

    /// <summary>
    /// Pairs with OnEnable, so a hidden layout no longer reacts.
    /// </summary>
    protected override void OnDisable() => EventObserver.RemoveCallback(React);

    void React(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        if (applicationEvent == ApplicationEvent.BattleStarted)
            onBattleStarted?.Invoke();
        else if (applicationEvent != ApplicationEvent.BattleEnded)
            return;
        else if (args is BattleEndedEventArgs ended)
            (ended.DidWin ? onBattleEndedWon : onBattleEndedLost)?.Invoke();
        else
            Logger.DebugLogError(this, "Battle Ended event was raised but the supplied arguments weren't of type BattleEndedEventArgs.");
    }
}
