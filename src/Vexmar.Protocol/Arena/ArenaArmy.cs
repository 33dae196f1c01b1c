namespace Vexmar.Protocol;

/// <summary>
/// An arena army as the game uploads it, unpacked: where each unit stands on the arena's grid. The game and the server hold it
/// to one rule, and measure it by one formula, so that neither takes the other's word for it.
/// </summary>
/// <param name="Formation">The totals that the game sends beside it are left unread: the server works them out itself.</param>
public sealed record ArenaArmy(ArenaUnit?[] Formation, ArenaCell GridSize)
{
    public const int LowestRank = 1, HighestRank = 10;

    /// <summary>The statistic keeps three decimals of an army's health over its damage per second.</summary>
    public const float RankStatisticMultiplier = 1000;

    /// <summary>Five columns and four rows.</summary>
    public static readonly ArenaCell Grid = new(5, 4);

    /// <summary>An army's strength as a statistic. One that can do no damage has the lowest there is.</summary>
    public static int RankOf(float dps, float health) =>
        health / dps * RankStatisticMultiplier is var rank && float.IsInfinity(rank) ? int.MinValue : (int)MathF.Round(rank);

    /// <summary>Null for an army that the game could have made; otherwise what is wrong with it, in a sentence.</summary>
    /// <param name="footprintOf">The columns and rows that a species covers; null for an id that is no species.</param>
    public string? Problem(Func<int, ArenaCell?> footprintOf)
    {
        if (GridSize != Grid)
            return $"An arena army stands on a grid of {Grid.X} by {Grid.Y}.";
        if (Formation.Length == 0)
            return "An arena army has at least one unit.";
        if (Formation.Length > Grid.X * Grid.Y)
            return $"An arena army has at most {Grid.X * Grid.Y} units.";

        var taken = new bool[Grid.X, Grid.Y];
        foreach (var unit in Formation)
        {
            if (unit is null)
                return "An arena army has no empty places in its list of units.";
            if (unit.IsBoss)
                return "An arena army has no bosses.";
            if (unit.UnitRank is < LowestRank or > HighestRank)
                return $"A unit's rank is {LowestRank} to {HighestRank}.";
            if (footprintOf(unit.UnitID) is not { } footprint)
                return $"There is no unit {unit.UnitID}.";

            var corner = new ArenaCell(unit.PivotTile.X - unit.AnchorTile.X, unit.PivotTile.Y - unit.AnchorTile.Y);
            if (!Covers(unit.AnchorTile, footprint))
                return "A unit stands on a cell of its own footprint.";
            for (var x = corner.X; x < corner.X + footprint.X; x++)
            {
                for (var y = corner.Y; y < corner.Y + footprint.Y; y++)
                {
                    if (!Covers(new ArenaCell(x, y), Grid))
                        return "Every unit stands wholly on the grid.";
                    if (taken[x, y])
                        return "No two units stand on one cell.";
                    taken[x, y] = true;
                }
            }
        }

        return null;

        static bool Covers(ArenaCell cell, ArenaCell size) => cell.X >= 0 && cell.Y >= 0 && cell.X < size.X && cell.Y < size.Y;
    }
}

/// <summary>A unit of an arena army: its species, its rank, and the cell of its footprint that stands on its grid cell.</summary>
public sealed record ArenaUnit(int UnitID, int UnitRank, ArenaCell AnchorTile, ArenaCell PivotTile, bool IsBoss);

/// <summary>A column and a row, or a number of each.</summary>
public readonly record struct ArenaCell(int X, int Y);
