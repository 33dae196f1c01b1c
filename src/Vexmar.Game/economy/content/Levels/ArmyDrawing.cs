/*
 * Turns a drawing into a grid size and the units standing on it. Read splits the text into one
 * word per tile and turns it round to the enemy's view. Place then parses each animal's word, and
 * strikes the tiles that its body covers from a shared set. Whatever is left in that set belongs
 * to no animal and is an error.
 */
using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>An enemy army drawn as rows of text, the way the player sees it: the last row is its front.</summary>
public static partial class ArmyDrawing
{
    const string Empty = ".", Covered = "+";

    public static (Int2 GridSize, UnitLoccationContainer[] Units) Read(ContentNode drawing, AnimalsContainer catalogue)
    {
        var rows = drawing.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        if (rows.Count == 0 || rows.Any(row => row.Length != rows[0].Length))
            throw drawing.Problem("every row needs the same number of tiles");

        // The enemy's grid faces the player, so its first tile is drawn last.
        var size = new Int2(rows[0].Length, rows.Count);
        // On a drawing 3 wide and 2 high, tile (0, 0) reads the last word of the last row, and
        // tile (2, 1) the first word of the first row.
        var tiles = GridManager.Cells(size).ToDictionary(tile => tile, tile => rows[^(tile.Y + 1)][^(tile.X + 1)]);
        var unclaimed = tiles.Keys.Where(tile => tiles[tile] == Covered).ToHashSet();
        // ToArray matters here: Place removes tiles from unclaimed as it runs, so a lazy query
        // would leave the set full when the next line counts it.
        var units = tiles.Where(tile => tile.Value is not (Empty or Covered)).Select(tile => Place(tile.Value, tile.Key)).ToArray();
        return unclaimed.Count == 0 ? (size, units) : throw drawing.Problem($"a '{Covered}' belongs to no animal");

        UnitLoccationContainer Place(string word, Int2 tile)
        {
            // A word that doesn't match has empty groups, so the species fails to parse and the
            // error below is thrown before the rank is read. The enum's value is used directly as
            // the unit's id, so the two must agree.
            var parts = UnitWord().Match(word);
            var unit = (Enum.TryParse<Animals>(parts.Groups["species"].Value, out var species) ? catalogue.FindAnimal((int)species) : null)
                ?? throw drawing.Problem($"'{word}' is not an animal and a rank from 1 to {Global.maxRank}, such as Boar2");

            var footprint = unit.animal.AnimalSize;
            // The unit's own tile is skipped. Subtracting moves right and down in the drawing: a 2
            // by 2 unit at (1, 1) claims (0, 0), (0, 1) and (1, 0). Remove fails on a tile already
            // claimed, so bodies can't overlap.
            if (!GridManager.Cells(footprint).Skip(1).All(cell => unclaimed.Remove(tile - cell)))
                throw drawing.Problem($"'{word}' covers {footprint} tiles: mark those to its right and below it with '{Covered}'");

            var rank = int.Parse(parts.Groups["rank"].Value);
            return new UnitLoccationContainer(unit.id, -1, rank, footprint - new Int2(1, 1), tile, parts.Groups["boss"].Success);
        }
    }

    /// <summary>
    /// "Boar10!" is a boss of rank 10, while "Boar0" and "Boar11" don't match.
    /// </summary>
    [GeneratedRegex("^(?<species>[A-Za-z]+)(?<rank>10|[1-9])(?<boss>!)?$")]
    private static partial Regex UnitWord();
}
