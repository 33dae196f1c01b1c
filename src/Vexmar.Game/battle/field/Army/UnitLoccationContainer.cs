namespace Vexmar.Game;

/// <summary>Where one unit stands on a grid: the record that formations, levels, saves and arena armies share.</summary>
public sealed class UnitLoccationContainer
{
    public int unitID;
    public int armyID;
    public int unitRank;

    /// <summary>The cell of the footprint that stands on <see cref="pivotTile"/>.</summary>
    public Int2 anchorTile;

    public Int2 pivotTile;
    public bool isBoss;

    public UnitLoccationContainer() { }

    public UnitLoccationContainer(int unitID, int armyID, int unitRank, Int2 anchorTile, Int2 pivotTile, bool isBoss)
    {
        this.unitID = unitID;
        this.armyID = armyID;
        this.unitRank = unitRank;
        this.anchorTile = anchorTile;
        this.pivotTile = pivotTile;
        this.isBoss = isBoss;
    }

    public UnitLoccationContainer Copy() => new(unitID, armyID, unitRank, anchorTile, pivotTile, isBoss);
}
