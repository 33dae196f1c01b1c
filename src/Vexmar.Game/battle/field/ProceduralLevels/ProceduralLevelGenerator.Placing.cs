/*
 * Gives each unit of a collection its place on the grid, or reports that they do not all fit.
 * PositionUnitsOnGrid takes the units in order, asks GetClosestPositionForUnit for the best free
 * place and marks its tiles as taken for those that follow. Nothing placed is moved again, so the
 * order decides who gets the middle.
 */
namespace Vexmar.Game;

public sealed partial class ProceduralLevelGenerator
{
    public static readonly Int2 INVALID_POSITION = new(-1, -1);

    /// <summary>Melee units stand in front, ranged ones at the back and fliers between, the toughest of each nearest the middle.</summary>
    bool PositionUnitsOnGrid(GeneratedCollection collection, LevelGenerationDescription desc)
    {
        var (units, grid) = (collection.units, desc.gridSize);
        // Negated so that the highest health comes first, then the highest damage. The result goes
        // back into the collection's own array, where the loop below also writes the positions.
        units.OrderBy(each => (each.unit.animalType, -each.health, -each.dps)).ToArray().CopyTo(units, 0);
        var taken = new bool[grid.X, grid.Y];
        foreach (ref var unit in units.AsSpan())
        {
            if (!Enum.IsDefined(unit.unit.animalType))
                Logger.DebugLogError(this, $"Unknown unit type for unit '{unit.unit}' ({unit.unit.animalType})");

            var row = unit.unit.animalType switch
            {
                AnimalTypes.Ranged => grid.Y - 1,
                AnimalTypes.Flying => grid.Y / 2,
                _ => 0,
            };
            if (!GetClosestPositionForUnit(new Int2(grid.X / 2, row), grid, taken, unit.size, out var position))
                return false;

            unit = unit with { position = position };
            foreach (var tile in Cells(position, unit.size))
                taken[tile.X, tile.Y] = true;
        }

        return true;
    }

    /// <summary>In the innermost ring round the start that has room, the place whose middle is nearest to the start.</summary>
    static bool GetClosestPositionForUnit(Int2 start, Int2 gridSize, bool[,] map, Int2 size, out Int2 position)
    {
        position = INVALID_POSITION;
        (int Ring, float Distance) best = (int.MaxValue, 0);
        // Only corners that keep the whole footprint inside: a unit 2 wide has 4 in 5 columns, and
        // one larger than the grid has none.
        foreach (var corner in Cells(default, gridSize - size + new Int2(1, 1)))
        {
            var (x, y) = corner - start;
            // The ring is compared first. For a unit of one tile, the left neighbour scores (1,
            // 0.5) and the right one (1, 2.5), so left wins.
            var remoteness = (Math.Max(Math.Abs(x), Math.Abs(y)), new Vector2(x + size.X / 2f, y + size.Y / 2f).LengthSquared());
            if (!map[corner.X, corner.Y] && remoteness.CompareTo(best) < 0 && !Cells(corner, size).Any(tile => map[tile.X, tile.Y]))
                (position, best) = (corner, remoteness);
        }

        return position != INVALID_POSITION;
    }

    static IEnumerable<Int2> Cells(Int2 corner, Int2 size)
    {
        for (var y = 0; y < size.Y; y++)
        {
            for (var x = 0; x < size.X; x++)
                yield return corner + new Int2(x, y);
        }
    }
}
