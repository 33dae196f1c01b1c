/*
 * Maps a mission to its icon and to the values for its description, so that the tile and the
 * toasts agree. Both methods go through Target when the mission is about one particular animal.
 */
namespace Vexmar.Game;

/// <summary>How a mission is shown, on its tile and on its toasts.</summary>
static class MissionLooks
{
    /// <summary>
    /// Missions without a case of their own, WinArena among them, fall through to the arena icon.
    /// </summary>
    public static Sprite Icon(Mission mission) =>
        mission.missionID switch
        {
            Missions.OpenChests => Icons.Of(ChestTypes.BasicChest),
            Missions.KillAnimals => Icons.Swords,
            Missions.LevelUpAnimals => Icons.Merge,
            Missions.KillSpecificAnimals => Target(mission).portrait,
            Missions.CoinsFromIdle => Icons.CoinChest,
            Missions.BattleVictories => Icons.Flag,
            Missions.TriggerPerks => Icons.Bolt,
            Missions.GetNewAnimals => Icons.Card,
            Missions.CoinsFromAds => Icons.Video,
            _ => Icons.Arena,
        };

    /// <summary>For the placeholders of its description.</summary>
    public static object[] Values(Mission mission) =>
        mission.missionID == Missions.KillSpecificAnimals
            ? [mission.goal, LocManager.Instance.Get(Target(mission).animalName)]
            : [mission.goal];

    /// <summary>
    /// The mission's animal must be one the container holds, since both callers read a member of
    /// the result without a null check.
    /// </summary>
    static AnimalUnit Target(Mission mission) =>
        MasterManager.AnimalsContainer.GetAnimalUnit(MasterManager.AnimalsContainer.GetIDFromEnum(mission.animal))!;
}
