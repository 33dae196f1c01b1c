/*
 * Loads the campaign's stages in the order of their folder and flattens them into one list of
 * levels, so that a level's number serves as its position in that list. Problems first looks at
 * stages, then at the unlocks that the animal sheets claim, and last at each level for lulls and
 * for its acorn reward.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>What the rest of the game, and its player, expect of the campaign as a whole.</summary>
sealed class Campaign : IContentCheck
{
    /// <summary>Up to the first of these levels, an animal is unlocked at least once in the second.</summary>
    const int BusyUntil = 100, LongestLull = 5;

    /// <summary>Its chest is the one that the home screen teaches the player to open.</summary>
    const int FirstChestLevel = 5;

    /// <summary>
    /// Serves only the messages; the stages themselves are found through
    /// LevelList.Shipped.CampaignFolder, so the two have to change together.
    /// </summary>
    const string Stages = "content/levels/campaign";

    public IEnumerable<string> Problems()
    {
        var catalogue = MasterManager.AnimalsContainer;
        var stages = Content.List(LevelList.Shipped.CampaignFolder).Select(path => StageFile.Load(path, catalogue)).ToList();
        var levels = stages.SelectMany(stage => stage.levels).ToList();

        foreach (var stage in stages.Where(stage => !stage.levels[^1].hasBoss))
            yield return $"{Stages}: no boss closes {stage.levelName}";
        if (stages.DistinctBy(stage => stage.levelName).Count() < stages.Count)
            yield return $"{Stages}: two stages share a name";
        // Levels count from 0, so this is the sixth, and the campaign must have at least that many
        // for the index to hold.
        if (levels[FirstChestLevel].chestRewards[(int)ChestTypes.BasicChest] == 0)
            yield return $"{Stages}: level {FirstChestLevel} must pay a basic chest";

        foreach (var unit in catalogue.UnlockedByLevels().Where(unit => unit.levelUnlockedAt > 0))
        {
            // Past the last level ElementAtOrDefault gives null, which is reported in the same
            // line as a level that unlocks another species.
            if (levels.ElementAtOrDefault(unit.levelUnlockedAt) is not { } level || level.animalUnlockable != unit.animalEnum)
                yield return $"{SheetOf(unit)}: level {unit.levelUnlockedAt} unlocks another animal, or there is no such level";
            else if (!levels.Take(level.levelIndex + 1).Any(earlier => earlier.levelUnits.Any(placed => placed.unitID == unit.id)))
            {
                yield return $"{SheetOf(unit)}: it is unlocked by level {unit.levelUnlockedAt} before any level up to that one fields it. "
                    + $"Draw it into one of their armies in {Stages} (./dev make-levels does so in the stages it makes), "
                    + "or give it another unlock";
            }
        }

        foreach (var level in levels)
        {
            // The window includes the level itself: level 10 looks at 10 to 14. The last window
            // starts at 95, as 95 + 5 is still within 100. A lull of seven levels holds three such
            // windows and so gives three lines.
            var coming = levels.Skip(level.levelIndex).Take(LongestLull);
            if (level.levelIndex + LongestLull <= BusyUntil && !coming.Any(next => next.unlocksAnimal))
                yield return $"{Stages}: nothing new comes in the {LongestLull} levels from {level.levelIndex}";

            // The two amounts are compared only when both are above 0; a level that pays none, or
            // a shown reward of 0, passes.
            var (paid, shown) = (level.CurrencyRewards[(int)Currency.Diamonds], ABTestingManager.TOLAcornLevelReward);
            if (paid > 0 && shown > 0 && paid != shown)
                yield return $"{Stages}: level {level.levelIndex} pays {paid} acorns, but the end of its round would show {shown}";
        }
    }

    static string SheetOf(AnimalUnit unit) => $"{AnimalSheet.Folder}/{unit.animalEnum}.yaml";
}
