/*
 * Holds the campaign and arena formations and keeps them in step with the marks on the owned
 * units. Adding goes through Assign, which stores the entry, sets the unit's army flag and saves;
 * removal does the reverse. Edits without an explicit army type go to CurrentArmyType, so
 * SetEditingFormation must come first. SetFormation replaces the entries alone, and ValidateArmy
 * prunes entries and fills an empty formation.
 */
namespace Vexmar.Game;

// The campaign has one formation; attacking and defending in the arena share the other.
public sealed partial class ArmyManager
{
    List<UnitLoccationContainer> currentFormation = [], pvpFormation = [];

    /// <summary>The formation that changes on the grid go to.</summary>
    public ArmyType CurrentArmyType { get; private set; } = ArmyType.Campaign;

    /// <summary>
    /// The live list, not a copy: changes to it change the formation, but neither mark units nor
    /// save. Null when the current type has no formation.
    /// </summary>
    public List<UnitLoccationContainer>? CurrentEditingFormation => GetFormation(CurrentArmyType);

    /// <summary>
    /// A new array each time, but its records are the live ones, so editing a record still alters
    /// the formation.
    /// </summary>
    public UnitLoccationContainer[] CurrentFormation => [.. currentFormation];

    public UnitLoccationContainer[] PvpFormation => [.. pvpFormation];

    /// <summary>
    /// Attacking and Defending give the same list, so a change for one shows in the other. Other
    /// values, combined flags among them, give null.
    /// </summary>
    public List<UnitLoccationContainer>? GetFormation(ArmyType armyType) =>
        armyType switch
        {
            ArmyType.Campaign => currentFormation,
            ArmyType.Attacking or ArmyType.Defending => pvpFormation,
            _ => null,
        };

    public int GetArmySize(ArmyType armyType) => GetFormation(armyType)?.Count ?? 0;

    /// <summary>
    /// Counts campaign entries by animal: units 4, 4 and 7 give 4 twice and 7 once.
    /// </summary>
    public Dictionary<int, int> GetAnimalsNeededInFormation() => currentFormation.CountBy(record => record.unitID).ToDictionary();

    public void SetEditingFormation(ArmyType type) => CurrentArmyType = type;

    /// <summary>Nothing is saved, and no unit's marks change.</summary>
    public void SetFormation(ArmyType formationType, UnitLoccationContainer[] formation)
    {
        if (GetFormation(formationType) is not { } entries)
        {
            Logger.DebugLogError(this, $"Cannot assign to army of type {formationType}.");
            return;
        }

        // The list is refilled rather than replaced, so references from GetFormation stay valid.
        // The records are stored without copying and remain shared with the caller.
        entries.Clear();
        entries.AddRange(formation);
    }

    public void ClearPvpFormations() => pvpFormation.Clear();

    public void AddToFormation(AnimalBodyContainer unit) => AddToFormation(unit, CurrentArmyType);

    public void AddToFormation(AnimalBodyContainer unit, ArmyType armyType)
    {
        // A unit already entered is ignored, so an army ID appears once by this route. The copy
        // keeps later changes to the unit's own record out of the formation until they are applied
        // here.
        if (!GetFormation(armyType)!.Exists(record => record.armyID == unit.ArmyID))
            Assign(unit.UnitLoccationContainer!.Copy(), armyType);
    }

    /// <summary>Always appends, whatever <paramref name="index"/> says.</summary>
    public void AddToFormation(UnitLoccationContainer record, int index) => CurrentEditingFormation!.Add(record.Copy());

    public void RemoveFromFormation(AnimalBodyContainer unit) => RemoveFromFormation(unit.ArmyID);

    /// <summary>
    /// Looks only in the formation being edited; an ID that isn't there changes and saves nothing.
    /// </summary>
    public void RemoveFromFormation(int armyID)
    {
        if (EntryOf(armyID) is not { } entry)
            return;

        CurrentEditingFormation!.Remove(entry);
        UpdateAssignedToFormation(entry, CurrentArmyType, inArmy: false);
        SaveFormation(CurrentArmyType);
    }

    public void UpdateInFormation(int armyID, int newRank)
    {
        // An unknown ID leaves the entries alone, though the save still runs.
        EntryOf(armyID)?.unitRank = newRank;
        SaveFormation(CurrentArmyType);
    }

