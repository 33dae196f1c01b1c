namespace Vexmar.Protocol;

/// <summary>
/// Asks for a battle against another player: the caller's uploaded attacking army against the defender's. The server counts its
/// result once, whenever it is told it, so the game keeps the battle's id until the result has been answered.
/// </summary>
public sealed record StartBattle(string DefenderId) : IRequest<BattleTicket>;

public sealed record BattleTicket(string BattleId);

/// <summary>The result of a battle that was handed out. The same id again gets the same answer and counts nothing.</summary>
public sealed record ReportBattle(string BattleId, bool AttackerWon) : IRequest<BattleCounted>;

/// <summary>
/// The result as it was counted, and the coins that it put in the defender's pending reward. A result that the server took but
/// counts for nobody, such as one reported sooner than any battle could be fought, has <paramref name="Counted"/> false, a reward
/// of 0 and the reason in <paramref name="Why"/>.
/// </summary>
public sealed record BattleCounted(bool AttackerWon, int DefenderReward, bool Counted = true, string? Why = null);
