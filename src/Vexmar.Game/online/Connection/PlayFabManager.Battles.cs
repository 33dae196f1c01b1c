using Vexmar.Protocol;

namespace Vexmar.Game;

// The arena's battles, which the backend hands out and counts.
public sealed partial class PlayFabManager
{
    /// <summary>The id of a battle against that player, or null when the backend gives none.</summary>
    public static AsyncResult<string?> StartBattle(string defenderId) =>
        Ask($"StartBattle({defenderId})", new StartBattle(defenderId), reply => reply.Result?.BattleId);

    public static AsyncResult<ReportOutcome> ReportBattle(string battleId, bool won) =>
        Ask($"ReportBattle({battleId}, {won})", new ReportBattle(battleId, won), reply =>
        {
            if (!reply.Succeeded)
                return IsUnheard(reply.Error) ? ReportOutcome.Unheard : ReportOutcome.Refused;
            if (reply.Result.Counted)
                return ReportOutcome.Counted;

            Note($"The result of the battle '{battleId}' counts for nobody: {reply.Result.Why}");
            return ReportOutcome.CountedForNobody;
        });

    /// <summary>An error that says the request may not have arrived, rather than that it was refused.</summary>
    static bool IsUnheard(BackendError error) =>
        error.Code is BackendErrorCode.ConnectionError or BackendErrorCode.ServiceUnavailable or BackendErrorCode.TooManyRequests;
}
