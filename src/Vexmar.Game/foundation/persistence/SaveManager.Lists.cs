/*
 * Turns lists of ids, cells and missions into slot text and back. Records splits a slot's text
 * into fields, and loaders that need more than the first field drop records that are too short
 * before mapping the rest. Read and Write are the shared way to a slot, for the army and formation
 * code as well.
 */
namespace Vexmar.Game;

// The slots that hold plain lists.
public sealed partial class SaveManager
{
    /// <summary>"12-4-7".</summary>
    public void SaveAnimalsArray(IEnumerable<int> ids, SavedStrings slot) => Write(slot, SaveText.Join(ids, id => $"{id}"));

    /// <summary>
    /// An id that cannot be read stays in the list as 0.
    /// </summary>
    public List<int> LoadAnimalsArray(SavedStrings slot) => [.. Records(slot).Select(fields => SaveText.Number(fields[0]))];

    /// <summary>"0:0-1:0-1:1".</summary>
    public void SaveTreeOfLifeUnlocks(IEnumerable<Int2> cells)
    {
        Write(SavedStrings.TreeOfLifeUnlocks, SaveText.Join(cells, cell => $"{cell.X}:{cell.Y}"));
        DataBackupUtility.FlagBackup();
    }

    public List<Int2> LoadTreeOfLifeUnlocks() =>
        [.. Records(SavedStrings.TreeOfLifeUnlocks).Where(fields => fields.Length >= 2).Select(Cell)];

    /// <summary>"KillAnimals:Easy:3:False-KillSpecificAnimals:Hard:0:False:Fox".</summary>
    public void SaveDailyMissions(IEnumerable<Mission?> missions) =>
        Write(SavedStrings.DailyMissions, SaveText.Join(missions.OfType<Mission>(), mission =>
            $"{mission.missionID}:{mission.difficulty}:{mission.progress}:{mission.claimed}"
            + (mission.missionID == Missions.KillSpecificAnimals ? $":{mission.animal}" : "")));

    /// <summary>Null when none were saved.</summary>
    public Mission[]? LoadDailyMissions() =>
        Records(SavedStrings.DailyMissions).Where(fields => fields.Length >= 4).Select(ReadMission).ToArray() is [_, ..] missions
            ? missions
            : null;

    /// <summary>
    /// Needs at least four fields. The goal comes from the current table, not from the save.
    /// </summary>
    static Mission ReadMission(string[] fields)
    {
        var kind = SaveText.Member<Missions>(fields[0]);
        var difficulty = SaveText.Member<MissionDifficulty>(fields[1]);
        var goal = MissionsStats.statsById[kind].goals[(int)difficulty];

        // The table may have lowered the goal since, and a mission is complete only when the two are equal.
        var progress = Math.Clamp(SaveText.Number(fields[2]), 0, goal);
        // With a saved progress of 5 and a goal of 3, progress becomes 3 and notified true;
        // notified is worked out here because it is not saved.
        return new Mission
        {
            missionID = kind,
            difficulty = difficulty,
            progress = progress,
            goal = goal,
            claimed = bool.TryParse(fields[3], out var claimed) && claimed,
            notified = progress == goal,
            animal = fields is [_, _, _, _, var target, ..] ? SaveText.Member<Animals>(target) : default,
        };
    }

    static Int2 Cell(string[] fields) => new(SaveText.Number(fields[0]), SaveText.Number(fields[1]));

    IEnumerable<string[]> Records(SavedStrings slot) => SaveText.Split(Read(slot));

    /// <summary>
    /// Unlike GetString, this does not add an unwritten slot to the cache.
    /// </summary>
    string Read(SavedStrings slot) => runtimeStrings.GetValueOrDefault(slot, "");

    /// <summary>
    /// Updates the cache and, while it mirrors the store, the store's memory at once; reaching the
    /// device still takes a save of the store.
    /// </summary>
    void Write(SavedStrings slot, string text) => SetString(slot, text, saveImmediately: true);
}
