/*
 * Moves a save past the tutorial by playing out its rewards without any battles. SkipFTUE marks
 * the tutorials as seen and, for a save still inside the first levels, has WinFirstLevels reload
 * the managers and grant what each level pays. The managers' results go to the prefs first, and
 * the prefs are then saved.
 */
namespace Vexmar.Game;

// The debug menu's short cuts past the tutorial.
public static partial class Global
{
    static readonly string[] tutorialKeys =
        ["Has_Seen_FoodThrow_FTUE", "Has_Seen_Buying_FTUE", "Has_Seen_Merging_FTUE", "Has_Seen_Chest_FTUE", "Has_Seen_TOL_FTUE"];

    public static void MarkTutorialsSeen() => Array.ForEach(tutorialKeys, key => ExtendedPrefs.SetInt(key, 1));

    /// <summary>Leaves the save as if the first levels had been won. It takes effect when the game is restarted.</summary>
    public static void SkipFTUE()
    {
        MarkTutorialsSeen();
        // Progress is read straight from the prefs, since the managers are reloaded only
        // afterwards. A save at level 3 or later, or in a later container, keeps its progress.
        if (ExtendedPrefs.GetInt($"{SavedInts.CurrentCampaignLevelContainer}") == 0
            && ExtendedPrefs.GetInt($"{SavedInts.CurrentCampaignLevel}") < PostFTUELevelId)
            WinFirstLevels();
        ExtendedPrefs.Save();
    }

    public static void DeletePrefsAndSkipFtue()
    {
        // Deletion comes first; the other way round it would wipe what SkipFTUE writes.
        ExtendedPrefs.DeleteAll(clearInternalState: true);
        SkipFTUE();
    }

    static void WinFirstLevels()
    {
        ReloadManagers();
        var (inventory, rewards, hasBought) = (MasterManager.InventoryManager, MasterManager.RewardsManager, false);
        // Covers level indexes 0, 1 and 2.
        for (var index = 0; index < PostFTUELevelId; index++)
        {
            MasterManager.LevelManager.SetCurrentLevelIndex(index);
            // At most one card is bought over all the levels, at the first one where the coins
            // suffice. Coins won on one level can pay for it on the next.
            if (!hasBought && inventory.HasEnoughCurrency(rewards.CurrentCostForCard, Currency.Coins))
            {
                hasBought = inventory.RemoveFromCurrencies(rewards.CurrentCostForCard, Currency.Coins, CurrencyPlacement.none);
                var id = rewards.BuyCard();
                MasterManager.ArmyManager.AddToArmy(id, 1, addToNewAnimals: true, addToMissionProgress: false, tryAddToPool: true);
            }

            var level = MasterManager.LevelManager.GetCurrentCampaignLevel();
            MasterManager.BattleManager.GiveRewardsForLevel(level, showRewards: false);
            var forKills = RewardsManager.CalculateTotalCoinRewardForEnemyTeamKills(level);
            inventory.AddToRewardsThisRound(forKills, Currency.Coins, showRewards: false);
            // Closes the round for each level, so that its rewards are settled before the next
            // level's affordability check.
            inventory.EndRound();
        }

        MasterManager.SaveManager.SetInt(SavedInts.AnimalUnlockFrontingID, RewardsManager.NoAnimal);
        // Set after the loop, which leaves the level index at 2.
        MasterManager.SaveManager.SetInt(SavedInts.CurrentCampaignLevel, PostFTUELevelId);
        MasterManager.SaveManager.SaveToPrefs();
    }

    /// <summary>
    /// Brings the managers in line with the prefs as they now stand, the save manager ahead of the
    /// others.
    /// </summary>
    static void ReloadManagers()
    {
        Variables.Init();
        MasterManager.SaveManager.Initialise();
        MasterManager.BattleManager.Initialise();
        MasterManager.LevelManager.Initialise();
        MasterManager.AnimalsContainer.Initialise();
        MasterManager.ArmyManager.Initialise();
        MasterManager.InventoryManager.Initialise();
        MasterManager.RewardsManager.Initialise();
        MasterManager.MissionManager.Initialise();
    }
}
