using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The free tiles of a grid on which an army is being planned.</summary>
sealed class TileSet(Int2 grid)
{
    readonly HashSet<Int2> free = [.. GridManager.Cells(grid)];

    public bool Fits(Int2 corner, Int2 footprint) => GridManager.Cells(footprint).All(cell => free.Contains(corner + cell));

    public bool TryTake(Int2 corner, Int2 footprint)
    {
        if (!free.Contains(corner) || !Fits(corner, footprint))
            return false;

        free.ExceptWith(GridManager.Cells(footprint).Select(cell => corner + cell));
        return true;
    }
}
