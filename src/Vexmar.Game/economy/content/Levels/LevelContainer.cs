/*
 * Finds levels by their level index and sums up what they pay. A level index is not a place in the
 * array: a stage may start at 20, so GetArrayIndex translates and the other lookups build on it.
 * Reward totals run through Total, which adds up one kind at a time over the levels. LargestCounts
 * works on any set of armies, which lets the challenge modes share it.
 */
namespace Vexmar.Game;

/// <summary>An ordered set of levels: a stage of the campaign, or a challenge mode.</summary>
public sealed class LevelContainer
{
    public LocIDs levelName;
    public Level[] levels = [];

    /// <summary>Its place in the campaign.</summary>
    public int CurrentIndex { get; set; }

    public int NumberOfLevels => levels.Length;

    /// <summary>
    /// FindIndex gives -1 for an index that isn't here, and the pattern turns that into null.
    /// </summary>
    public Level? GetLevel(int index) => GetArrayIndex(index) is >= 0 and var place ? levels[place] : null;

    public bool ContainsIndex(int index) => GetArrayIndex(index) >= 0;

    public int GetArrayIndex(int levelIndex) => Array.FindIndex(levels, level => level.levelIndex == levelIndex);

    /// <summary>
    /// Needs at least one level, since Min throws on an empty sequence of int.
    /// </summary>
    public int GetFirstIndex() => levels.Min(level => level.levelIndex);

    /// <summary>
    /// The cast to int? makes Max give null for an empty container where it would otherwise throw.
    /// The result is then -1, and GetNextIndex gives 0.
    /// </summary>
    public int GetFinalIndex() => levels.Max(level => (int?)level.levelIndex) ?? -1;

    public int GetNextIndex() => GetFinalIndex() + 1;

    public int[] GetIndexesSorted() => [.. levels.Select(level => level.levelIndex).Order()];

    public bool HasAnimalUnlock() => levels.Any(level => level.unlocksAnimal);

    /// <summary>
    /// Only the first level in the array that unlocks an animal counts. Normal is also the answer
    /// when none does, so ask HasAnimalUnlock first.
    /// </summary>
    public RarityType AnimalUnlockRarity() =>
        levels.FirstOrDefault(level => level.unlocksAnimal) is { } level
            ? MasterManager.AnimalsContainer.GetAnimalRarity(MasterManager.AnimalsContainer.GetIDFromEnum(level.animalUnlockable))
            : RarityType.Normal;

    public int[] GetTotalCurrencyRewards()
    {
        // Uses the property and not the field, so the acorns stay out of the total while the Tree
        // of Life is off.
        var totals = Total(InventoryManager.NumberOfCurrenies, level => level.CurrencyRewards);
        // Base coins live in a field of their own and have to be added to the coins slot. They go
        // in without the battle multiplier of ActualBaseCoinReward.
        totals[(int)Currency.Coins] += levels.Sum(level => level.baseCoinReward);
        return totals;
    }

    public int[] GetTotalChestRewards() => Total(InventoryManager.NumberOfChestTypes, level => level.chestRewards);

    public (AnimalUnit Unit, int Rank)[] GetBossAnimals(int index) =>
    [
        .. from placed in GetLevel(index)?.levelUnits ?? []
           where placed.isBoss
           select (MasterManager.AnimalsContainer.GetAnimalUnit(placed.unitID)!, placed.unitRank),
    ];

    /// <summary>For each unit, and each boss, the most that any one of the armies fields.</summary>
    internal static Dictionary<(int ID, bool IsBoss), int> LargestCounts(IEnumerable<IEnumerable<UnitLoccationContainer>> armies) =>
        armies.SelectMany(army => army.CountBy(placed => (placed.unitID, placed.isBoss)))
            .AggregateBy(count => count.Key, 0, (most, count) => Math.Max(most, count.Value))
            .ToDictionary();

    /// <summary>
    /// A reward array shorter than the number of kinds counts as 0 for those it lacks.
    /// </summary>
    int[] Total(int kinds, Func<Level, int[]> rewards) =>
        [.. Enumerable.Range(0, kinds).Select(kind => levels.Sum(level => rewards(level).ElementAtOrDefault(kind)))];
}
