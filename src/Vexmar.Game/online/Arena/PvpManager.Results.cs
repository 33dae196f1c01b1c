using Vexmar.Protocol;
using static Vexmar.Game.PlayFabStatisticNames;

namespace Vexmar.Game;

// A battle's result goes to the backend by the battle's id, through the ledger, and the backend counts it for both players: their
// statistics, the defender's reward and both histories. The game reads its own histories and counts back.
public sealed partial class PvpManager
{
    const string NoOpponent = "Unable to update the battle state of the pvp opponent as there is none specified";

    public PvpStats PvpStats { get; } = new();

    public ArenaLedger Ledger { get; } = new();

    /// <summary>The counts, when asked for, are always the signed-in player's.</summary>
    public AsyncResult<ArmyStats> GetPvpArmyStats(string? playerId, ArmyType armyType, bool includeStats)
    {
        var read = new AsyncResult<ArmyStats>();
        var key = PlayFabPlayerEntityObjectNames.GetOpponentHistoryKey(armyType);
        PlayFabManager.GetPlayerData([key], playerId).OnComplete(stored =>
        {
            if (!stored.WasSuccessful)
            {
                LogError($"Unable to retrieve to retrieve the '{key}' data for '{playerId}'. ERROR: {stored.Error}");
                read.Complete(ArmyStats.Error);
                return;
            }

            var history = stored.Objects.TryGetValue(key, out var record) ? Unpack<List<BattleHistoryData>>(record.Value, Unreadable) : [];
            history?.RemoveAll(battle => battle is null);
            if (includeStats)
                AddCounts(history);
            else
                read.Complete(new(history, 0, 0));
        });
        return read;

        void Unreadable(string reason) =>
            LogError($"Unable to deserialise the opponent history title data entry for '{playerId}'. ERROR: {reason}");

        void AddCounts(List<BattleHistoryData>? history) =>
            PlayFabManager.GetPlayerStatistics([GetArmyWinsKey(armyType), GetArmyLossesKey(armyType)]).OnComplete(counts =>
            {
                if (!counts.WasSuccessful)
                    LogError($"Failed to retrieve the army stats for the army of type '{armyType}'. ERROR: {counts.Error}");
                read.Complete(new(history, Count(GetArmyWinsKey(armyType)), Count(GetArmyLossesKey(armyType))));

                int Count(string name) => counts.WasSuccessful ? counts.Objects.GetValueOrDefault(name)?.Value ?? 0 : -1;
            });
    }

    public AsyncResult<bool> UpdateBattleHistory()
    {
        var update = new AsyncResult<bool>();
        Read(ArmyType.Attacking, attacks =>
        {
            PvpStats.attackingStats = attacks;
            Read(ArmyType.Defending, defences =>
            {
                PvpStats.defendingStats = defences;
                update.Complete(true);
                OnBattleHistoryUpdated?.Invoke();
            });
        });
        return update;

        void Read(ArmyType army, Action<ArmyStats> then) =>
            GetPvpArmyStats(OwnId, army, includeStats: true).OnComplete(stats =>
            {
                if (stats.history is null || IsDestroyed || !PlayFabManager.IsConnected)
                    update.Complete(false);
                else
                    then(stats);
            });
    }

    static string WithoutArguments(ApplicationEvent raised) =>
        raised == ApplicationEvent.BattleStarted
            ? "Unable to get the BattleStartedEventArgs for the event processing. "
                + "BattleStarted event shouldn't be raised without this argument object"
            : "Unable to get the BattleEndedEventArgs for the event processing. "
                + "BattleEnded event shouldn't be raised without this argument object";

    static ChallengeState Outcome(bool won) => won ? ChallengeState.Victory : ChallengeState.Loss;

    void OnPvpBattleEventCallback(object? sender, ApplicationEvent applicationEvent, EventArgs args)
    {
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
        if (!Ledger.Fought(won))
            LogError($"The battle against '{opponent.PlayFabId}' was never handed out");
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        SaveSet();
        StartRoutine(ReportRoutine());
    }

    IEnumerator ReportRoutine()
    {
        yield return Ledger.SendPending();
        yield return UpdateBattleHistory();
    }
}
