using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>An arena army as it is uploaded. Its totals are -1 when unknown.</summary>
public sealed class PvpArmyPacket(UnitLoccationContainer[] formation, Int2 gridSize, float dps = -1, float health = -1)
{
    public const float RANK_STATISTIC_MULTIPLYER = 1000;

    /// <summary>Unlike the totals it has no default: a packet that lacks it is unreadable, not an army of nobody.</summary>
    [JsonRequired]
    public UnitLoccationContainer[] formation = formation;
    public Int2 gridSize = gridSize;
    public float dps = dps;
    public float health = health;

    /// <summary>An army's strength as a statistic. One that can do no damage has the lowest there is.</summary>
    public static int RankOf(float dps, float health) =>
        health / dps * RANK_STATISTIC_MULTIPLYER is var rank && float.IsInfinity(rank) ? int.MinValue : (int)MathF.Round(rank);

    /// <summary>Another player's game may have uploaded anything: this holds only for an army that ours could have made.</summary>
    public bool IsLegal(AnimalsContainer catalogue)
    {
        return gridSize == Global.pvpGridSize && formation.Length > 0 && formation.Length <= gridSize.X * gridSize.Y && formation.All(Fits);

        bool Fits(UnitLoccationContainer? unit) =>
            unit is { isBoss: false, unitRank: >= 1 and <= Global.maxRank }
            && catalogue.FindAnimal(unit.unitID) is { } known
            && unit.pivotTile - unit.anchorTile is var corner
            && Array.TrueForAll([unit.pivotTile, corner, corner + known.animal.AnimalSize - new Int2(1, 1)], IsOnGrid);

        bool IsOnGrid(Int2 tile) => tile.X >= 0 && tile.Y >= 0 && tile.X < gridSize.X && tile.Y < gridSize.Y;
    }
}
