using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabGetPlayerDataResponse : PlayFabResponse
{
    /// <summary>Only the keys that the player has.</summary>
    public Dictionary<string, DataRecord> Objects { get; init; } = [];
}
