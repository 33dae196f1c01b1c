/*
 * Maps each tile of the grid to a word, a dot where it is empty, writes each unit over its tiles,
 * and then prints the rows in reverse with their columns lined up.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Writes an army the way that <see cref="ArmyDrawing"/> reads it.</summary>
static class Drawing
{
    public static string Of(IEnumerable<UnitLoccationContainer> army, Int2 grid, string indent)
    {
        var words = GridManager.Cells(grid).ToDictionary(tile => tile, _ => ".");
        foreach (var placed in army)
        {
            var unit = MasterManager.AnimalsContainer.GetAnimalUnit(placed.unitID)!;
            var tiles = GridManager.Cells(unit.Sheet.Footprint).Select(cell => placed.pivotTile - placed.anchorTile + cell).ToList();
            tiles.ForEach(tile => words[tile] = "+");
            // The last cell of a footprint carries the name and the others a plus. Reversed below,
            // that cell is printed before the unit's other tiles.
            words[tiles[^1]] = $"{unit.animalEnum}{placed.unitRank}{(placed.isBoss ? "!" : "")}";
        }

        var widths = words.AggregateBy(word => word.Key.X, 0, (widest, word) => Math.Max(widest, word.Value.Length)).ToDictionary();
        return string.Concat(
            GridManager.Cells(grid).Reverse().Chunk(grid.X).Select(row =>
                $"{indent}{string.Join("  ", row.Select(tile => words[tile].PadRight(widths[tile.X]))).TrimEnd()}\n"));
    }
}
