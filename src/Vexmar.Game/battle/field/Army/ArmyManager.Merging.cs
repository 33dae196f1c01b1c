/*
 * Merging turns two units of one animal and equal rank into a single unit one rank higher.
 * MergeAnimals changes and saves the army, pays acorns and reports the merge. MergeAllAnimals
 * takes its pairs from GetMergeableAnimalSets, sends each through MergeAnimals, then has
 * ShowMergeOnField bring the formation and the grid into line. Units are value copies, so a change
 * counts only once it is written back to the army's list.
 */
namespace Vexmar.Game;

public sealed partial class ArmyManager
{
    /// <summary>Whether a merge pays acorns: only once the Tree of Life has come, and where the game has a tree at all.</summary>
    public static bool MergesEarnAcorns =>
        MasterManager.LevelManager.CurrentCampaignLevelIndex >= Global.treeOfLifeUnlockLevel && ABTestingManager.TOLOn;

    /// <summary>Two different units of one animal and one rank, below the highest. The indexes are army ids.</summary>
    public bool AnimalsCanMerge(int animalID, int baseIndex, int mergingIndex)
    {
        // Unequal ranks, the highest rank or one unit named twice give false without an error; a
        // missing unit falls through to the log.
        if (GetUnit(baseIndex, animalID) is { } kept && GetUnit(mergingIndex, animalID) is { } merging)
            return baseIndex != mergingIndex && kept.unitRank < Global.maxRank && kept.unitRank == merging.unitRank;

        Logger.DebugLogError(
            this,
            $"Merge failed: One or both animals of id: {animalID} do not exist in army: "
            + $"(Army indexes base: {baseIndex} merging: {mergingIndex}");
        return false;
    }

    /// <summary>The base unit gains a rank and the other is gone. The grid is the caller's to update. Gives the base unit.</summary>
    public UnitContainer MergeAnimals(int animalID, int baseArmyID, int mergingArmyID, bool fromMergeAll)
    {
        // A missing base becomes a default unit of rank 0 and a missing partner stays null, so
        // either fails the rank comparison: 0 differs from null and from the ranks 1 to 10.
        var (kept, merging) = (GetUnit(baseArmyID, animalID) ?? default, GetUnit(mergingArmyID, animalID));
        // Without the last test, a unit merged with itself would gain a rank and then be removed.
        var refusal = kept.unitRank != merging?.unitRank ? "Attempting to merge 2 units that are not the same rank."
            : kept.unitRank >= Global.maxRank ? "The unit attempting to be merged is max rank."
            : baseArmyID == mergingArmyID ? "Attempting to merge a unit with itself."
            : null;
        if (refusal is not null)
        {
            Logger.DebugLogError(this, refusal);
            return kept;
        }

        if (MergesEarnAcorns)
        {
            // Paid before the rank rises, so two units of rank 3 pass 3 as the amount, not 4.
            MasterManager.InventoryManager.AddToCurrencies(
                kept.unitRank, Currency.Diamonds, CurrencyPlacement.none, diamondsFromMerge: true);

            // The acorns wait for the stars' flyout, which is longer when it announces a perk.
            if (!fromMergeAll)
                MasterManager.UIManager.missionNotifier.diamondsDelay = kept.unitRank + 1 == Catalogue.GetPerkUnlockRank(animalID) ? 2 : 1;
        }

        kept.unitRank++;
        // Until this call the new rank exists only in the local copy. It must precede the removal,
        // because RemoveFromArmy does the saving and would otherwise save the old rank.
        Change(animalID, baseArmyID, _ => kept);
        RemoveFromArmy(animalID, mergingArmyID);

        var species = Catalogue.GetEnum(animalID).ToString();
        AnalyticsManager.SendGameAnalyticEvent($"animal_merged:Level_{MasterManager.LevelManager.CurrentCampaignLevelIndex}:{species}:{kept.unitRank}:{fromMergeAll}");
        AnalyticsManager.SendDDNAEvent(
            "animalMerged",
            new Dictionary<string, object>
            {
                ["animal"] = species.ToLowerInvariant(),
                ["animalRank"] = kept.unitRank,
                ["fromMergeAll"] = fromMergeAll,
            });
        MasterManager.MissionManager.AddToMissionProgress(Missions.LevelUpAnimals, 1);
        OnArmyChanged?.Invoke();
        OnAnimalMerged?.Invoke();
        return kept;
    }

