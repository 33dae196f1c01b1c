/*
 * Carries one page of a leaderboard.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabLeaderboardResponse(BackendError? Error = null) : PlayFabResponse(Error)
{
    /// <summary>
    /// Empty when the request failed.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> LeaderboardEntries { get; init; } = [];
}
