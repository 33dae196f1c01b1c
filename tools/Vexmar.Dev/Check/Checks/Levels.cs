using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Reading a stage already refuses unknown animals, bad ranks and footprints that overlap or overhang.</summary>
sealed class Levels : IContentCheck
{
    const int LargestGrid = 7;

    public IEnumerable<string> Problems()
    {
        var list = LevelList.Shipped;
        var stages = Content.List(list.CampaignFolder).Select(Read).ToList();
        if (stages.Count <= list.MaxiumLevelStorage)
            yield return "the campaign needs more stages than maxiumLevelStorage";

        var grid = new Int2(0, 0);
        foreach (var (place, level) in stages.SelectMany(stage => stage.levels).Index())
        {
            if (level.levelIndex != place)
                yield return $"the campaign's level {place} is numbered {level.levelIndex}";
            if (level.levelGridSize.X < grid.X || level.levelGridSize.Y < grid.Y)
                yield return $"level {place} shrinks the player's grid";
            if (!IsPlayable(level))
                yield return $"level {place} has no enemy, or a grid beyond {LargestGrid} tiles";
            grid = level.levelGridSize;
        }

        foreach (var (mode, path) in list.NewChallengeLevelContainerLocations.Union(list.OldChallengeLevelContainerLocations))
        {
            if (Read(path).levels is not [_, ..] levels
                || !levels.All(level => IsPlayable(level) && level.challengeLevel == mode && level.gridDistanceFromPlayer >= 1))
                yield return $"{path} needs levels of {mode}, each with an enemy and a distance";
        }
    }

    static LevelContainer Read(string path) => StageFile.Load(path, MasterManager.AnimalsContainer);

    static bool IsPlayable(Level level) =>
        level.levelUnits.Length > 0 && Math.Max(level.levelGridSize.X, level.levelGridSize.Y) <= LargestGrid;
}
