/*
 * Adds up the attacking and defending records; both start as Error, so each total is -2 at first.
 */
namespace Vexmar.Game;

/// <summary>The player's own arena record.</summary>
public sealed class PvpStats
{
    public ArmyStats attackingStats = ArmyStats.Error;
    public ArmyStats defendingStats = ArmyStats.Error;

    public int TotalWins => attackingStats.wins + defendingStats.wins;

    public int TotalLosses => attackingStats.losses + defendingStats.losses;
}
