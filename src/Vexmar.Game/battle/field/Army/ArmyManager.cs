using System.Runtime.CompilerServices;

namespace Vexmar.Game;

/// <summary>The player's army: which animals are unlocked, every owned unit, and the formations. Each change is saved.</summary>
public sealed partial class ArmyManager : Component
{
    /// <summary>The units and the formation of a new game.</summary>
    public required UnitLoccationContainer[] startingArmy;

    readonly List<int> armyIDs = [], newAnimalQueue = [];

    /// <summary>An id that has an entry is unlocked, even when its list is empty.</summary>
    OrderedDictionary<int, List<UnitContainer>> army = [];

    public event Action? OnArmyChanged, OnAnimalAdded, OnAnimalRemoved, OnAnimalMerged;

    public int ArmySize => armyIDs.Count;

    public int AmountInBarracks => ArmySize - currentFormation.Count;

    static SaveManager Save => MasterManager.SaveManager;

    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    public void Initialise()
    {
        army = Save.LoadTroopInventory(out var isValid);
        if (!isValid)
            SaveArmy();

        armyIDs.Clear();
        armyIDs.AddRange(army.Values.SelectMany(units => units).Select(unit => unit.armyID));
        newAnimalQueue.Clear();
        foreach (var piece in Save.GetString(SavedStrings.NewAnimalQueue).Split(','))
        {
            if (int.TryParse(piece, out var armyID))
                newAnimalQueue.Add(armyID);
        }

        if (army.Count == 0)
            StartNewArmy();
        else
            currentFormation = [.. Save.LoadCurrentFormation()];
        CheckForMissedAnimals();
    }

    /// <summary>Adds an owned unit and gives its army id.</summary>
    /// <param name="id">The animal, which this also unlocks.</param>
    /// <param name="rank">Its rank.</param>
    /// <param name="addToNewAnimals">The next campaign set-up places it on the grid.</param>
    /// <param name="addToMissionProgress">It counts for the daily missions.</param>
    /// <param name="tryAddToPool">Has the pool make a unit ready for it.</param>
    public int AddToArmy(int id, int rank, bool addToNewAnimals, bool addToMissionProgress, bool tryAddToPool)
    {
        if (Catalogue.FindAnimal(id) is null)
        {
            Logger.DebugLogError(this, $"Attempted to add animal with id {id} that does not exist.");
            id = Catalogue.GetIDFromEnum(Animals.Boar);
        }

        if (!AnimalUnlocked(id))
            AnalyticsManager.AddToAnimalsUnlocked(1);
        var armyID = Enlist(id, rank);
        SaveArmy();

        if (tryAddToPool)
            AnimalPool.Instance.TryAddToAnimalPool(id);
        if (addToNewAnimals)
        {
            newAnimalQueue.Add(armyID);
            SaveQueue();
        }

        if (addToMissionProgress)
            MasterManager.MissionManager.AddToMissionProgress(Missions.GetNewAnimals, 1);
        OnArmyChanged?.Invoke();
        OnAnimalAdded?.Invoke();
        return armyID;
    }

    public void UnlockAnimal(int id)
    {
        if (army.TryAdd(id, []))
            SaveArmy();
        else
            Logger.DebugLogError(this, $"Army already contains {id}.");
    }

    public bool AnimalUnlocked(int animalID) => army.ContainsKey(animalID);

    public void RemoveFromArmy(int animalID, int armyID)
    {
        if (GetIndex(animalID, armyID) is not (>= 0 and var index))
            return;

        MasterManager.BattleManager.GetFromCurrent(armyID)?.Object.Active = false;
        army[animalID].RemoveAt(index);
        armyIDs.Remove(armyID);
        SaveArmy();

        // Left in the saved formation, a unit that was merged or sold in the arena would be given back by the next load.
        if (CurrentArmyType != ArmyType.Campaign && currentFormation.RemoveAll(record => record.armyID == armyID) > 0)
        {
            SetArmyExternallyChanged(ArmyType.Campaign);
            SaveFormation(ArmyType.Campaign);
        }

        // The id is free for the next unit, which must not inherit this one's place in the queue.
        if (newAnimalQueue.Remove(armyID))
            SaveQueue();
    }

    /// <summary>Pays the catalogue's price for the unit's rank, unless another is given.</summary>
    public void SellAnimal(int animalID, int armyID, CurrencyAndType? sellValue = null)
    {
        if (GetUnit(armyID, animalID) is not { } unit)
            return;

        var (amount, currency) = sellValue ?? Catalogue.GetSellValue(animalID, unit.unitRank)!;
        MasterManager.InventoryManager.AddToCurrencies(amount, currency, CurrencyPlacement.sellUnit);
        RemoveFromArmy(animalID, armyID);
        OnArmyChanged?.Invoke();
        OnAnimalRemoved?.Invoke();
    }

