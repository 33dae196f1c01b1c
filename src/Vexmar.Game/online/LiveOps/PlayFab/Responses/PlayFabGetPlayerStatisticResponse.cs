using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabGetPlayerStatisticResponse(BackendError? Error = null) : PlayFabResponse(Error)
{
    /// <summary>Only the statistics that the player has.</summary>
    public Dictionary<string, StatisticValue> Objects { get; init; } = [];
}
