using System.Diagnostics.CodeAnalysis;

namespace Vexmar.Server;

/// <summary>Ends a request with an error for its sender, and rolls back whatever it had written.</summary>
sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool valid, string message, BackendErrorCode code = BackendErrorCode.InvalidParams)
    {
        if (!valid)
            throw new Refusal(code, message);
    }
}
