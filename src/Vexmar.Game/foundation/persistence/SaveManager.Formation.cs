namespace Vexmar.Game;

// The campaign formation. A placed unit that the army cannot account for goes to the barracks rather than being lost.
public sealed partial class SaveManager
{
    /// <summary>"12:3:2:0,1:1,2-4:0:1:2,0:2,0": unit id, army id, rank, anchor tile and pivot tile.</summary>
    public void SaveCurrentFormation(UnitLoccationContainer[] formation)
    {
        // A bad entry left in the live formation would be repaired again, for one more free unit, by every save.
        if (!ValidateFormation(ref formation, sendAnalytic: false))
            MasterManager.ArmyManager.KeepInCampaignFormation(formation);

        Write(SavedStrings.CurrentFormation, SaveText.Join(formation, unit =>
            $"{unit.unitID}:{unit.armyID}:{unit.unitRank}:{unit.anchorTile.X},{unit.anchorTile.Y}:{unit.pivotTile.X},{unit.pivotTile.Y}"));
        DataBackupUtility.FlagBackup();
    }

    public UnitLoccationContainer[] LoadCurrentFormation()
    {
        var formation = Records(SavedStrings.CurrentFormation).Select(ReadPlacement).OfType<UnitLoccationContainer>().ToArray();
        Logger.DebugLog(this, $"Loaded formation {Read(SavedStrings.CurrentFormation)}");

        // The army has saved the units it was given back; the entries they came from must not outlast that.
        if (!ValidateFormation(ref formation, sendAnalytic: true))
            SaveCurrentFormation(formation);
        return formation;
    }

    /// <summary>Replaces the formation by its sound entries. True when that is all of them.</summary>
    public bool ValidateFormation(ref UnitLoccationContainer[] formation, bool sendAnalytic)
    {
        const string Remedy = "restoring to army and removing from formation.";
        var army = MasterManager.ArmyManager;
        var faults = new Faults();
        var seen = new HashSet<int>();
        var kept = new List<UnitLoccationContainer>();
        foreach (var unit in formation)
        {
            if (unit is null)
                faults.Add("Found null container in formation.", "Null container");
            else if (!Exists(unit.unitID))
                faults.Add($"Formation contains animal that does not exist: {unit.unitID}", $"Invalid animal {unit.unitID}");
            else if (!seen.Add(unit.armyID))
                Restore(unit, $"Found duplicate animal [{unit.armyID}] in formation, {Remedy}", $"Duplicate animal {unit.armyID}");
            else if (!army.DoesAnimalExistInArmy(unit.armyID))
                Restore(
                    unit, $"Found animal [{unit.armyID}] not present in players army, {Remedy}", $"Animal not found in army {unit.armyID}");
            else
                kept.Add(unit);
        }

        formation = [.. kept];
        return faults.Conclude(sendAnalytic ? "formationValidation" : null);

        void Restore(UnitLoccationContainer unit, string error, string note)
        {
            faults.Add(error, note);
            seen.Add(army.AddToArmy(unit.unitID, unit.unitRank, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: false));
        }
    }

    UnitLoccationContainer? ReadPlacement(string[] fields)
    {
        if (fields is [var unitID, var armyID, var rank, var anchor, var pivot]
            && Tile(anchor) is { } anchorTile && Tile(pivot) is { } pivotTile)
            return new(SaveText.Number(unitID), SaveText.Number(armyID), SaveText.Number(rank), anchorTile, pivotTile, isBoss: false);

        Logger.DebugLogError(this, $"Invalid save format for player unit formation. unitLoc.Length: {fields.Length}");
        return null;

        static Int2? Tile(string field) => field.Split(',') is [_, _] parts ? Cell(parts) : null;
    }
}
