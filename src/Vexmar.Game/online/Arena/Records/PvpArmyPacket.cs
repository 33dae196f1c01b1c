namespace Vexmar.Game;

/// <summary>An arena army as it is uploaded. Its totals are -1 when unknown.</summary>
public sealed class PvpArmyPacket(UnitLoccationContainer[] formation, Int2 gridSize, float dps = -1, float health = -1)
{
    const float RankScale = 1000;

    public UnitLoccationContainer[] formation = formation;
    public Int2 gridSize = gridSize;
    public float dps = dps;
    public float health = health;

    /// <summary>An army's strength as a statistic. One that can do no damage has the lowest there is.</summary>
    public static int RankOf(float dps, float health) =>
        health / dps * RankScale is var rank && float.IsInfinity(rank) ? int.MinValue : (int)MathF.Round(rank);
}
