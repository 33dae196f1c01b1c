using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The save of a player who has just reached a campaign level, and has seen everything that comes before it.</summary>
public static class PlausibleSave
{
    /// <summary>From this level index on, the player is part of the way through a day's missions.</summary>
    public const int BusyLevel = 37;

    /// <summary>The army's strength against the enemy's, on paper.</summary>
    const float Advantage = 1.5f;

    /// <summary>Up to this level a card still has its first price, so that a script can count on affording some.</summary>
    const int LastLevelOfCheapCards = 40, CardsPerLevel = 7;

    const float ShareOfTilesFilled = 0.55f;

    const int ArenaVeteranLevel = 40;

    /// <summary>What is shown only once, and the level index at which it is.</summary>
    static readonly (string Key, int Level)[] seenOnce =
    [
        ("Has_Seen_Buying_FTUE", 1),
        ("Has_Seen_Merging_FTUE", FightArea.FirstMergeLevel),
        ("Has_Seen_Chest_FTUE", 6),
        ("Has_Been_Asked_For_Local_Notifs", 6),
        ("Has_Seen_FoodThrow_FTUE", 10),
        ("Has_Seen_Rate_Me", 16),
        ("Has_Seen_Ad_Warning", 19),
        ("Has_Seen_Arena_Unlock", 25),
        ("Has_Seen_TOL_FTUE", Global.treeOfLifeUnlockLevel),
        ("Has_Seen_TOL_FTUE_Boost", Global.treeOfLifeUnlockLevel),
    ];

    /// <summary>Fills the store, which should be empty, before the game's main scene has read it.</summary>
    public static void Write(int levelIndex)
    {
        var catalogue = AnimalsContainer.Load();
        catalogue.Initialise();
        var stages = Content.List(LevelList.Shipped.CampaignFolder).Select(path => StageFile.Load(path, catalogue));
        var (place, stage) = stages.Index().FirstOrDefault(each => each.Item.ContainsIndex(levelIndex));
        var level = stage?.GetLevel(levelIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(levelIndex), $"The campaign has no level {levelIndex}.");

        Set(SavedInts.CurrentCampaignLevel, levelIndex);
        Set(SavedInts.CurrentCampaignLevelContainer, place);
        Set(SavedInts.Coins, levelIndex == 0 ? 0 : 3 * level.baseCoinReward);
        Set(SavedInts.TotalCardPurchases, CardsPerLevel * Math.Max(levelIndex - LastLevelOfCheapCards, 0));
        Set(SavedInts.Gems, 4 * levelIndex);
        Set(SavedInts.Diamonds, 4 * Math.Max(levelIndex - Global.challengesUnlockLevel, 0));
        Set(SavedInts.BasicChests, levelIndex >= 6 ? 1 : 0);
        foreach (var (key, _) in seenOnce.Where(once => once.Level < levelIndex))
            ExtendedPrefs.SetInt(key, 1);
        foreach (var challenge in ChallengesContainer.Load().challengeInfos.Where(challenge => challenge.levelUnlockedAt < levelIndex))
            ExtendedPrefs.SetInt($"{challenge.challenge}_{nameof(challenge.hasBeenFronted)}", 1);
        if (levelIndex >= ArenaVeteranLevel)
            UI_PvpMain.FTUE = UI_PvpMain.FTUEState.Completed;
        ExtendedPrefs.SetString($"{SavedStrings.NextVIPRewardTime}", $"{App.LocalNow.AddDays(1)}");

        if (levelIndex >= BusyLevel)
            WriteMissions();

        // The first lessons count on the army that a new game is given.
        if (levelIndex >= Global.PostFTUELevelId)
            WriteArmy(ArmyFor(level, catalogue));
    }

    static void Set(SavedInts slot, int value) => ExtendedPrefs.SetInt($"{slot}", value);

    static void WriteMissions()
    {
        ExtendedPrefs.SetString(
            $"{SavedStrings.DailyMissions}",
            "BattleVictories:Easy:2:False-CoinsFromAds:Easy:0:False-KillAnimals:Medium:78:False-"
            + "OpenChests:Medium:1:False-CoinsFromIdle:Hard:100:False-GetNewAnimals:Hard:19:False");
        ExtendedPrefs.SetString($"{SavedStrings.DailyMissionsEndTime}", $"{App.LocalNow.AddHours(16)}");
    }

    static void WriteArmy(List<UnitLoccationContainer> army)
    {
        ExtendedPrefs.SetString(
            $"{SavedStrings.ArmyInventory}", string.Join('_', army.Select(unit => $"{unit.unitID}:{unit.armyID}:{unit.unitRank}")));
        ExtendedPrefs.SetString(
            $"{SavedStrings.CurrentFormation}",
            string.Join('-',
                army.Select(unit => $"{unit.unitID}:{unit.armyID}:{unit.unitRank}:0,0:{unit.pivotTile.X},{unit.pivotTile.Y}")));
    }

    // The latest animals, fighters in front, raised a rank at a time until they should win.
    static List<UnitLoccationContainer> ArmyFor(Level level, AnimalsContainer catalogue)
    {
        var grid = level.levelGridSize;
        var unlocked = catalogue.AllAnimals
            .Where(unit => unit.unlockCondition == AnimalUnlockConditions.Progression && unit.levelUnlockedAt < level.levelIndex)
            .Where(unit => unit.animal.AnimalSize == new Int2(1, 1))
            .OrderByDescending(unit => unit.levelUnlockedAt)
            .ToArray();
        var count = Math.Min((int)(grid.X * grid.Y * ShareOfTilesFilled), level.levelIndex + 1);
        List<UnitLoccationContainer> army =
        [
            .. Enumerable.Range(0, count)
                .Select(i => unlocked[i % unlocked.Length])
                .OrderBy(unit => unit.animalType != AnimalTypes.Meelee)
                .Select((unit, i) => new UnitLoccationContainer(unit.id, i, 1, default, new Int2(i % grid.X, i / grid.X), isBoss: false)),
        ];

        var wanted = Advantage * Strength.Of(level, catalogue);
        for (var i = 0; Strength.Of(army, catalogue) < wanted && army[i % count].unitRank < Global.maxRank; i++)
            army[i % count].unitRank++;
        return army;
    }
}
