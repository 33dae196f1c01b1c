using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A formation drawn in roles on the largest grid. data/content/levels/plan/ideas.yaml explains the letters.</summary>
sealed record Idea(string Name, string Drawing)
{
    public const char Boss = 'B';

    /// <summary>The columns, and the rows from the front, that a grid of 4, 5, 6 and 7 tiles keeps.</summary>
    static readonly int[][] columns = [[0, 2, 4, 6], [0, 1, 3, 5, 6], [0, 1, 2, 4, 5, 6], [0, 1, 2, 3, 4, 5, 6]];

    static readonly int[][] rows = [[0, 1, 4, 6], [0, 1, 2, 4, 6], [0, 1, 2, 3, 4, 6], [0, 1, 2, 3, 4, 5, 6]];

    public bool HasBoss => Drawing.Contains(Boss);

    public static Idea[] Load() => Content.Load<Idea[]>("content/levels/plan/ideas.yaml");

    /// <summary>The letters on a grid of that size, front row first.</summary>
    public List<(Int2 Tile, char Letter)> On(Int2 grid)
    {
        var lines = Drawing.Replace(" ", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var (across, deep) = (columns.Single(kept => kept.Length == grid.X), rows.Single(kept => kept.Length == grid.Y));
        var cells = GridManager.Cells(grid).Select(tile => (Tile: tile, Letter: lines[^(deep[tile.Y] + 1)][across[tile.X]]));
        return [.. cells.Where(cell => cell.Letter != '.')];
    }
}
