using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The game's server. Every request completes once, on the main thread, in a later frame.</summary>
public interface IBackend
{
    /// <summary>The signed-in player; empty before the first login.</summary>
    string PlayerId { get; }

    AsyncResult<PlayFabResponse> LogIn();

    AsyncResult<ServerTimeResponse> GetTime();

    AsyncResult<PlayFabGetPlayerDataResponse> GetPlayerData(IReadOnlyList<string> keys, string playerId);

    AsyncResult<PlayFabResponse> SetPlayerData(IReadOnlyDictionary<string, string> values, DataPermission permission);
}
