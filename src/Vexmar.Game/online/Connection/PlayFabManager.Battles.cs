using Vexmar.Protocol;

namespace Vexmar.Game;

// The arena's battles, which the backend hands out and counts.
public sealed partial class PlayFabManager
{
    /// <summary>The id of a battle against that player, or null when the backend gives none.</summary>
    public static AsyncResult<string?> StartBattle(string defenderId) =>
        Ask($"StartBattle({defenderId})", new StartBattle(defenderId), reply => reply.Result?.BattleId);

    /// <summary>True once the backend has counted the result, now or before; false when it may not have heard it; null when it refused it.</summary>
    public static AsyncResult<bool?> ReportBattle(string battleId, bool won) =>
        Ask($"ReportBattle({battleId}, {won})", new ReportBattle(battleId, won), reply => reply.Succeeded ? true : IsUnheard(reply.Error) ? false : (bool?)null);

    /// <summary>An error that says the request may not have arrived, rather than that it was refused.</summary>
    public static bool IsUnheard(BackendError error) =>
        error.Code is BackendErrorCode.ConnectionError or BackendErrorCode.ServiceUnavailable or BackendErrorCode.TooManyRequests;
}
