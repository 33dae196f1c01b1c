/*
 * Loads the missions table from CSV into a list in row order and a dictionary by kind, from which
 * MissionManager takes its goals. The static constructor fills both before first use, and a later
 * call to Initialise reads the table again and replaces them. A bad row makes loading throw rather
 * than being skipped.
 */
using VNUtils;

namespace Vexmar.Game;

/// <summary>The missions table: what each kind of mission asks and pays.</summary>
public static class MissionsStats
{
    static MissionsStats() => Initialise();

    public static IReadOnlyList<MissionsStat> stats { get; private set; } = [];

    public static Dictionary<Missions, MissionsStat> statsById { get; private set; } = [];

    public static void Initialise()
    {
        var rows = CSV.PopulateFromCSV(Global.missionsPath) ?? [];
        stats = [.. rows.Where(row => !row.All(string.IsNullOrWhiteSpace)).Select(row => new MissionsStat(row))];
        // Throws if two rows name the same mission.
        statsById = stats.ToDictionary(stat => stat.missionID);
    }

    /// <summary>One row. Its lists are indexed by <see cref="MissionDifficulty"/>.</summary>
    public sealed class MissionsStat(string[] row)
    {
        public readonly Missions missionID = Enum.Parse<Missions>(row[(int)CSVColumns.MissionID]);
        public readonly int[] goals = Numbers(row[(int)CSVColumns.Goals]);
        public readonly int[] coinReward = Numbers(row[(int)CSVColumns.CoinReward]);
        public readonly int[] gemReward = Numbers(row[(int)CSVColumns.GemReward]);
        public readonly int[] ticketReward = Numbers(row[(int)CSVColumns.TicketReward]);
        public readonly LocIDs descritpion = Enum.Parse<LocIDs>(row[(int)CSVColumns.Description]);

        /// <summary>
        /// Each position is a column index in the CSV, so the order here must match the table's.
        /// </summary>
        public enum CSVColumns
        {
            MissionID,
            Goals,
            CoinReward,
            GemReward,
            TicketReward,
            Description,
        }

        /// <summary>
        /// A cell of 5,10,20 gives 5 for Easy, 10 for Medium and 20 for Hard.
        /// </summary>
        static int[] Numbers(string cell) => [.. cell.Split(',').Select(SaveText.Number)];
    }
}
