/*
 * Reads the campaign's stages and the challenge files through StageFile.Load, and checks what only
 * shows across levels or against other recipes. The campaign is walked in order, with the grid
 * carried from each level to the next; the challenges are then judged file by file, with one line
 * for a file however many of its levels fail.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Reading a stage already refuses unknown animals, bad ranks and footprints that overlap or overhang.</summary>
sealed class Levels : IContentCheck
{
    const int LargestGrid = 7;

    /// <summary>The least distance between front rows that keeps every obstacle off the tiles.</summary>
    const float RoomForObstacles = 5;

    public IEnumerable<string> Problems()
    {
        var list = LevelList.Shipped;
        var stages = Content.List(list.CampaignFolder).Select(Read).ToList();
        if (stages.Count <= list.MaxiumLevelStorage)
            yield return $"{list.CampaignFolder}: the campaign needs more stages than maxiumLevelStorage";

        var grid = new Int2(0, 0);
        foreach (var (place, level) in stages.SelectMany(stage => stage.levels).Index())
        {
            if (level.levelIndex != place)
                yield return $"{list.CampaignFolder}: the campaign's level {place} is numbered {level.levelIndex}";
            // Each axis is compared by itself, so 6 by 4 after 5 by 5 counts as shrinking. The
            // start at 0 by 0 lets the first level pass.
            if (level.levelGridSize.X < grid.X || level.levelGridSize.Y < grid.Y)
                yield return $"{list.CampaignFolder}: level {place} shrinks the player's grid";
            if (!IsPlayable(level))
                yield return $"{list.CampaignFolder}: level {place} has no enemy, or a grid beyond {LargestGrid} tiles";
            if (EnvironmentRecipe.Of(level.environmentArea).Palettes.ElementAtOrDefault(level.paletteIndex) is null)
                yield return $"{list.CampaignFolder}: level {place} names a palette that {level.environmentArea} lacks";
            // Taken over even after a shrink, so that one drop gives one line: widths of 5, 4 and
            // 4 are reported only at the second.
            grid = level.levelGridSize;
        }

        foreach (var (mode, path) in list.NewChallengeLevelContainerLocations.Union(list.OldChallengeLevelContainerLocations))
        {
            // The pattern refuses a file with no levels, which All alone would let through.
            if (Read(path).levels is not [_, ..] levels
                || !levels.All(level => IsPlayable(level) && level.challengeLevel == mode && HasScenery(level)))
                yield return $"{path}: it needs levels of {mode}, each with an enemy, a surface, and obstacles with room for them";
        }
    }

    static LevelContainer Read(string path) => StageFile.Load(path, MasterManager.AnimalsContainer);

    /// <summary>
    /// The obstacles are looked up in one list for all modes, but the surface in the list of the
    /// level's own mode; an index outside either gives null and fails.
    /// </summary>
    static bool HasScenery(Level level) =>
        level.gridDistanceFromPlayer >= RoomForObstacles
        && ChallengeRecipe.Obstacles.ElementAtOrDefault(level.challengeIndex) is not null
        && ChallengeRecipe.Of(level.challengeLevel).Surfaces.ElementAtOrDefault(level.floorIndex) is not null;

    static bool IsPlayable(Level level) =>
        level.levelUnits.Length > 0 && Math.Max(level.levelGridSize.X, level.levelGridSize.Y) <= LargestGrid;
}
