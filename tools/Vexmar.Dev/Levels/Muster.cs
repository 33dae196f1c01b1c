using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>An enemy army whose animals and places are settled, and whose ranks are not.</summary>
sealed class Muster
{
    /// <summary>A boss is as strong as this many tiles of its escort, for each tile that the escort covers.</summary>
    const float BossShare = 1.2f;

    /// <summary>Mirror images, which always share a rank.</summary>
    readonly List<(AnimalUnit Species, Int2[] Corners, bool IsBoss)> posts = [];

    /// <param name="idea">Where each role stands.</param>
    /// <param name="grid">The size of the grid.</param>
    /// <param name="cast">The animal of each letter. Large ones stand first, and may crowd out their neighbours.</param>
    public Muster(Idea idea, Int2 grid, Dictionary<char, AnimalUnit> cast)
    {
        (Name, Grid) = (idea.Name, grid);
        var free = new TileSet(grid);
        var leftHalf = idea.On(grid).Where(cell => 2 * cell.Tile.X < grid.X)
            .OrderBy(cell => cell.Letter != Idea.Boss)
            .ThenByDescending(cell => cast[cell.Letter].Tiles());
        foreach (var (tile, letter) in leftHalf)
        {
            var (size, isBoss) = (cast[letter].Sheet.Footprint, letter == Idea.Boss);
            var corner = tile with { Y = Math.Min(tile.Y, grid.Y - size.Y) };
            var mirrored = corner with { X = grid.X - corner.X - size.X };
            Int2[] corners = isBoss || mirrored.X < corner.X + size.X ? [corner with { X = (grid.X - size.X) / 2 }] : [corner, mirrored];
            if ((isBoss && posts.Exists(post => post.IsBoss)) || !corners.All(each => free.Fits(each, size)))
                continue;

            Array.ForEach(corners, each => free.TryTake(each, size));
            posts.Add((cast[letter], corners, isBoss));
        }
    }

    public string Name { get; }

    public Int2 Grid { get; }

    public bool Fields(AnimalUnit species) => posts.Exists(post => post.Species == species);

    /// <summary>Promotes whoever is weakest for their tiles, for as long as that brings the army nearer to the strength wanted.</summary>
    public UnitLoccationContainer[] Ranked(float wanted)
    {
        var ranks = posts.Select(_ => 1).ToArray();
        var escortTiles = posts.Where(post => !post.IsBoss).Sum(post => post.Corners.Length * post.Species.Tiles());
        while (Enumerable.Range(0, posts.Count).Where(IsWorthPromoting).OrderBy(StrengthPerTile).FirstOrDefault(-1) is >= 0 and var weakest)
            ranks[weakest]++;
        return Units(ranks);

        bool IsWorthPromoting(int post) =>
            ranks[post] < Global.maxRank && Miss([.. ranks.Select((rank, each) => each == post ? rank + 1 : rank)]) < Miss(ranks);

        float Miss(int[] tried) => MathF.Abs(Strength.Of(Units(tried), MasterManager.AnimalsContainer) - wanted);

        float StrengthPerTile(int post) =>
            Strength.Of(posts[post].Species, ranks[post], posts[post].IsBoss)
            / (posts[post].IsBoss ? BossShare * escortTiles : posts[post].Species.Tiles());
    }

    UnitLoccationContainer[] Units(int[] ranks) =>
    [
        .. posts.Zip(ranks).SelectMany(
            post => post.First.Corners,
            (post, corner) => new UnitLoccationContainer(post.First.Species.id, -1, post.Second, default, corner, post.First.IsBoss)),
    ];
}
