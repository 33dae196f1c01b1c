using Vexmar.Protocol;

namespace Vexmar.Game;

// Single requests on behalf of the other features, and the watch for a lost connection that they all pass through.
public sealed partial class PlayFabManager
{
    public const string LOST_CONNECTION_MSG = "Cannot connect to destination host";
    public const string NO_INTERNET_MSG = "No Internet Connection";
    public const string CANNOT_RESOLVE_HOST_MSG = "Cannot resolve destination host";

    static readonly string[] lostConnectionTexts = [LOST_CONNECTION_MSG, NO_INTERNET_MSG, CANNOT_RESOLVE_HOST_MSG];

    /// <param name="keys">What to read.</param>
    /// <param name="playerId">Empty for the signed-in player.</param>
    public static AsyncResult<PlayFabGetPlayerDataResponse> GetPlayerData(IReadOnlyList<string> keys, string playerId = "") =>
        Checked($"GetPlayerData({{{string.Join(',', keys)}}}, {playerId})", Backend.GetPlayerData(keys, playerId));

    public static AsyncResult<PlayFabResponse> SetPlayerData(string key, string value, DataPermission permission)
    {
        Log.Info($"[PlayFabManager] Updating player data: {key},  with permission: {permission}");
        return Checked(
            $"SetPlayerData({key}, {permission})", Backend.SetPlayerData(new Dictionary<string, string> { [key] = value }, permission));
    }

    public static void ProcessPlayFabFailure(string caller, BackendError error, Action? callback = null)
    {
        Logger.DebugLog(
            nameof(PlayFabManager), $"An error with Play Fab ({caller}) occurred '{error.Endpoint}' {error.Code}. ERROR: {error}");
        if (MeansLostConnection(error))
            instance.Alive()?.Logout();
        callback?.Invoke();
    }

    static bool MeansLostConnection(BackendError error) =>
        error.Code == BackendErrorCode.ConnectionError
        || (error.Code == BackendErrorCode.ServiceUnavailable && lostConnectionTexts.Any(error.Message.Contains));

    static AsyncResult<T> Checked<T>(string caller, AsyncResult<T> request)
        where T : PlayFabResponse =>
        request.OnComplete(response =>
        {
            if (response.Error is { } error)
                ProcessPlayFabFailure(caller, error);
        });
}
