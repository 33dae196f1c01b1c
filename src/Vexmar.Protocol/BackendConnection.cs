using System.Net;
using System.Text.Json;

namespace Vexmar.Protocol;

/// <summary>
/// One player's line to the backend. It keeps the session of the last login, signs in again when that session has run out, and
/// answers every request without throwing.
/// </summary>
public sealed class BackendConnection(IBackendTransport transport)
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public Login? Login { get; set; }

    IRequest<Login>? renewal;

    /// <summary>
    /// How to sign in again, unasked, once the session has run out, as it does for a player who comes back after a month: with
    /// what the installation keeps for this server. Null when nothing is kept that could do it.
    /// </summary>
    public IRequest<Login>? Renewal
    {
        get => Volatile.Read(ref renewal);
        set => Volatile.Write(ref renewal, value);
    }

    /// <summary>A request that found its session over is sent again, once, after a renewal that worked; else its refusal stands.</summary>
    public async Task<Reply<T>> Send<T>(IRequest<T> request)
        where T : class
    {
        var (reply, isSessionOver) = await Exchange(request).ConfigureAwait(false);
        if (!isSessionOver || request is IOpenRequest || Renewal is not { } signIn)
            return reply;

        var (login, _) = await Exchange(signIn).ConfigureAwait(false);
        if (login.Succeeded)
            return (await Exchange(request).ConfigureAwait(false)).Reply;

        // What was kept has been turned down, as after a password reset elsewhere: trying it again would only use up the tries
        // that the player needs for the new one. A sign-in made meanwhile has put its own in place, and keeps it.
        if (login.Error.Code != BackendErrorCode.ConnectionError)
            Interlocked.CompareExchange(ref renewal, null, signIn);
        return reply;
    }

    async Task<(Reply<T> Reply, bool IsSessionOver)> Exchange<T>(IRequest<T> request)
        where T : class
    {
        var endpoint = request.GetType().Name;
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            var message = JsonSerializer.SerializeToUtf8Bytes<object>(request, Wire.Json);
            if (message.Length > Wire.LargestBody)
                return (new(null, new BackendError(BackendErrorCode.InvalidParams, "The request is too large.", endpoint)), false);

            var (status, body) = await transport.Send(endpoint, Login?.Session, message, timeout.Token)
                .WaitAsync(timeout.Token)
                .ConfigureAwait(false);
            if (status != (int)HttpStatusCode.OK)
            {
                // The backend answers a session it no longer knows as unauthorised; being unreachable looks otherwise.
                var error = Read<BackendError>(body);
                return (new(null, error), status == (int)HttpStatusCode.Unauthorized && error.Code == BackendErrorCode.ConnectionError);
            }

            var result = Read<T>(body);
            Login = result as Login ?? Login;
            return (new(result), false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or JsonException)
        {
            // An answer that is not the backend's comes from something in between: the backend itself was not reached.
            var error = new BackendError(BackendErrorCode.ConnectionError, "The server could not be reached.", endpoint)
            {
                Details = failure.Message,
            };
            return (new(null, error), false);
        }
    }

    static T Read<T>(byte[] body) => JsonSerializer.Deserialize<T>(body, Wire.Json) ?? throw new JsonException("The answer is empty.");
}
