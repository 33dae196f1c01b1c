/*
 * Reads the battle histories and the win and loss counts from the backend and keeps the latest in
 * PvpStats. GetPvpArmyStats fetches one army's history and, when asked, makes a second request for
 * its counts. UpdateBattleHistory runs it for the attacking army and then for the defending one,
 * and takes a null history as a failure that ends the update.
 */
using static Vexmar.Game.PlayFabStatisticNames;

namespace Vexmar.Game;

// The player's own histories and counts, which only the backend writes, read back after each battle and now and then.
public sealed partial class PvpManager
{
    public PvpStats PvpStats { get; } = new();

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

            // A missing entry means no battles yet and gives an empty list, whereas null is left
            // to mean that the entry could not be read.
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

                // A statistic that is absent counts as 0, but a failed request gives -1 for both
                // counts, and the history is delivered either way.
                int Count(string name) => counts.WasSuccessful ? counts.Objects.GetValueOrDefault(name)?.Value ?? 0 : -1;
            });
    }

    /// <summary>
    /// The reads are chained, so the attacking stats are already replaced if the defending read
    /// then fails. The event is raised only after both succeed, once the result has been completed.
    /// </summary>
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
}
