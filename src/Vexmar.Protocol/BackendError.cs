namespace Vexmar.Protocol;

/// <summary>Why a request failed. <paramref name="Message"/> is fit to show to the player and holds no secret.</summary>
public sealed record BackendError(
    BackendErrorCode Code, string Message, string Endpoint = "", int HttpCode = -1, string HttpStatus = "Unknown")
{
    public string? Details { get; init; }

    public override string ToString() => Endpoint == "" ? Message : $"{Endpoint}: {Message}";
}
