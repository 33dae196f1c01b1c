/*
 * Sends reads and writes of player data and writes of statistics, and turns the replies into
 * response objects. Each public request builds a caller text for the log and hands its request to
 * Ask, directly or through WriteData or WriteStatistics. Ask passes a failed reply to
 * ProcessPlayFabFailure before it makes the response, so a lost connection has already logged the
 * manager out when the caller hears of it. The cloud functions skip Ask but report their failures
 * to the same method.
 */
using System.Globalization;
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
    public static AsyncResult<PlayFabGetPlayerDataResponse> GetPlayerData(IEnumerable<string> keys, string? playerId = "") =>
        Ask(
            $"GetPlayerData({Braced(keys)}, {playerId})",
            new GetPlayerData([.. keys], playerId ?? ""),
            reply => new PlayFabGetPlayerDataResponse(reply.Error) { Objects = reply.Result?.Records ?? [] });

    public static AsyncResult<PlayFabResponse> SetPlayerData(string key, string value, DataPermission permission) =>
        WriteData($"SetPlayerData({key}, {permission})", new() { [key] = value }, permission);

    /// <summary>
    /// The dictionary is copied, so changes that the caller makes to its own afterwards do not
    /// reach the request. In the format, doubled braces print as single ones: keys a and b give
    /// {a,b}.
    /// </summary>
    public static AsyncResult<PlayFabResponse> SetPlayerData(Dictionary<string, string> values, DataPermission permission) =>
        WriteData(Formatted("SetPlayerData({{{0}}}, {1})", Joined(values.Keys), permission), new(values), permission);

    public static AsyncResult<PlayFabResponse> SetStatistic(string name, int value) =>
        WriteStatistics($"SetStatistic({name}, {value})", new() { [name] = value });

    public static AsyncResult<PlayFabResponse> SetStatistics(Dictionary<string, int> values) =>
        WriteStatistics($"SetStatistics({Braced(values.Keys)})", new(values));

    public static void ProcessPlayFabFailure(string caller, BackendError error, Action? callback = null)
    {
        Note($"An error with Play Fab ({caller}) occurred '{error.Endpoint}' {error.Code}. ERROR: {error}");
        // Reads the field and not Instance, which would create a manager just to log it out.
        // Logout does nothing when already disconnected, so several requests failing together
        // announce the loss once.
        if (MeansLostConnection(error))
            instance.Alive()?.Logout();
        callback?.Invoke();
    }

    public static void OnError(BackendError error) => LogError(error.Message);

    /// <summary>
    /// ConnectionError is enough by itself. ServiceUnavailable counts only when its message
    /// contains one of the known texts, so a server that is merely busy does not log the player
    /// out.
    /// </summary>
    static bool MeansLostConnection(BackendError error) =>
        error.Code == BackendErrorCode.ConnectionError
        || (error.Code == BackendErrorCode.ServiceUnavailable && lostConnectionTexts.Any(error.Message.Contains));

    static AsyncResult<PlayFabResponse> WriteData(string caller, Dictionary<string, string> values, DataPermission permission)
    {
        Log.Info(Formatted("[PlayFabManager] Updating player data: {0} with permission: {1}", Listed(values.Keys), permission));
        return Ask(caller, new UpdatePlayerData(values, permission), reply => new PlayFabResponse(reply.Error));
    }

    static AsyncResult<PlayFabResponse> WriteStatistics(string caller, Dictionary<string, int> values)
    {
        Log.Info("[PlayFabManager] Updating player statistics " + string.Concat(values.Keys.Select(NamedOrNull)));
        return Ask(caller, new UpdateStatistics(values), reply => new PlayFabResponse(reply.Error));
    }

    /// <summary>
    /// The read function runs for failed replies too, so it must cope with a reply that has no
    /// Result, as GetPlayerData does by falling back to an empty set of records.
    /// </summary>
    static AsyncResult<TResponse> Ask<T, TResponse>(string caller, IRequest<T> request, Func<Reply<T>, TResponse> read)
        where T : class =>
        Backend.Send(request, reply =>
        {
            if (!reply.Succeeded)
                ProcessPlayFabFailure(caller, reply.Error);
            return read(reply);
        });

    static void Note(string message) => Logger.DebugLog(nameof(PlayFabManager), message);

    static string Braced(IEnumerable<string> keys) => $"{{{Joined(keys)}}}";

    static string Joined(IEnumerable<string> keys) => string.Join(',', keys);

    static string Formatted(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Makes a blank statistic name visible in the log, where it would otherwise leave only a
    /// comma.
    /// </summary>
    static string NamedOrNull(string name) => string.IsNullOrEmpty(name) ? "NULL\n" : $"{name}, ";

    static string Listed(IEnumerable<string> keys) => string.Concat(keys.Select(key => $"{key}, "));
}
