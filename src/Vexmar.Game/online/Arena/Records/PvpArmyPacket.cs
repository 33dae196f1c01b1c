using System.Text.Json.Serialization;
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>An arena army as it is uploaded. Its totals are -1 when unknown.</summary>
public sealed class PvpArmyPacket(UnitLoccationContainer[] formation, Int2 gridSize, float dps = -1, float health = -1)
{
    public const float RANK_STATISTIC_MULTIPLYER = ArenaArmy.RankStatisticMultiplier;

    /// <summary>Unlike the totals it has no default: a packet that lacks it is unreadable, not an army of nobody.</summary>
    [JsonRequired]
    public UnitLoccationContainer[] formation = formation;
    public Int2 gridSize = gridSize;
    public float dps = dps;
    public float health = health;

    /// <summary>An army's strength as a statistic. One that can do no damage has the lowest there is.</summary>
    public static int RankOf(float dps, float health) => ArenaArmy.RankOf(dps, health);

    /// <summary>Another player's game may have uploaded anything: this holds only for an army that ours could have made.</summary>
    public bool IsLegal(AnimalsContainer catalogue) => Shared().Problem(id => Cell(catalogue.FindAnimal(id)?.animal.AnimalSize)) is null;

    /// <summary>The army as the server reads it.</summary>
    public ArenaArmy Shared() =>
        new([.. formation.Select(unit => unit is null ? null : new ArenaUnit(
            unit.unitID, unit.unitRank, Cell(unit.anchorTile), Cell(unit.pivotTile), unit.isBoss))], Cell(gridSize));

    static ArenaCell Cell(Int2 cell) => new(cell.X, cell.Y);

    static ArenaCell? Cell(Int2? cell) => cell is { } known ? Cell(known) : null;
}
