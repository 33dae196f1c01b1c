using System.Globalization;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// The server holds uploaded armies to the arena's grid, and measures them for the search, by its own table of each unit's
/// footprint and of its damage per second and health at each rank, as the game measures them.
/// </summary>
sealed class ArenaUnits : IContentCheck
{
    public const string Table = "backend/arena/units.tsv";

    public IEnumerable<string> Problems()
    {
        var written = File.ReadLines(Path.Combine(Content.Folder, Table)).Where(line => !line.StartsWith('#')).ToHashSet();
        return
        [
            .. Lines().Where(line => !written.Remove(line)).Select(line => $"{Table} needs the line '{line}'"),
            .. written.Select(line => $"{Table} has the line '{line}', which is no unit's"),
        ];
    }

    /// <summary>One line a unit: its id, its name for the reader, its columns and rows, and its figures at ranks 1, 2 and on.</summary>
    public static IEnumerable<string> Lines() =>
        from unit in MasterManager.AnimalsContainer.AllAnimals
        let measured = Enumerable.Range(1, ProceduralLevelGenerator.MAX_RANK).Select(rank => Measure(unit.id, rank)).ToList()
        let footprint = unit.animal.AnimalSize
        select string.Join('\t',
            $"{unit.id}", $"{unit.animalEnum}", $"{footprint.X}x{footprint.Y}",
            Figures(measured.Select(each => each.Dps)), Figures(measured.Select(each => each.Health)));

    static (float Dps, float Health) Measure(int unit, int rank)
    {
        MasterManager.ProceduralLevelGenerator.GetStatsForUnits([new UnitLoccationContainer { unitID = unit, unitRank = rank }],
            out var dps, out var health);
        return (dps, health);
    }

    static string Figures(IEnumerable<float> figures) =>
        string.Join(',', figures.Select(figure => figure.ToString("R", CultureInfo.InvariantCulture)));
}
