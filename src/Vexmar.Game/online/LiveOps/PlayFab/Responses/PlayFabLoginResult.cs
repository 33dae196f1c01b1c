/*
 * Carries a login's outcome.
 */
using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed record PlayFabLoginResult(BackendError? Error = null) : PlayFabResponse(Error)
{
    public bool Successful => WasSuccessful;

    public bool NewUser { get; init; }

    /// <summary>
    /// Follows from Error unless set explicitly, as for AlreadyRegistered.
    /// </summary>
    public LoginDetails Details { get; init; } = Error is null ? LoginDetails.Success : LoginDetails.Fail;
}