    public void UpdateAssignedToFormation(UnitLoccationContainer record, ArmyType armyType, bool inArmy)
    {
        // Sets or clears just this army's bit, so a unit can serve in the campaign and the arena
        // at once. The formation list is left to the caller.
        Change(record.unitID, record.armyID, unit =>
            unit with { armyFlags = inArmy ? unit.armyFlags | armyType : unit.armyFlags & ~armyType });
        if (PanelManager.IsPanelEnabled(PanelID.BattlefieldSetUp))
            MasterManager.UIManager.battleFieldSetup.QueueArmyForSave(armyType);
    }

    /// <summary>
    /// SetFormation leaves marks alone, so this is what marks the units of a replaced arena
    /// formation.
    /// </summary>
    public void UpdateAvailablePvPUnits() =>
        pvpFormation.ForEach(record => UpdateAssignedToFormation(record, ArmyType.Attacking, inArmy: true));

    /// <summary>Drops the entries that no longer match an owned unit, and never leaves a formation empty if a unit fits.</summary>
    /// <param name="formationType">The formation.</param>
    /// <param name="errorsOnly">Drops only entries of unknown animals or ranks: an arena army fights on as it was uploaded.</param>
    public void ValidateArmy(ArmyType formationType, bool errorsOnly)
    {
        var formation = GetFormation(formationType)!;
        // Unknown entries always go; unowned ones go only when errorsOnly is false. The change is
        // noted only if something was removed.
        if (formation.RemoveAll(record => !IsKnown(record) || !(errorsOnly || IsOwned(record))) > 0)
            SetArmyExternallyChanged(formationType);

        var grid = MasterManager.LevelManager.GetCurrentCampaignLevel().levelGridSize;
        // Assign adds an entry, which ends the TakeWhile, so at most one unit is drafted: the
        // first whose size fits the current campaign level's grid. A formation that still has
        // entries drafts none.
        foreach (var armyID in armyIDs.TakeWhile(_ => formation.Count == 0))
        {
            if (TryGetAnimalIDAndUnit(armyID, out var id, out var unit)
                && Catalogue.GetAnimalTemplate(id)?.AnimalSize is { } size && size.X <= grid.X && size.Y <= grid.Y)
                Assign(new UnitLoccationContainer(id, armyID, unit.unitRank, default, default, isBoss: false), formationType);
        }

        static bool IsKnown(UnitLoccationContainer? record) =>
            record is { unitRank: >= 1 and <= Global.maxRank } && Catalogue.FindAnimal(record.unitID) is not null;

        // Animal and rank must both match: an entry of rank 2 for a unit now at rank 3 counts as
        // not owned.
        bool IsOwned(UnitLoccationContainer record) =>
            TryGetAnimalIDAndUnit(record.armyID, out var id, out var unit) && id == record.unitID && unit.unitRank == record.unitRank;
    }

    /// <summary>Notes that the game, not the player, changed a formation. The set-up screen tells the player.</summary>
    public void SetArmyExternallyChanged(ArmyType armyType)
    {
        // Types are stored as comma-separated numbers. Union drops repeats, so noting 2 when the
        // text is 1,2 leaves it as it is.
        var changed = Save.GetString(SavedStrings.ExternalChangedArmies).Split(',', StringSplitOptions.RemoveEmptyEntries);
        Save.SetString(SavedStrings.ExternalChangedArmies, string.Join(',', changed.Union([$"{(int)armyType}"])), saveImmediately: true);
    }

    /// <summary>Drops what the save refused to keep.</summary>
    internal void KeepInCampaignFormation(UnitLoccationContainer[] kept) => currentFormation.RemoveAll(record => !kept.Contains(record));

    /// <summary>
    /// Returns the live record, so UpdateInFormation can edit it in place.
    /// </summary>
    UnitLoccationContainer? EntryOf(int armyID) => CurrentEditingFormation!.Find(record => record.armyID == armyID);

    void Assign(UnitLoccationContainer record, ArmyType armyType)
    {
        // The entry must be in the list before SaveFormation, which writes the list as it then
        // stands.
        GetFormation(armyType)!.Add(record);
        UpdateAssignedToFormation(record, armyType, inArmy: true);
        SaveFormation(armyType);
    }

    // The arena's formation is kept by the backend.
    void SaveFormation(ArmyType armyType)
    {
        if (armyType == ArmyType.Campaign)
            Save.SaveCurrentFormation(CurrentFormation);
    }
}