    /// <summary>Pairs units on the field with units from the barracks where it can, so that merging keeps the field full.</summary>
    public List<MergeableAnimalsData> GetMergeableAnimalSets()
    {
        var pairs = new List<MergeableAnimalsData>();
        foreach (var id in Enumerable.Reverse(GetAllAnimalIDsInArmy()))
        {
            // This reorders the stored list itself, field units first. The loop walks a separate
            // array of ids, so replacing a list does not disturb it.
            army[id] = [.. army[id].OrderByDescending(unit => unit.onField)];
            var unpaired = army[id].FindAll(unit => unit.unitRank < Global.maxRank);
            while (unpaired is [var first, ..])
            {
                unpaired.RemoveAt(0);
                // Searching from the end reaches barracks units first. With A and B on the field,
                // C and D in the barracks and all of rank 2, A takes D and B takes C, so both
                // field units stay.
                if (unpaired.FindLastIndex(unit => unit.unitRank == first.unitRank) is not (>= 0 and var partner))
                    continue;

                pairs.Add(new MergeableAnimalsData(first, unpaired[partner]));
                unpaired.RemoveAt(partner);
            }
        }

        return pairs;
    }

    /// <summary>
    /// Counting also reorders the army's lists, as pairing does.
    /// </summary>
    public int GetMergeableCount() => GetMergeableAnimalSets().Count;

    /// <summary>Merges each pair that exists now, so nothing rises by more than one rank. Gives the number of pairs.</summary>
    public int MergeAllAnimals()
    {
        var pairs = GetMergeableAnimalSets();
        Logger.DebugLog(this, $"Attempting to merge {pairs.Count} pairs of animals.");
        foreach (var (first, second) in pairs)
        {
            // Field units sort first, so when the first is in the barracks the second is too, and
            // either may be kept.
            var (kept, merging) = first.onField ? (first, second) : (second, first);
            if (!TryGetAnimalID(kept.armyID, out var id))
                Logger.DebugLogError(this, "Attempted to merge invalid animal1 in merge all.");
            else if (!DoesAnimalExistInArmy(merging.armyID))
                Logger.DebugLogError(this, "Attempted to merge invalid animal2 in merge all.");
            else
                ShowMergeOnField(id, MergeAnimals(id, kept.armyID, merging.armyID, fromMergeAll: true), merging);
        }

        // Runs even with no pairs: units still waiting in the queue stay owned but are no longer
        // listed as new.
        ClearNewAnimalQueue();
        Audio.Play("UI_UpgradeLvl1");
        return pairs.Count;
    }

    /// <summary>
    /// Called after the merge, when the merged unit has already left the army; its onField is the
    /// value copied at pairing.
    /// </summary>
    void ShowMergeOnField(int id, UnitContainer kept, UnitContainer merged)
    {
        if (merged.onField)
            RemoveFromFormation(merged.armyID);
        if (OnField(merged, "merging") is { } gone)
        {
            gone.RemoveFromGrid(selfDestruct: false);
            MasterManager.BattleManager.RemoveFromCurrentAnimals(gone.Animals, isPlayer: true);
        }

        if (OnField(kept, "base") is { } upgraded)
        {
            upgraded.Upgrade(kept.unitRank, playSound: false);
            upgraded.ShowMergePFX();
            if (MasterManager.AnimalsContainer.GetAnimalUnit(id) is { } unit)
                MasterManager.FlyoutManager.ShowStarsFlyout(upgraded.StarsPopupTransform, kept.unitRank, id, unit);
            UpdateInFormation(kept.armyID, kept.unitRank);
        }
    }

    /// <summary>
    /// Null is normal for a barracks unit; for one marked as on the field it means no body was
    /// found, which is logged.
    /// </summary>
    AnimalBodyContainer? OnField(UnitContainer unit, string role)
    {
        var placed = unit.onField ? MasterManager.BattleManager.GetFromCurrent(unit.armyID) : null;
        if (unit.onField && placed is null)
            Logger.DebugLog(this, $"Merge all {role} animal with army id {unit.armyID} was not found on field.");
        return placed;
    }

    public readonly record struct MergeableAnimalsData(UnitContainer animalA, UnitContainer animalB);
}
