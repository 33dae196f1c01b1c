namespace Vexmar.Game;

/// <param name="Credential">The identity token; null when the sign-in failed.</param>
/// <param name="Error">Why it failed, when the platform said.</param>
public sealed record AppleCredentialResult(byte[]? Credential, AppleCredentialResult.Failure? Error = null)
{
    public bool WasSuccessful => Credential is not null;

    public string GenerateErrorReport() =>
        Error is null ? "Unknown" : $"{Error.Code} ({Error.Domain}) -> {Error.Reason}\n{Error.Description}\n{Error.Suggestion}";

    public sealed record Failure(int Code, string Domain, string Reason, string Description, string Suggestion);
}
