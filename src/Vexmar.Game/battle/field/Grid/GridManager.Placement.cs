namespace Vexmar.Game;

// A placement is a point, which is a tile, and an anchor: the cell of the unit's footprint that lands on it.
public sealed partial class GridManager
{
    /// <summary>How far a unit hovers while its placement is only previewed.</summary>
    public float previewHeight = 0.3f;

    public bool IsPlacementValid(Int2 anchorPoint, Int2 point, Int2 size) =>
        Cells(size).Select(cell => point - anchorPoint + cell).All(coord => OnGrid(coord) && !this[coord].Filled);

    /// <summary>Best first: a unit reaches to the right and backwards from the point, and shifts only when that does not fit.</summary>
    public List<Int2> GetValidAnchorNodes(Int2 size, Int2 point) => [.. Cells(size).Where(anchor => IsPlacementValid(anchor, point, size))];

    public GridElement[] GetTiles(Int2 size, Int2 anchorPoint, Int2 point) =>
        [.. Cells(size).Reverse().Select(cell => this[point - anchorPoint + cell])];

    /// <summary>Drops a unit on a tile. A preview holds it over the place without taking it.</summary>
    public bool PlaceAnimal(AnimalBodyContainer unit, GridElement tile, bool preview)
    {
        if (GetValidAnchorNodes(unit.AnimalSize, tile.GridPosition) is not [var anchor, ..])
            return false;

        if (preview)
            MoveOver(GetTiles(unit.AnimalSize, anchor, tile.GridPosition), unit, previewHeight);
        else
            PlaceAnimal(unit, anchor, tile.GridPosition);
        return true;
    }

    public void PlaceAnimal(AnimalBodyContainer unit, Int2 anchor, Int2 pivot) => Occupy(unit, anchor, pivot, addToFormation: true);

    /// <summary>Places a unit from the pool as recorded. Records come from saves and from other players, so a bad one gives none.</summary>
    public AnimalBodyContainer? PlaceAnimal(UnitLoccationContainer record)
    {
        if (record.unitRank is < 1 or > Global.maxRank
            || MasterManager.AnimalsContainer.FindAnimal(record.unitID) is not { } known
            || !IsPlacementValid(record.anchorTile, record.pivotTile, known.animal.AnimalSize))
            return null;

        var pool = AnimalPool.Instance;
        if ((record.isBoss ? pool.GetBossFromPool(record.unitID) : pool.GetAnimalFromPool(record.unitID)) is not { } unit)
            return null;

        unit.Object.Active = true;
        unit.Reset(isPlayers, record.unitRank, isPlayers ? record.armyID : -1, isMenuAnimal: false);
        Occupy(unit, record.anchorTile, record.pivotTile, addToFormation: false);
        return unit;
    }

    /// <summary>A unit of the player's that cannot be placed leaves the formation.</summary>
    public List<AnimalBodyContainer> PlaceFormationOnGrid(IEnumerable<UnitLoccationContainer> records)
    {
        var placed = new List<AnimalBodyContainer>();
        foreach (var record in records)
        {
            if (PlaceAnimal(record) is { } unit)
                placed.Add(unit);
            else if (isPlayers)
                MasterManager.ArmyManager.RemoveFromFormation(record.armyID);
        }

        return placed;
    }

    public bool PlaceAnimalInGap(AnimalBodyContainer unit)
    {
        if (gridSerialized.Any(tile => PlaceAnimal(unit, tile, preview: false)))
            return true;

        Log.Info($"No room on grid for {unit.Name}");
        return false;
    }

    public bool PlaceAnimalInFreeSpot(AnimalBodyContainer unit) =>
        gridSerialized.FirstOrDefault(tile => !tile.Filled) is { } free && PlaceAnimal(unit, free, preview: false);

    /// <summary>Sends all but the first unit back to the barracks.</summary>
    public void RemoveAllButOneAnimalsFromGrid()
    {
        foreach (var unit in Units().Skip(1))
        {
            MasterManager.ArmyManager.RemoveFromFormation(unit);
            MasterManager.BattleManager.RemoveFromCurrentAnimals(unit.Animals, isPlayers);
            unit.RemoveFromGrid(selfDestruct: true);
        }
    }

    public void RemoveAllAnimals() => Units().ForEach(unit => unit.RemoveFromGrid(selfDestruct: true));

    public void RemoveAnimal(GridElement tile) => tile.currentAnimal?.RemoveFromGrid(selfDestruct: true);

    /// <summary>Forgets whatever stood here. Units that fell in the last battle never left their tiles.</summary>
    internal void ClearTiles()
    {
        RemoveMergeHighlights();
        foreach (var tile in gridSerialized)
            tile.currentAnimal = null;
    }

    List<AnimalBodyContainer> Units() => [.. gridSerialized.Select(tile => tile.currentAnimal).OfType<AnimalBodyContainer>().Distinct()];

    void Occupy(AnimalBodyContainer unit, Int2 anchor, Int2 pivot, bool addToFormation)
    {
        var tiles = GetTiles(unit.AnimalSize, anchor, pivot);
        foreach (var tile in tiles)
            tile.currentAnimal = unit;

        MoveOver(tiles, unit, 0);
        if (unit.IsBoss)
            unit.ChangePosition(FightArea.Instance!.GetBossPosition());
        unit.PlaceAnimal(tiles, anchor, pivot, addToFormation, isPlayers);
    }

    void MoveOver(GridElement[] tiles, AnimalBodyContainer unit, float height)
    {
        unit.Object.Rotation = Object.Rotation;
        unit.ChangePosition((tiles[0].Object.Position + tiles[^1].Object.Position) / 2 + Vector3.UnitY * height);
    }
}
