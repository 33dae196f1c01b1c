using System.Text.Json;
using Vexmar.Protocol;

namespace Vexmar.Game;

// The backend's cloud functions: what must happen in one step, or touches another player. A blank id means the signed-in player.
public sealed partial class PlayFabManager
{
    const int LongestDebugName = 25;

    public static AsyncResult<PlayFabGetPlayerStatisticResponse> GetPlayerStatistics(IEnumerable<string> names, string? playerId = "") =>
        Call<PlayFabGetPlayerStatisticResponse>(
            new("getPlayerStatistics", nameof(GetPlayerStatistics), $"GetPlayerStatistics({Braced(names)}, {playerId})"),
            new { id = OrSignedIn(playerId), values = names },
            answer => new() { Objects = RecordJson.Read<Dictionary<string, StatisticValue>>(Text(answer)) },
            error => new(error));

    /// <summary>Makes a bot a player on the backend, so that histories can name it. Null when that fails.</summary>
    public static AsyncResult<PvpPlayerData?> CreateFakeUserForArmy(LocIDs displayName, LocIDs displayAvatar, PvpArmyPacket packet) =>
        Call<PvpPlayerData?>(
            new("createFakeUser", "CreateFakeUser", $"CreateFakeUserForArmy({displayName}, {displayAvatar})"),
            new
            {
                id = Rng.NextGuid(),
                displayName = $"{displayName}",
                avatar = $"{displayAvatar}",
                armyPacket = DataCruncher.Compress(RecordJson.Write(packet)),
                rank = PvpArmyPacket.RankOf(packet.dps, packet.health),
                debugName = string.Concat(WithoutPrefix(displayName).Concat(WithoutPrefix(displayAvatar)).Take(LongestDebugName)),
            },
            answer => new(Text(answer)) { DisplayName = displayName, DisplayAvatar = displayAvatar, IsBot = true, ArmyPacket = packet },
            _ => null);

    /// <summary>
    /// The coins that the defending army has earned, or null when the backend did not answer. Asked again under the same
    /// <paramref name="collectId"/>, the backend answers the same coins and pays nothing twice.
    /// </summary>
    public static AsyncResult<int?> CollectPendingPlayerReward(string collectId) =>
        Call(
            new("collectPendingPlayerReward", nameof(CollectPendingPlayerReward), nameof(CollectPendingPlayerReward)),
            new { id = Backend.PlayerId, collectId },
            answer => answer?.Deserialize<int>(JsonSerializerOptions.Web) ?? throw new JsonException("The answer is empty."),
            _ => (int?)null);

    public static AsyncResult<PlayFabResponse> ResetPvpData()
    {
        var function = new Function("resetPvpData", "resetPvpData", nameof(ResetPvpData));
        return PlayFabAPI.Authentication.UserLoggedIn
            ? Call(function, new { id = Backend.PlayerId })
            : AsyncResult<PlayFabResponse>.AlreadyCompleted(new(function.Error("Client is not currently signed in")));
    }

    static AsyncResult<PlayFabResponse> Call(Function function, object parameters) =>
        Call<PlayFabResponse>(function, parameters, _ => new(), error => new(error));

    static AsyncResult<T> Call<T>(Function function, object parameters, Func<JsonElement?, T> read, Func<BackendError, T> failed)
    {
        return Backend.Send(new CallFunction(function.Name, JsonSerializer.SerializeToElement(parameters)), reply =>
        {
            try
            {
                return !reply.Succeeded ? Fail(reply.Error)
                    : reply.Result.Error is { } script ? Fail(function.Error($"{script.Name} {script.Message}"))
                    : read(reply.Result.Value);
            }
            catch (JsonException unreadable)
            {
                return Fail(function.Error($"{nameof(JsonException)} {unreadable.Message}"));
            }
        });

        T Fail(BackendError error)
        {
            ProcessPlayFabFailure(function.Caller, error);
            return failed(error);
        }
    }

    static string Text(JsonElement? answer) =>
        answer?.Deserialize<string>() is { Length: > 0 } text ? text : throw new JsonException("The answer is empty.");

    static string OrSignedIn(string? playerId) => PlayFabAPI.Authentication.OrSignedIn(playerId);

    static string WithoutPrefix(LocIDs key) => $"{key}".Split('_', 2)[^1];

    /// <summary>A function by its name on the backend, in its errors, and in the log.</summary>
    sealed record Function(string Name, string Endpoint, string Caller)
    {
        public BackendError Error(string message) => new(BackendErrorCode.Unknown, message, Endpoint);
    }
}
