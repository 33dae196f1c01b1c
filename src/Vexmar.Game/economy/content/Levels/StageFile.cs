/*
 * Converts a written stage into a container of playable levels. Load reads the file, and
 * ToContainer numbers the entries by their order and passes each to ToLevel. That reads the army
 * from its drawing, then works out the boss from the units and the unlocked animal from the
 * catalogue. The catalogue is used only through lookups that scan its units, so it need not be
 * initialised yet.
 */
namespace Vexmar.Game;

/// <summary>A level container as it is written. data/content/levels/README.md describes the format.</summary>
public sealed record StageFile
{
    public required LocIDs Name { get; init; }

    public int FirstLevel { get; init; }

    public ChallengeLevel Challenge { get; init; }

    public Areas Area { get; init; }

    public int Palette { get; init; }

    public required Entry[] Levels { get; init; }

    public static LevelContainer Load(string path, AnimalsContainer catalogue) => Content.Load<StageFile>(path).ToContainer(catalogue);

    /// <summary>
    /// With FirstLevel 10, the third entry becomes level 12. Inserting an entry renumbers those
    /// after it, and in a campaign stage that also moves the animals they unlock.
    /// </summary>
    public LevelContainer ToContainer(AnimalsContainer catalogue) =>
        new() { levelName = Name, levels = [.. Levels.Select((entry, place) => ToLevel(entry, FirstLevel + place, catalogue))] };

    Level ToLevel(Entry entry, int index, AnimalsContainer catalogue)
    {
        var (size, units) = ArmyDrawing.Read(entry.Army, catalogue);
        // If several bosses are drawn, the first in tile order gives the level its name.
        var boss = units.FirstOrDefault(placed => placed.isBoss);
        // Challenge levels have indexes that can equal a campaign level's, so without the check on
        // Challenge they would seem to unlock its animal. If two animals share a level, only the
        // first is taken.
        var unlocked =
            catalogue.UnlockedByLevels().FirstOrDefault(unit => Challenge == ChallengeLevel.None && unit.levelUnlockedAt == index);
        // The reward arrays are positional and must follow the order of Currency and ChestTypes.
        // BossTitle counts from 1, so title 2 reads the second name. Coins or acorns alone don't
        // advertise a level. animalUnlockable means something only when unlocksAnimal is true,
        // since its default is also a real species.
        return new Level
        {
            levelIndex = index,
            environmentArea = Area,
            paletteIndex = Palette,
            levelGridSize = size,
            levelUnits = units,
            hasBoss = boss is not null,
            bossName = boss is null ? LocIDs.None : catalogue.GetBossNames(boss.unitID)![entry.BossTitle - 1],
            baseCoinReward = entry.Coins,
            currencyRewards = [0, entry.Gems, 0, entry.Acorns, 0],
            chestRewards = [entry.BasicChests, entry.EpicChests, 0, 0, 0],
            advertiseRewards = entry.Gems + entry.BasicChests + entry.EpicChests > 0,
            unlocksAnimal = unlocked is not null,
            animalUnlockable = unlocked?.animalEnum ?? default,
            healthMultiplier = entry.Health,
            damageMultiplier = entry.Damage,
            challengeLevel = Challenge,
            challengeIndex = entry.Obstacles,
            floorIndex = entry.Floor,
            gridDistanceFromPlayer = entry.Distance,
        };
    }

    /// <summary>
    /// An entry needs only an army and its coins. Health and Damage are factors, so their default
    /// of 1 leaves the army as it is.
    /// </summary>
    public sealed record Entry(
        ContentNode Army,
        int Coins,
        int Gems = 0,
        int Acorns = 0,
        int BasicChests = 0,
        int EpicChests = 0,
        float Health = 1,
        float Damage = 1,
        int BossTitle = 1,
        int Obstacles = 0,
        int Floor = 0,
        float Distance = 0);
}
