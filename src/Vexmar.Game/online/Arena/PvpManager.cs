/*
 * Ties the arena to the life of a backend session. On connection it clears what an earlier session
 * left, subscribes to battle events and settings changes, applies the settings already held and
 * starts one routine that restores the army, prepares the opponent set, settles battle results and
 * then polls the battle history. A disconnection goes through the same clearing step, which stops
 * that routine. The notifier conditions defined at creation are answered from this state and from
 * the backend's statistics.
 */
using System.Text.Json;
using Vantor;

namespace Vexmar.Game;

/// <summary>The arena: battles against the armies that other players have left on the backend, or against generated ones.</summary>
public sealed partial class PvpManager : Component
{
    /// <summary>Real seconds between two reads of the player's battle history; 0 for never.</summary>
    public float historyPollingInterval = 120;

    /// <summary>Search at the strength that the army had at the refresh before this one.</summary>
    public bool lagOpponentStats;

    // The backend's settings replace these on connection.
    public PvpOpponentSegment[] opponentSegments = [];
    public int opponentFetchCount = 5, leaderBoardFetchCount = 5;
    /// <summary>
    /// Sets the rally interval: four a day gives 24 / 4 = 6 hours.
    /// </summary>
    public Segment24HourDay dailyRallyOppertunities = Segment24HourDay._4;
    public SerialTimeSpan freeRefreshInterval = TimeSpan.FromHours(6);

    /// <summary>A search has added an opponent to the set, at this index.</summary>
    public event Action<int, PvpPlayerData>? OnOpponentIdentified;

    public event Action<ArmyType>? OnPvpArmyModified;

    public event Action? OnBattleHistoryUpdated, OnFreeRefreshUpdated, OnFreeRallyUpdated;

    public static int PvpUnlockLevel => RemoteSettingsManager.GetInt("PvpUnlockLevel");

    static PvpRemoteSettings Settings => PlayFabManager.GeneralSettings.pvpRemoteSettings;

    static string? OwnId => PlayFabAPI.Authentication.PlayFabUserId;

    static ArmyManager Army => MasterManager.ArmyManager;

    static ProceduralLevelGenerator Generator => MasterManager.ProceduralLevelGenerator;

    static bool IsOpen => PlayFabManager.IsConnected && MasterManager.IsPvpUnlocked;

    public static int CalculateRankStatistic(float dps, float health) => PvpArmyPacket.RankOf(dps, health);

    public static (float Dps, float Health) MeasureOwnArmy() => Measure(Army.PvpFormation);

    public void ForPlayFabConnected()
    {
        // A connection may follow another without a disconnection between them. Without this step
        // the settings handler would run twice for each update and two polling loops would run
        // side by side.
        LetGoOfBackend();
        SettleSearchFee(refund: true);
        EventObserver.AddCallback(OnPvpBattleEventCallback);
        PlayFabManager.OnGeneralSettingsUpdated += OnGeneralSettingsChangedCallback;
        // The event only tells of later updates, so the settings already held are applied by hand.
        OnGeneralSettingsChangedCallback(PlayFabManager.GeneralSettings);
        StartRoutine(LoadOnConnect());
    }

    public void ForPlayFabDisconnected() => LetGoOfBackend();

    public void OnGeneralSettingsChangedCallback(GeneralSettings? settings)
    {
        // Without arena settings the current values stay as they are.
        if (settings?.pvpRemoteSettings is not { } arena)
            return;

        opponentSegments = arena.opponentSelectionSegments;
        (opponentFetchCount, leaderBoardFetchCount) = (arena.opponentFetchCount, arena.leaderBoardFetchCount);
        (dailyRallyOppertunities, freeRefreshInterval) = (arena.dailyRallyOppertunities, arena.freeRefreshInterval);
    }

    protected override void OnCreate()
    {
        // IsOpen has to be asked too, because HasPendingOpponents is also true while no set has
        // been loaded.
        Notifier.Define(NotifierConditions.PvPChallengersRemaining, _ => IsOpen && HasPendingOpponents);
        Notifier.Define(NotifierConditions.PvPDefenseRewards, _ => HasDefenceRewards());
    }

    protected override void OnDestroy() => Unsubscribe();

    static (float Dps, float Health) Measure(UnitLoccationContainer[] formation)
    {
        Generator.GetStatsForUnits(formation, out var dps, out var health);
        return (dps, health);
    }

    static AsyncResult<bool> HasDefenceRewards()
    {
        var answer = new AsyncResult<bool>();
        if (!IsOpen)
            return answer.Complete(false);

        // A statistic that is missing from the response counts as no rewards, just as zero does.
        PlayFabManager.GetPlayerStatistics([PlayFabStatisticNames.PvpPendingRewards]).OnComplete(response =>
            answer.Complete(response.Objects.GetValueOrDefault(PlayFabStatisticNames.PvpPendingRewards) is { Value: > 0 }));
        return answer;
    }

    static string Pack<T>(T record) => DataCruncher.Compress(RecordJson.Write(record));

    /// <summary>Null, after telling <paramref name="unreadable"/> why, for a text that is no such record.</summary>
    static T? Unpack<T>(string packed, Action<string> unreadable)
        where T : class
    {
        // Only a JsonException becomes null here; any other exception from unpacking reaches the
        // caller.
        try
        {
            return RecordJson.Read<T>(DataCruncher.Decompress(packed) ?? "");
        }
        catch (JsonException failure)
        {
            unreadable(failure.Message);
            return null;
        }
    }

    static void LogError(string message) => Logger.DebugLogError(nameof(PvpManager), message);

    static void LogWarning(string message) => Logger.DebugLogWarning(nameof(PvpManager), message);

    void LetGoOfBackend()
    {
        Unsubscribe();
        StopAllRoutines();
        AbandonRefresh();
        AbandonChallenge();
        // The next session must not count on an upload made in this one.
        isArmyUploaded = false;
    }

    /// <summary>
    /// Taking off a settings handler that was never added does nothing, so this may run before the
    /// first connection and again on destruction.
    /// </summary>
    void Unsubscribe()
    {
        EventObserver.RemoveCallback(OnPvpBattleEventCallback);
        PlayFabManager.OnGeneralSettingsUpdated -= OnGeneralSettingsChangedCallback;
    }

    IEnumerator LoadOnConnect()
    {
        var key = PlayFabPlayerEntityObjectNames.GetArmyBackupKey(ArmyType.Attacking);
        var read = PlayFabManager.GetPlayerData([key]);
        yield return read;
        // This comes before the check for success, so after a failed read it is given whatever the
        // response holds, or null where the key is absent.
        RestoreArmy(key, read.Result.Objects.GetValueOrDefault(key)?.Value);
        if (!read.Result.WasSuccessful)
        {
            LogError("Wasn't able to get Players PVP data from PlayFab for initial processing");
            // Ends the whole routine: the set is not refreshed, results are not sent and polling
            // does not start until the next connection.
            yield break;
        }

        RefreshPlayerSet();
        // Each step waits for the one before. Results go out ahead of the history read, so that
        // the history can already include those battles.
        yield return Ledger.SendPending();
        yield return Ledger.CollectUnpaid();
        yield return UpdateBattleHistory();
        // The interval is read anew each round, so a change counts from the next wait. Setting it
        // to 0 ends the polling until the next connection.
        while (historyPollingInterval > 0)
        {
            yield return Wait.RealSeconds(historyPollingInterval);
            yield return Ledger.SendPending();
            yield return UpdateBattleHistory();
        }
    }
}
