/*
 * Answers each backend request with a failure, for a game that runs without a server. The requests
 * all go through Fail, whose ConnectionError PlayFabManager takes as a lost connection. Explains
 * recognises log entries by two message texts, one of which Fail puts in its errors.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>What the game talks to when its host has no server for it.</summary>
public sealed class UnreachableBackend : IBackend
{
    public string PlayerId => "";

    /// <summary>Whether a line is one that every start without a server writes.</summary>
    public static bool Explains(LogEntry entry) =>
        entry.Message.Contains(PlayFabManager.LOST_CONNECTION_MSG) || entry.Message.Contains(PlayFabManager.LoginFailedMessage);

    public AsyncResult<PlayFabResponse> LogIn() => Fail<PlayFabResponse>(nameof(LogIn));

    public AsyncResult<ServerTimeResponse> GetTime() => Fail<ServerTimeResponse>(nameof(GetTime));

    public AsyncResult<PlayFabGetPlayerDataResponse> GetPlayerData(IReadOnlyList<string> keys, string playerId) =>
        Fail<PlayFabGetPlayerDataResponse>(nameof(GetPlayerData));

    public AsyncResult<PlayFabResponse> SetPlayerData(IReadOnlyDictionary<string, string> values, DataPermission permission) =>
        Fail<PlayFabResponse>(nameof(SetPlayerData));

    static AsyncResult<T> Fail<T>(string endpoint)
        where T : PlayFabResponse, new()
    {
        var result = new AsyncResult<T>();
        var error = new BackendError(BackendErrorCode.ConnectionError, PlayFabManager.LOST_CONNECTION_MSG, endpoint);
        // Completion is handed to App.Post instead of happening here, so that the caller can hold
        // the result and attach its handler first.
        App.Post(() => result.Complete(new T { Error = error }));
        return result;
    }
}
