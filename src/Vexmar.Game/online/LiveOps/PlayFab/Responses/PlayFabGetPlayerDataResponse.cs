using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabGetPlayerDataResponse(BackendError? Error = null) : PlayFabResponse(Error)
{
    /// <summary>Only the keys that the player has.</summary>
    public Dictionary<string, DataRecord> Objects { get; init; } = [];

    /// <summary>A record that holds a member's exact name, as that member. Anything else reads as the member 0.</summary>
    public T Member<T>(string key)
        where T : struct, Enum =>
        Objects.GetValueOrDefault(key)?.Value is { } name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : default;
}
