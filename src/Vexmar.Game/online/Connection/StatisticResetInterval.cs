namespace Vexmar.Game;

/// <summary>How often a leaderboard starts afresh.</summary>
public enum StatisticResetInterval
{
    Never,
    Hour,
    Day,
    Week,
    Month,
}
