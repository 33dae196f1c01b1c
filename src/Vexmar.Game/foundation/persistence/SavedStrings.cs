namespace Vexmar.Game;

/// <summary>The save's text slots. Each is stored under its name, so renaming one loses it.</summary>
public enum SavedStrings
{
    PlayerName,
    CurrentFormation,
    BasicChestEndTime,
    EpicChestEndTime,
    ArmyInventory,
    UnlockedAnimals,
    UnlockQueue,
    DailyMissions,
    DailyMissionsEndTime,
    PreviousIdleTimer,
    StoreAdStartTime,
    NewAnimalQueue,
    NextVIPRewardTime,
    LastStoreRefreshDate,
    TreeOfLifeUnlocks,
    SpinWheelRefreshTime,
    PvpPlayerSet,
    BattlePassProgression,
    BattlePassHeaderProgress,
    ApplicationFoccusTime,
    ExternalChangedArmies,
    LastPvpInteractionTime,
    LastSeenBattlePassExpiryID,
    LastArmyEditTime,

    /// <summary>What the round in play has earned and not yet paid, by <see cref="Currency"/>, joined by ",".</summary>
    RewardsThisRound,

    /// <summary>
    /// Arena results that the server has not yet answered, as a JSON list of <see cref="PendingResult"/>. Games before the list
    /// wrote a battle id, ":", and "1" for a win or "0" for a loss, joined by ",".
    /// </summary>
    PendingPvpResults,

    /// <summary>The name of the collect of defence coins that the server has not yet answered, or that the game has not yet paid.</summary>
    PendingPvpCollect,
}
