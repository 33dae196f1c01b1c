/*
 * Holds the animal units and answers questions about them by id, by species and by rarity. Load
 * wraps the units read from content, and Initialise then derives the species table, the rarity
 * table and the collection order from them. Lookups by id scan the array and work without
 * Initialise, while those by species or rarity need it first. Most id lookups go through Entry,
 * which logs a miss, and then fall back to null, a default or a marker value.
 */
using System.Runtime.CompilerServices;

namespace Vexmar.Game;

/// <summary>The catalogue of animals. A lookup of an id that it lacks logs an error and gives a neutral value.</summary>
public sealed partial class AnimalsContainer(AnimalUnit[] animals)
{
    /// <summary>
    /// Content is read once, on the first Load, and the same array then serves every container that
    /// Load makes. A change to a unit is therefore seen by them all.
    /// </summary>
    static readonly Lazy<AnimalUnit[]> shipped = new(() =>
    [
        .. Content.List(AnimalSheet.Folder)
            .Select(path => new AnimalUnit(AnimalSheet.Read(Content.Read<ContentNode>(path))))
            .OrderBy(unit => unit.id),
    ]);

    public AnimalUnit[] animals = animals;

    /// <summary>In the order of the collection screen: the campaign's animals as they are unlocked, then the others.</summary>
    public int[] usedIds = [];

    int[][] animalIDsByRarity = [];
    int[] animalIDsByEnum = [];

    public AnimalUnit[] AllAnimals => animals;

    public static AnimalsContainer Load() => new(shipped.Value);

    public void Initialise()
    {
        // The table is indexed by the enum's value, so the values of Animals must run from 0
        // without gaps. A species that has no unit keeps 0, which GetIDFromEnum then returns as if
        // it were its id.
        animalIDsByEnum = new int[Enum.GetValues<Animals>().Length];
        foreach (var unit in animals)
            animalIDsByEnum[(int)unit.animalEnum] = unit.id;
        var byRarity = animals.ToLookup(unit => unit.rarity, unit => unit.id);
        // A lookup gives an empty sequence for a key it lacks, so a rarity without animals gets an
        // empty array and can still be indexed. The position in the outer array must equal the
        // enum's value.
        animalIDsByRarity = [.. Enum.GetValues<RarityType>().Select(rarity => byRarity[rarity].ToArray())];
        // The tuple compares the unlock condition first, then the level, then the rarity.
        // Progression has the lowest value, which puts the campaign's animals in front. The sort
        // is stable, so full ties stay in the order of the animals array.
        usedIds = [.. animals.OrderBy(unit => (unit.unlockCondition, unit.levelUnlockedAt, unit.rarity)).Select(unit => unit.id)];
    }

    /// <summary>The one lookup that is silent on a miss.</summary>
    public AnimalUnit? FindAnimal(int id)
    {
        // If two units share an id, the one that comes first in the array wins.
        foreach (var unit in animals)
        {
            if (unit.id == id)
                return unit;
        }

        return null;
    }

    public AnimalUnit? GetAnimalUnit(int id) => Entry(id);

    public UnitTemplate? GetAnimalTemplate(int id) => Entry(id)?.animal;

    public UnitTemplate? GetBossTemplate(int id) => Entry(id)?.boss;

    /// <summary>
    /// A miss gives Normal, the enum's zero value, so the result alone can't tell a missing id from
    /// a normal animal.
    /// </summary>
    public RarityType GetAnimalRarity(int id) => Entry(id)?.rarity ?? default;

    public AnimalTypes GetAnimalType(int id) => Entry(id)?.animalType ?? default;

    public Animals GetEnum(int id) => Entry(id)?.animalEnum ?? default;

    public int GetAnimalBlendIndex(int id) => Entry(id)?.blendIndex ?? 0;

    public string? GetAnimalSound(int id) => Entry(id)?.animalSound;

    public int GetPerkUnlockRank(int id) => Entry(id)?.rankPerkUnlockedAt ?? 0;

    public AnimalUnlockConditions GetUnlockCondition(int id) => Entry(id)?.unlockCondition ?? default;

    public AnimalWeights GetWeightClass(int id) => Entry(id)?.weight ?? default;

