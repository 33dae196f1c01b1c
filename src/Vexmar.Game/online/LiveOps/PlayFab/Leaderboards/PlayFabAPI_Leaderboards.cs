/*
 * Reads leaderboards from the backend, as a page from a position, a page around a player, or one
 * player's position alone. Page turns every reply into a response, so a failure carries its error
 * and an empty list.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>Positions count from 0. A blank player id means the signed-in player.</summary>
public sealed class PlayFabAPI_Leaderboards
{
    const int LongestPage = 100;

    /// <summary>
    /// Out-of-range values are moved to the nearest limit: position -5 is asked for as 0, and 500
    /// entries as 100.
    /// </summary>
    public AsyncResult<PlayFabLeaderboardResponse> GetLeaderboardFromPosition(string statisticName, int position, int maxEntries) =>
        Page(new GetLeaderboard(statisticName, Math.Max(0, position), Math.Clamp(maxEntries, 1, LongestPage)));

    public AsyncResult<PlayFabLeaderboardResponse> GetLeaderboardAroundPlayer(string statisticName, string? playerId, int maxEntries) =>
        Page(Around(statisticName, playerId, maxEntries));

    /// <summary>-1 when it cannot be had.</summary>
    public AsyncResult<int> GetPlayerPositionOnLeaderboard(string statisticName, string? playerId = "")
    {
        // A page of one entry around a player is that player's own.
        var request = Around(statisticName, playerId, maxEntries: 1);
        return BackendClient.Current.Send(request, reply =>
        {
            // Matches exactly one entry; a failed reply or an empty page falls through to the log
            // and -1.
            if (reply.Result?.Entries is [var entry])
                return entry.Position;

            var problem = reply.Error is { } error
                ? $"'. ERROR: {error}"
                : "'. ERROR: Request resolved successfully but no leaderboard entries were retrieved";
            // The problem text begins with the quote that closes the board's name.
            Log.Error($"Unable to get the leaderboard position for '{request.PlayerId}' on board '{statisticName}{problem}");
            return -1;
        });
    }

    /// <summary>
    /// The blank id is resolved here, so the request, and any log line made from it, names the
    /// actual player.
    /// </summary>
    static GetLeaderboardAroundPlayer Around(string statisticName, string? playerId, int maxEntries) =>
        new(statisticName, PlayFabAPI.Authentication.OrSignedIn(playerId), Math.Clamp(maxEntries, 1, LongestPage));

    static AsyncResult<PlayFabLeaderboardResponse> Page(IRequest<LeaderboardPage> request) =>
        BackendClient.Current.Send(
            request, reply => new PlayFabLeaderboardResponse(reply.Error) { LeaderboardEntries = reply.Result?.Entries ?? [] });
}
