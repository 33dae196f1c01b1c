/*
 * Carries the answer to an account lookup.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabAccountInfoResponse(BackendError? Error = null) : PlayFabResponse(Error)
{
    /// <summary>
    /// Null when the lookup failed.
    /// </summary>
    public AccountInfo? AccountInfo { get; init; }
}
