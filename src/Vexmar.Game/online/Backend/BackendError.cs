/*
 * Describes a failed request by its code, message and the request's type name.
 */
namespace Vexmar.Game;

public enum BackendErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    ServiceUnavailable = 1123,
}

public sealed record BackendError(BackendErrorCode Code, string Message, string Endpoint)
{
    public override string ToString() => $"{Endpoint}: {Message}";
}
