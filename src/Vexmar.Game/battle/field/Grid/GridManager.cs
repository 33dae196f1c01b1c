namespace Vexmar.Game;

/// <summary>One side's tiles, centred on its object with the front row towards its forward.</summary>
public sealed partial class GridManager(bool isPlayers) : Component
{
    const float TileThickness = 0.02f;

    /// <summary>By <see cref="GridDirection"/>.</summary>
    static readonly Int2[] directionValues = [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1)];

    GridElement[] currentlyPreviewingTiles = [];
    int rowOffset;

    public bool isPlayers { get; } = isPlayers;

    /// <summary>Every tile, row by row.</summary>
    public GridElement[] gridSerialized { get; private set; } = [];

    /// <summary>The same tiles as rows.</summary>
    public GridElement[][] grid { get; private set; } = [];

    public Int2 GridSize => new(rowOffset, grid.Length);

    public GridElement this[Int2 coord] => grid[coord.Y][coord.X];

    /// <summary>The cells of a rectangle, row by row.</summary>
    public static IEnumerable<Int2> Cells(Int2 size) => Enumerable.Range(0, size.X * size.Y).Select(i => new Int2(i % size.X, i / size.X));

    public void GenerateGrid(Int2 gridSize, float spacing)
    {
        foreach (var tile in gridSerialized)
            tile.Object.Destroy();

        (rowOffset, currentlyPreviewingTiles) = (gridSize.X, []);
        gridSerialized = [.. Cells(gridSize).Select(NewTile)];
        InitialiseGrid();
        foreach (var tile in gridSerialized)
            tile.neighbours = GetNeighbours(tile);

        GridElement NewTile(Int2 coord)
        {
            var place = new Vector3(coord.X - (gridSize.X - 1) / 2f, 0, (gridSize.Y - 1) / 2f - coord.Y) * spacing;
            var tile = new SceneObject($"Tile {coord}") { Tag = GridElement.Tag, Layer = Global.GridsLayer };
            tile.LocalPosition = place with { Y = Global.gridHeight };
            tile.Add(new BoxCollider { Size = new Vector3(spacing, TileThickness, spacing) });
            return Object.AddChild(tile).Add(new GridElement(this, coord));
        }
    }

    public void InitialiseGrid() => grid = [.. gridSerialized.Chunk(Math.Max(rowOffset, 1))];

    public bool OnGrid(Int2 coord) => coord.X >= 0 && coord.Y >= 0 && coord.X < rowOffset && coord.Y < grid.Length;

    public GridElement?[] GetNeighbours(GridElement tile) =>
        [.. directionValues.Select(offset => tile.GridPosition + offset).Select(coord => OnGrid(coord) ? this[coord] : null)];

    public Vector3 GetFrontMostTilePosition() => gridSerialized is [var first, ..] ? first.Object.Position : Object.Position;

    /// <param name="position">Its centre.</param>
    /// <param name="bounds">Half its width and half its depth.</param>
    public void GetPositionAndBounds(out Vector3 position, out Vector2 bounds)
    {
        position = Object.Position;
        var corner =
            gridSerialized is [var first, ..] ? Vector3.Abs(first.Object.Position - position) + first.Object.WorldScale / 2 : default;
        bounds = new Vector2(corner.X, corner.Z);
    }

    /// <summary>Lights up the tiles where the unit would land; false when it does not fit.</summary>
    public bool PreviewAnimal(AnimalBodyContainer unit, GridElement tile)
    {
        ResetPreviews();
        if (GetValidAnchorNodes(unit.AnimalSize, tile.GridPosition) is not [var anchor, ..])
            return false;

        currentlyPreviewingTiles = GetTiles(unit.AnimalSize, anchor, tile.GridPosition);
        SetStates(currentlyPreviewingTiles, TileState.Previewing);
        return true;
    }

    public void ResetPreviews()
    {
        SetStates(currentlyPreviewingTiles, TileState.Empty);
        currentlyPreviewingTiles = [];
    }

    /// <summary>Lights up the units that this one could merge with, once the tutorial has come to merging.</summary>
    public void HighlightMerges(int animalID, int armyID, int animalRank)
    {
        if (MasterManager.LevelManager.CurrentCampaignLevelIndex >= FightArea.FirstMergeLevel)
            SetStates(TilesHolding(animalID, animalRank).Where(tile => tile.currentAnimal!.ArmyID != armyID), TileState.Previewing);
    }

    public bool AnimalHasMerges(int animalID, int animalRank) => TilesHolding(animalID, animalRank).Any();

    /// <summary>Merging belongs to the army, which then sends the merged units back here; the grid itself has nothing to do.</summary>
    public void MergeAllAnimals() { }

    public void RemoveMergeHighlights() => SetStates(gridSerialized, TileState.Empty);

    static void SetStates(IEnumerable<GridElement> tiles, TileState state)
    {
        foreach (var tile in tiles)
            tile.SetState(state);
    }

    IEnumerable<GridElement> TilesHolding(int animalID, int rank) =>
        gridSerialized.Where(tile => tile.currentAnimal is { } unit && unit.ID == animalID && unit.Rank == rank);
}
