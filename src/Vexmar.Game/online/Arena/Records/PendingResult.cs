namespace Vexmar.Game;

/// <summary>An arena battle's result that the backend has not answered yet.</summary>
/// <param name="BattleId">As the backend handed the battle out.</param>
/// <param name="AttackerWon">Whether the player won it.</param>
public sealed record PendingResult(string BattleId, bool AttackerWon);
