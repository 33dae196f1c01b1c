using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The backend's answer. A failure is an answer too: one that carries an error and nothing else.</summary>
public record PlayFabResponse(BackendError? Error = null)
{
    public bool WasSuccessful => Error is null;
}
