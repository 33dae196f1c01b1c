namespace Vexmar.Game;

/// <summary>The army that <see cref="ProceduralLevelGenerator"/> is asked for. Health and damage per second are totals.</summary>
public readonly record struct LevelGenerationDescription(
    float health,
    float dps,
    int unitCount,
    float minRank,
    float maxRank,
    float averageRank,
    TypeWeight[]? types = null,
    RarityWeight[]? rarities = null,
    Int2 gridSize = default,
    int armyID = 0);
