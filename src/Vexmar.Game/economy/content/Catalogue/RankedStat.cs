namespace Vexmar.Game;

/// <summary>A stat over the ten ranks.</summary>
/// <param name="First">At rank 1.</param>
/// <param name="PerRank">Each further rank multiplies it by this.</param>
public sealed record RankedStat(float First, float PerRank = 1)
{
    public float[] ByRank(float factor = 1) =>
        [.. Enumerable.Range(0, Global.maxRank).Select(rank => First * factor * MathF.Pow(PerRank, rank))];
}
