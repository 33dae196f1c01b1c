/*
 * Follows an arena battle through its start and end events and passes the outcome on. GoToBattle
 * must have set ActiveOpponent and handed the battle to the ledger before these events arrive. The
 * end event leads to WriteResult, which records the result in the ledger, and ReportRoutine then
 * sends it and reads the histories back.
 */
namespace Vexmar.Game;

// A battle's result goes to the backend by the battle's id, through the ledger, and the backend counts it for both players: their
// statistics, the defender's reward and both histories.
public sealed partial class PvpManager
{
    const string NoOpponent = "Unable to update the battle state of the pvp opponent as there is none specified";

    public ArenaLedger Ledger { get; } = new();

    static string WithoutArguments(ApplicationEvent raised) =>
        raised == ApplicationEvent.BattleStarted
            ? "Unable to get the BattleStartedEventArgs for the event processing. "
                + "BattleStarted event shouldn't be raised without this argument object"
            : "Unable to get the BattleEndedEventArgs for the event processing. "
                + "BattleEnded event shouldn't be raised without this argument object";

    static ChallengeState Outcome(bool won) => won ? ChallengeState.Victory : ChallengeState.Loss;

    void OnPvpBattleEventCallback(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
        // The order of the cases matters: battles of other types go first, then a missing
        // opponent, so the later cases can rely on ActiveOpponent being set. Other events match no
        // case and are ignored.
        switch (applicationEvent, args)
        {
            case (ApplicationEvent.BattleStarted, BattleStartedEventArgs { BattleType: not BattleType.PvP }):
            case (ApplicationEvent.BattleEnded, BattleEndedEventArgs { BattleType: not BattleType.PvP }):
                ActiveOpponent = null;
                break;
            case (ApplicationEvent.BattleStarted, BattleStartedEventArgs) or (ApplicationEvent.BattleEnded, BattleEndedEventArgs)
                when ActiveOpponent is null:
                LogError(NoOpponent);
                break;
            case (ApplicationEvent.BattleStarted, BattleStartedEventArgs):
                ActiveOpponent!.State = ChallengeState.Undetermined;
                break;
            case (ApplicationEvent.BattleEnded, BattleEndedEventArgs ended):
                WriteResult(ActiveOpponent!, ended.DidWin);
                // Cleared once the result is written, so a repeated end event would log NoOpponent
                // instead of recording a second result.
                ActiveOpponent = null;
                break;
            case (ApplicationEvent.BattleStarted or ApplicationEvent.BattleEnded, _):
                LogError(WithoutArguments(applicationEvent));
                break;
        }
    }

    void WriteResult(PvpPlayerData opponent, bool won)
    {
        opponent.State = Outcome(won);
        // When no battle was handed out, nothing is added to the ledger, but the routine below
        // still sends results left from earlier battles.
        if (!Ledger.Fought(won))
            LogError($"The battle against '{opponent.PlayFabId}' was never handed out");
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        SaveSet();
        StartRoutine(ReportRoutine());
    }

    IEnumerator ReportRoutine()
    {
        // Sending comes first, so that the histories read next can include these results. They are
        // read even when an unheard result stops the sending early.
        yield return Ledger.SendPending();
        yield return UpdateBattleHistory();
    }
}