    /// <summary>The smallest army id that is free.</summary>
    public int GetNewID() => Enumerable.Range(0, armyIDs.Count + 1).Except(armyIDs).First();

    public void AddArmyID(int id)
    {
        if (!armyIDs.Contains(id))
            armyIDs.Add(id);
    }

    public int GetIndex(int animalID, int armyID) => army.GetValueOrDefault(animalID)?.FindIndex(unit => unit.armyID == armyID) ?? -1;

    public UnitContainer? GetUnit(int armyID, int id)
    {
        if (!AnimalUnlocked(id))
            Logger.DebugLogError(this, $"Army does not contain an animal with id {id}.");
        return GetIndex(id, armyID) is >= 0 and var index ? army[id][index] : null;
    }

    public bool TryGetAnimalID(int armyID, out int animalID) => TryGetAnimalIDAndUnit(armyID, out animalID, out _);

    public bool TryGetAnimalIDAndUnit(int armyID, out int animalID, out UnitContainer unit)
    {
        animalID = army.Keys.FirstOrDefault(id => GetIndex(id, armyID) >= 0, -1);
        unit = animalID < 0 ? default : army[animalID][GetIndex(animalID, armyID)];
        return animalID >= 0;
    }

    public bool DoesAnimalExistInArmy(int armyID) => TryGetAnimalID(armyID, out _);

    public UnitContainer[]? GetUnits(int id) => army.GetValueOrDefault(id)?.ToArray();

    public int GetAmountOwned(int id) => Owned(id)?.Count ?? -1;

    /// <summary>How many are in the barracks.</summary>
    public int GetAmountAvailable(int id) => Owned(id)?.Count(unit => !unit.onField) ?? -1;

    /// <summary>The animals of which at least one unit is owned.</summary>
    public int[] GetAllAnimalIDsInArmy() => [.. army.Where(entry => entry.Value.Count > 0).Select(entry => entry.Key)];

    public Dictionary<int, int> GetAnimalsNeeded() => army.ToDictionary(entry => entry.Key, entry => entry.Value.Count);

    public int GetRandomUnlockedAnimal() =>
        Rng.Pick([.. GetAllAnimalIDsInArmy().SelectMany(id => Enumerable.Repeat(id, Catalogue.GetRelativeProbability(id)))]);

    /// <summary>Marks the unit with the army id <paramref name="index"/> as on the field, or off it.</summary>
    public void ModifyAvailable(int id, int index, bool inUse) => Change(id, index, unit => unit with { onField = inUse });

    public void ModifyAllAvailable(bool inUse)
    {
        foreach (var units in army.Values)
        {
            for (var i = 0; i < units.Count; i++)
                units[i] = units[i] with { onField = inUse };
        }
    }

    /// <summary>The army ids of the units obtained since the last campaign set-up.</summary>
    public int[] GetNewAnimalQueue() => [.. newAnimalQueue];

    public void ClearNewAnimalQueue()
    {
        newAnimalQueue.Clear();
        SaveQueue();
    }

    public void RemoveLastFromNewAnimalQueue()
    {
        if (newAnimalQueue.Count > 0)
            newAnimalQueue.RemoveAt(newAnimalQueue.Count - 1);
    }

    void StartNewArmy()
    {
        currentFormation = [.. startingArmy.Select(record => record.Copy())];
        foreach (var record in currentFormation)
            record.armyID = Enlist(record.unitID, record.unitRank);
        SaveArmy();
        SaveFormation(ArmyType.Campaign);
    }

    // An update may have given an animal to a level that the player has already passed.
    void CheckForMissedAnimals()
    {
        var level = MasterManager.LevelManager.CurrentCampaignLevelIndex;
        var missed = Catalogue.AllAnimals.Where(unit =>
            unit.unlockCondition == AnimalUnlockConditions.Progression && unit.levelUnlockedAt < level && !AnimalUnlocked(unit.id));
        foreach (var unit in missed)
            UnlockAnimal(unit.id);
    }

    int Enlist(int id, int rank)
    {
        var armyID = GetNewID();
        armyIDs.Add(armyID);
        army.TryAdd(id, []);
        army[id].Add(new UnitContainer(rank, armyID));
        return armyID;
    }

    void Change(int id, int armyID, Func<UnitContainer, UnitContainer> change)
    {
        if (GetIndex(id, armyID) is >= 0 and var index)
            army[id][index] = change(army[id][index]);
    }

    List<UnitContainer>? Owned(int id, [CallerMemberName] string operation = "")
    {
        if (!army.TryGetValue(id, out var units))
            Logger.DebugLogError(this, $"{operation}: {id} has no entry in the army manager.");
        return units;
    }

    void SaveArmy() => Save.SaveArmyValues(army);

    void SaveQueue() => Save.SetString(SavedStrings.NewAnimalQueue, string.Join(',', newAnimalQueue), saveImmediately: true);
}
