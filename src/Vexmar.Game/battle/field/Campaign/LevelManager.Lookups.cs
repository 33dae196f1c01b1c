/*
 * Answers questions about campaign and challenge levels by walking through stages in order. Most
 * campaign searches build on StagesFrom, which yields stages one by one, and RemainingIn, which
 * drops levels before the current one. Both are lazy, so a search that ends early does not ask for
 * later stages. The range searches see only the current stage and LevelContainerFuture. A failed
 * search gives null, -1 or a false Found, in some cases with a log entry.
 */
using System.Runtime.CompilerServices;

namespace Vexmar.Game;

public sealed partial class LevelManager
{
    /// <summary>Looks in the current stage only.</summary>
    public Level? GetLevelAtIndex(int index) => currentCampaignLevelContainer.GetLevel(index);

    public int[] GetCurrentLevelIndexes() => currentCampaignLevelContainer.GetIndexesSorted();

    /// <summary>
    /// Null when no stage follows; a following stage without levels would throw.
    /// </summary>
    public Level? GetFirstLevelInNextContainer() => LevelContainerFuture.FirstOrDefault()?.levels[0];

    public (AnimalUnit Unit, int Rank)[] GetCurrentLevelBossAnimals() =>
        currentCampaignLevelContainer.GetBossAnimals(CurrentCampaignLevelIndex);

    /// <summary>
    /// The id is a place counted from 0 across the stages, not a levelIndex. With stages of 10 and
    /// 8 levels, id 12 is the third level of the second stage. A negative or too large id gives
    /// null.
    /// </summary>
    public Level? GetLevelByLevelId(int levelId)
    {
        var level = StagesFrom(0).SelectMany(stage => stage.levels).ElementAtOrDefault(levelId);
        if (level is null)
            Logger.DebugLogWarning(this, $"Could not find the desired level [LevelId={levelId}] in the Levels Containers.");
        return level;
    }

    /// <summary>The place in the campaign of the stage that holds the level; -1 when none does.</summary>
    public int GetLevelContainerWithLevelIndex(int levelIndex, out LevelContainer? container, int startingContainerIndex = 0) =>
        (container = GetLevelContainerWithIndex(levelIndex, startingContainerIndex))?.CurrentIndex ?? -1;

    /// <summary>
    /// Stages before the starting one are not searched, even if they hold the level. A start past
    /// the last stage gives null.
    /// </summary>
    public LevelContainer? GetLevelContainerWithIndex(int index, int startingContainerIndex = 0) =>
        StagesFrom(startingContainerIndex).FirstOrDefault(stage => stage.ContainsIndex(index));

    /// <summary>The current level and all that follow it.</summary>
    public IEnumerable<Level> RemainingLevels() => RemainingIn(StagesFrom(CurrentCampaignLevelContainerIndex));

    /// <summary>
    /// The A/B switch is read on each call. A challenge that is missing from the chosen table
    /// throws; only None is answered with null here.
    /// </summary>
    public LevelContainer? GetChallengeContainer(ChallengeLevel challenge)
    {
        var locations =
            ABTestingManager.UseOldChallengeSystem ? list.OldChallengeLevelContainerLocations : list.NewChallengeLevelContainerLocations;
        if (challenge != ChallengeLevel.None)
            return Container(locations[challenge]);

        Logger.DebugLogError(this, "Attempting to get the challenge container from the None challenge.");
        return null;
    }

    public Level? GetChallengeLevel(ChallengeLevel challenge, int levelIndex)
    {
        // Must come before the lookup below, which relies on GetChallengeContainer not having been
        // given None.
        if (challenge == ChallengeLevel.None)
        {
            Logger.DebugLogError(this, "Attempting to get a challenge level from the None challenge.");
            return null;
        }

        // Here the index is the place within the container, counted from 0.
        var level = GetChallengeContainer(challenge)!.levels.ElementAtOrDefault(levelIndex);
        if (level is null)
            Logger.DebugLogError(this, $"Index {levelIndex} is not a valid level in the {challenge} container.");
        return level;
    }

