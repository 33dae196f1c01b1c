namespace Vexmar.Game;

/// <summary>The kinds of daily mission. Saved by name.</summary>
public enum Missions
{
    OpenChests,
    KillAnimals,
    LevelUpAnimals,
    KillSpecificAnimals,
    CoinsFromIdle,
    BattleVictories,
    TriggerPerks,
    GetNewAnimals,
    CoinsFromAds,
    WinArena,
}
