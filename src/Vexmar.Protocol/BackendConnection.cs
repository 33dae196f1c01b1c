using System.Net;
using System.Text.Json;

namespace Vexmar.Protocol;

/// <summary>One player's line to the backend. It keeps the session of the last login, and answers every request without throwing.</summary>
public sealed class BackendConnection(IBackendTransport transport)
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public Login? Login { get; set; }

    public async Task<Reply<T>> Send<T>(IRequest<T> request)
        where T : class
    {
        var endpoint = request.GetType().Name;
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            var message = JsonSerializer.SerializeToUtf8Bytes<object>(request, Wire.Json);
            if (message.Length > Wire.LargestBody)
                return new(null, new BackendError(BackendErrorCode.InvalidParams, "The request is too large.", endpoint));

            var (status, body) = await transport.Send(endpoint, Login?.Session, message, timeout.Token)
                .WaitAsync(timeout.Token)
                .ConfigureAwait(false);
            if (status != (int)HttpStatusCode.OK)
                return new(null, Read<BackendError>(body));

            var result = Read<T>(body);
            Login = result as Login ?? Login;
            return new(result);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or JsonException)
        {
            // An answer that is not the backend's comes from something in between: the backend itself was not reached.
            return new(null, new BackendError(BackendErrorCode.ConnectionError, "The server could not be reached.", endpoint)
            {
                Details = failure.Message,
            });
        }
    }

    static T Read<T>(byte[] body) => JsonSerializer.Deserialize<T>(body, Wire.Json) ?? throw new JsonException("The answer is empty.");
}
