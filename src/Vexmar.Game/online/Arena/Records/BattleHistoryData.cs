namespace Vexmar.Game;

/// <summary>One battle of a player's arena history, as that player saw it.</summary>
/// <param name="playFabId">The other player.</param>
/// <param name="result">A victory or a loss.</param>
/// <param name="involvedArmy">Whether it was an attack or a defence.</param>
public sealed record BattleHistoryData(string? playFabId, ChallengeState result, ArmyType involvedArmy)
{
    public override int GetHashCode() =>
        unchecked(((17 * 31 + (playFabId?.GetHashCode() ?? 0)) * 31 + (int)result) * 31 + (int)involvedArmy);
}
