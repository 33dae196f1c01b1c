namespace Vexmar.Protocol;

/// <summary>Adds to the caller's running totals, or sets "shiftRank".</summary>
public sealed record UpdateStatistics(Dictionary<string, int> Values) : IRequest<Done>;

public sealed record GetLeaderboard(string StatisticName, int StartPosition, int MaxEntries) : IRequest<LeaderboardPage>;

/// <summary>A player who is not on the board is shown where a value of 0 would put them.</summary>
public sealed record GetLeaderboardAroundPlayer(string StatisticName, string PlayerId, int MaxEntries) : IRequest<LeaderboardPage>;

public sealed record LeaderboardPage(LeaderboardEntry[] Entries);

/// <summary><paramref name="Position"/> counts from 0.</summary>
public sealed record LeaderboardEntry(string PlayerId, string DisplayName, int Position, int Value);

/// <summary><paramref name="Version"/> counts the times the statistic was started afresh; a running total never is.</summary>
public sealed record StatisticValue(string StatisticName, int Value, int Version = 0);