    /// <summary>The first boss within that many levels. The current level has the offset 0.</summary>
    public (bool Found, int Offset, LocIDs BossName) BossFightInRange(int range) =>
        FirstInRange(range, level => level.hasBoss) is { } level
            ? (true, level.levelIndex - CurrentCampaignLevelIndex, level.bossName)
            : (false, -1, LocIDs.None);

    /// <summary>
    /// With consecutive indexes, a current level of 12 and the unlock at 15, the offset is 3, and
    /// it takes a range of at least 4 to find it, as the current level counts as the first.
    /// </summary>
    public (bool Found, int Offset) AnimalUnlockInRange(int range) =>
        FirstInRange(range, level => level.unlocksAnimal) is { } level ? (true, level.levelIndex - CurrentCampaignLevelIndex) : (false, -1);

    /// <summary>The most of each unit that any level left in the current stage fields.</summary>
    public Dictionary<(int ID, bool IsBoss), int> GetAnimalsNeededForContainer() =>
        LevelContainer.LargestCounts(RemainingIn([currentCampaignLevelContainer]).Select(level => level.levelUnits));

    /// <summary>The animal that the player will be the soonest to meet that many times, replaying the last level if need be.</summary>
    public int GetFirstAnimalIDToOccurTargetTimes(int target)
    {
        var counts = new Dictionary<int, int>();
        // Concat reaches Replays only after the campaign has run out.
        var levels = RemainingIn(StagesAhead()).Concat(Replays());
        foreach (var id in levels.SelectMany(level => level.levelUnits).Select(placed => placed.unitID))
        {
            // Each placed unit counts once, in playing order, and the first to reach the target
            // wins. For a target of 3 and units 4, 7, 4, 7, 4, the answer is 4. A target of 1 or
            // less returns the first unit met.
            if ((counts[id] = counts.GetValueOrDefault(id) + 1) < target)
                continue;

            Logger.DebugLog(this, $"{id} is the chosen one.");
            return id;
        }

        // For a positive target, reached only if the last level fields no units.
        return -1;

        IEnumerable<LevelContainer> StagesAhead()
        {
            foreach (var (ahead, stage) in StagesFrom(CurrentCampaignLevelContainerIndex).Index())
            {
                if (ahead > 1)
                    Logger.DebugLog(this, "Looking for level index in subsequent level containers");
                yield return stage;
            }
        }

        IEnumerable<Level> Replays()
        {
            Logger.DebugLog(this, "Final level index has been surpassed, returning animals in the final level.");
            // As many replays as the target are enough, because each unit in that level then
            // occurs at least that often.
            for (var i = 0; i < target; i++)
                yield return Stage(ContainerCount - 1).levels[^1];
        }
    }

    /// <summary>
    /// The compiler fills in the calling method's name for the log. A range of 0 or less is logged
    /// and then finds nothing, since Take yields no levels.
    /// </summary>
    Level? FirstInRange(int range, Func<Level, bool> matches, [CallerMemberName] string caller = "")
    {
        if (range <= 0)
            Logger.DebugLogError(this, $"Invalid range of {range} provided to {caller}.");
        // Earlier levels are dropped before Take, so the range is counted from the current level
        // and may run on into later stages.
        return RemainingIn([currentCampaignLevelContainer, .. LevelContainerFuture]).Take(range).FirstOrDefault(matches);
    }

    /// <summary>
    /// The current index is read while the result is walked, not when this is called.
    /// </summary>
    IEnumerable<Level> RemainingIn(IEnumerable<LevelContainer> stages) =>
        stages.SelectMany(stage => stage.levels).Where(level => level.levelIndex >= CurrentCampaignLevelIndex);

    /// <summary>
    /// Skipping works on positions, before Stage is called, so skipped stages are not fetched. A
    /// negative position starts at the first.
    /// </summary>
    IEnumerable<LevelContainer> StagesFrom(int position) => Enumerable.Range(0, ContainerCount).Skip(position).Select(Stage);
}
