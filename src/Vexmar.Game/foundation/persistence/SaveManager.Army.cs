/*
 * Turns the owned units, grouped by species, into one text and back. Saving repairs the live army
 * first and then writes it; loading parses the text, skips records of the wrong length and repairs
 * the result in memory only. Both go through ValidateArmy, which changes the army it is given and
 * gathers what it finds in a Faults, whose Conclude gives the verdict.
 */
using System.Text;

namespace Vexmar.Game;

// The owned units. A damaged army is repaired, never rejected.
public sealed partial class SaveManager
{
    /// <summary>The army id and rank that stand for "unlocked, but none owned".</summary>
    const int NoUnit = -1;

    /// <summary>"5:0:2_5:1:3_7:-1:-1": unit id, army id and rank.</summary>
    public void SaveArmyValues(OrderedDictionary<int, List<UnitContainer>> army)
    {
        ValidateArmy(army, sendAnalytic: false);
        // A species with no units still gets a record, such as 7:-1:-1, or its unlock would be
        // lost on loading.
        var records =
            from species in army
            from unit in species.Value.DefaultIfEmpty(new UnitContainer(NoUnit, NoUnit))
            select $"{species.Key}:{unit.armyID}:{unit.unitRank}";
        Write(SavedStrings.ArmyInventory, string.Join('_', records));
        DataBackupUtility.FlagBackup();
    }

    public OrderedDictionary<int, List<UnitContainer>> LoadTroopInventory(out bool isValid)
    {
        var army = new OrderedDictionary<int, List<UnitContainer>>();
        var text = Read(SavedStrings.ArmyInventory);
        foreach (var record in text.Split('_', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var fields = Array.ConvertAll(record.Split(':'), SaveText.Number);
            if (fields is not [var unitID, var armyID, var rank])
            {
                Logger.DebugLogWarning(this, $"Unexpected size of '{fields.Length}' found when parsing save data");
                continue;
            }

            // Adding the species before looking at the army id is what lets 7:-1:-1 load as an
            // unlocked species with an empty list.
            army.TryAdd(unitID, []);
            if (armyID != NoUnit)
                army[unitID].Add(new UnitContainer(rank, armyID));
        }

        // Empty text counts as a valid army with nothing in it, and sends no analytics.
        isValid = text == "" || ValidateArmy(army, sendAnalytic: true);
        return army;
    }

    /// <summary>Repairs the army in place. True when there was nothing to repair.</summary>
    public bool ValidateArmy(OrderedDictionary<int, List<UnitContainer>> army, bool sendAnalytic)
    {
        var faults = new Faults();
        // Collected before any repair, so a replacement id cannot collide with a unit not yet
        // visited: with ids 0, 0 and 1, the duplicate becomes 2.
        var used = army.Values.SelectMany(units => units).Select(unit => unit.armyID).ToHashSet();
        var seen = new HashSet<int>();
        // Walks a copy, because the loop removes entries from the army itself.
        foreach (var (unitID, units) in army.ToList())
        {
            if (!Exists(unitID))
            {
                faults.Add($"Army contains animal that does not exist: {unitID}", $"Animal doesn't exist {unitID}");
                army.Remove(unitID);
            }

            // Going backwards, the last of two equal ids in a list keeps it and the earlier one is
            // changed.
            for (var i = units.Count - 1; i >= 0; i--)
                units[i] = Repaired(units[i]);
        }

        return faults.Conclude(sendAnalytic ? "armyValidation" : null);

        UnitContainer Repaired(UnitContainer unit)
        {
            if (unit.unitRank is < 1 or > Global.maxRank)
            {
                faults.Add($"Army contains unit with invalid rank: {unit.unitRank}", $"Invalid rank {unit.unitRank}");
                unit.unitRank = Math.Clamp(unit.unitRank, 1, Global.maxRank);
            }

            if (!seen.Add(unit.armyID))
            {
                faults.Add($"Army contains duplicate army ID: {unit.armyID}", $"Duplicate army ID {unit.armyID}");
                // Add is true only for an id not yet taken, and reserves it in the same step.
                unit.armyID = Enumerable.Range(0, int.MaxValue).First(used.Add);
            }

            return unit;
        }
    }

    static bool Exists(int unitID) => MasterManager.AnimalsContainer.FindAnimal(unitID) is not null;

    /// <summary>What one validation found: each fault is logged as it comes, and summed up for analytics at the end.</summary>
    sealed class Faults
    {
        readonly StringBuilder notes = new();

        public void Add(string error, string note)
        {
            Logger.DebugLogError(nameof(SaveManager), error);
            notes.Append($"{note}, ");
        }

        /// <summary>
        /// A named event is sent even when no fault was found; a null name sends none.
        /// </summary>
        public bool Conclude(string? eventName)
        {
            var valid = notes.Length == 0;
            if (eventName is not null)
            {
                var parameters = new Dictionary<string, object>
                {
                    ["valid"] = valid,
                    ["message"] = notes.ToString(),
                    ["currentCampaignLevel"] = MasterManager.LevelManager.CurrentCampaignLevelIndex,
                };
                AnalyticsManager.SendDDNAEvent(eventName, parameters, useDefaultVals: false);
            }

            return valid;
        }
    }
}