    /// <summary>
    /// Ranks count from 1, so rank 3 reads sellRewards[2]. An unknown id gives null before the
    /// array is touched, but the rank is not checked: one outside the array throws.
    /// </summary>
    public CurrencyAndType? GetSellValue(int id, int rank) => Entry(id)?.sellRewards[rank - 1];

    public LocIDs[]? GetBossNames(int id) => Entry(id)?.bossNames;

    public Sprite? GetAnimalPortrait(int id) => Entry(id)?.portrait;

    /// <summary>
    /// A miss gives -1 and not 0, so it can be told apart from an animal whose probability is 0.
    /// </summary>
    public int GetRelativeProbability(int id) => Entry(id)?.relativeProbability ?? -1;

    public LocIDs GetAnimalName(int id) => Entry(id)?.animalName ?? LocIDs.None;

    public LocIDs GetAnimalName(Animals species) => GetAnimalName(GetIDFromEnum(species));

    /// <summary>
    /// Reads the table directly, with no scan and no log. Before Initialise the table is empty and
    /// the index throws.
    /// </summary>
    public int GetIDFromEnum(Animals species) => animalIDsByEnum[(int)species];

    /// <summary>
    /// Hands out the array itself, not a copy, so a caller that sorts or edits it changes the
    /// collection order for everyone.
    /// </summary>
    public int[] GetAnimalIDs() => usedIds;

    public LocIDs[] GetAnimalNames() => [.. animals.Select(unit => unit.animalName)];

    public Func<Model>[] GetAllAnimalTemplates() => [.. animals.Select(unit => unit.template)];

    public UnitTemplate?[] GetAllBossTemplates() => [.. animals.Select(unit => unit.boss)];

    /// <summary>The animals that the store features.</summary>
    public List<AnimalUnit> GetNewAnimals() =>
    [
        .. (RemoteSettingsManager.GetCompositeValues("NewStoreAnimalsList") ?? [])
            .Select(Convert.ToInt32)
            .Where(id => id != RemoteSettingsManager.NotSet)
            .Select(GetAnimalUnit)
            .OfType<AnimalUnit>()
            .Distinct(),
    ];

    /// <summary>By level. The Boar, which every player starts with, is always first.</summary>
    public List<(int LevelIndex, int ID)> GetAllAnimalUnlockLocations() =>
    [
        .. animals.Where(unit => unit.animalEnum == Animals.Boar).Select(unit => (0, unit.id)),
        .. UnlockedByLevels().OrderBy(unit => unit.levelUnlockedAt).Select(unit => (unit.levelUnlockedAt, unit.id)),
    ];

    /// <summary>The coins that killing all of these would pay.</summary>
    public int GetArmyWorth(IEnumerable<UnitLoccationContainer> units)
    {
        // The reward is per body: a unit of 3 animals that pay 5 each at its rank adds 15. A unit
        // that can't be resolved is logged and adds nothing, and the rest still count.
        var worth = 0;
        foreach (var placed in units)
        {
            if (FindAnimal(placed.unitID) is not { } unit)
                Logger.DebugLogError(this, $"Unable to find an Animal Unit definition for the Unit ID '{placed.unitID}'.");
            else if (unit.animal.GetAnimalScript() is not { } body)
                Logger.DebugLogError(this, $"Unable to get the Animal base behaviour from the unit '{unit}'.");
            else
                worth += unit.animal.Animals.Length * body.GetKillReward(placed.unitRank);
        }

        return worth;
    }

    /// <summary>
    /// The Boar is left out because players start with it. GetAllAnimalUnlockLocations adds it
    /// separately at level 0, and StageFile must not mark a level as unlocking it.
    /// </summary>
    internal IEnumerable<AnimalUnit> UnlockedByLevels() =>
        animals.Where(unit => unit.unlockCondition == AnimalUnlockConditions.Progression && unit.animalEnum != Animals.Boar);

    /// <summary>
    /// The compiler fills in operation with the name of the calling member, so the log names the
    /// lookup that failed. Call it without that argument.
    /// </summary>
    AnimalUnit? Entry(int id, [CallerMemberName] string operation = "")
    {
        var unit = FindAnimal(id);
        if (unit is null)
            Logger.DebugLogError(this, $"{operation}: There is no entry for ID {id}.");
        return unit;
    }
}
