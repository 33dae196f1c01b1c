/*
 * Stands in for the server with a dictionary that tests fill and read. All requests go through
 * Answer, which applies a request's effect at once and posts its result to the app, so callers
 * meet the same delay as with a real reply. One store serves whichever player is asked for, and
 * permissions are ignored.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

/// <summary>A server that answers in the next frame from what a test has put in it.</summary>
public sealed class FakeBackend : IBackend
{
    public static readonly DateTime Time = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public Dictionary<string, string> Data { get; } = [];

    /// <summary>What every request fails with, while it is set.</summary>
    public BackendError? Error { get; set; }

    public bool NeverAnswers { get; init; }

    public string PlayerId { get; private set; } = "";

    public string? Backup
    {
        get => Data.TryGetValue(PlayFabPlayerEntityObjectNames.SaveDataBackup, out var text) ? DataCruncher.Decompress(text) : null;
        set => Data[PlayFabPlayerEntityObjectNames.SaveDataBackup] = DataCruncher.Compress(value);
    }

    public AsyncResult<PlayFabResponse> LogIn() => Answer(new PlayFabResponse(), () => PlayerId = "P1");

    public AsyncResult<ServerTimeResponse> GetTime() => Answer(new ServerTimeResponse { UtcTime = Time });

    public AsyncResult<PlayFabGetPlayerDataResponse> GetPlayerData(IReadOnlyList<string> keys, string playerId)
    {
        var response = new PlayFabGetPlayerDataResponse();
        // Keys without a value are left out of the response and are no error.
        foreach (var key in keys.Where(Data.ContainsKey))
            response.Objects[key] = new(Data[key]);
        return Answer(response);
    }

    public AsyncResult<PlayFabResponse> SetPlayerData(IReadOnlyDictionary<string, string> values, DataPermission permission) =>
        Answer(new PlayFabResponse(), () => values.ToList().ForEach(entry => Data[entry.Key] = entry.Value));

    AsyncResult<T> Answer<T>(T success, Action? effect = null)
        where T : PlayFabResponse, new()
    {
        var result = new AsyncResult<T>();
        // The result stays pending for good, and the effect is not applied either.
        if (NeverAnswers)
            return result;

        // A failed request changes nothing: a failed login leaves PlayerId as it was. Error is
        // read here, so changing it later does not alter an answer already on its way.
        if (Error is null)
            effect?.Invoke();
        var response = Error is null ? success : new T { Error = Error };
        App.Post(() => result.Complete(response));
        return result;
    }
}
