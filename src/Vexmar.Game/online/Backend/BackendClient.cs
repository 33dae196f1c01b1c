using System.Collections.Concurrent;
using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>
/// The game's line to the backend. Requests go out one at a time, in the order they were made and off the main thread. Each is
/// answered once, on the main thread, in a later frame.
/// </summary>
public sealed class BackendClient
{
    static BackendClient? current;

    readonly BackendConnection? connection = GameServices.Current.Backend is { } transport ? new(transport) : null;
    readonly ConcurrentQueue<Action> queue = new();
    Task sending = Task.CompletedTask;
    int unsent;

    static BackendClient() => App.Starting += () => current = null;

    BackendClient() { }

    public static BackendClient Current => current ??= new();

    /// <summary>Whose session the requests travel in; empty before the first login.</summary>
    public string PlayerId { get; private set; } = "";

    /// <summary>The sign-in that renews the session when it has run out, so that no request fails for that alone.</summary>
    /// <param name="signIn">Null when nothing is kept that could sign in unasked.</param>
    public void RenewSessionsWith(IRequest<Login>? signIn)
    {
        if (connection is not null)
            connection.Renewal = signIn;
    }

    public AsyncResult<Reply<T>> Send<T>(IRequest<T> request)
        where T : class =>
        Send(request, reply => reply);

    /// <summary>Completes with what <paramref name="read"/> makes of the reply.</summary>
    public AsyncResult<TResponse> Send<T, TResponse>(IRequest<T> request, Func<Reply<T>, TResponse> read)
        where T : class
    {
        var response = new AsyncResult<TResponse>();
        Enqueue(request, reply => App.Post(() =>
        {
            if (current != this)
                return;

            PlayerId = (reply.Result as Login)?.PlayerId ?? PlayerId;
            response.Complete(read(reply));
        }));
        return response;
    }

    /// <summary>For the end of a run, when no frame will follow: waits until everything is sent, but only so long.</summary>
    /// <returns>Whether <paramref name="last"/> was accepted in time.</returns>
    public bool Finish(TimeSpan patience, IRequest<Done>? last)
    {
        var accepted = false;
        if (last is not null)
            Enqueue(last, reply => accepted = reply.Succeeded);
        return sending.Wait(patience) && accepted;
    }

    void Enqueue<T>(IRequest<T> request, Action<Reply<T>> answered)
        where T : class
    {
        queue.Enqueue(() => answered(Exchange(request)));
        if (Interlocked.Increment(ref unsent) == 1)
            sending = App.Host.RunInBackground(SendAll);
    }

    void SendAll()
    {
        do
        {
            if (queue.TryDequeue(out var send))
                send();
        }
        while (Interlocked.Decrement(ref unsent) > 0);
    }

    Reply<T> Exchange<T>(IRequest<T> request)
        where T : class
    {
        var endpoint = request.GetType().Name;
        try
        {
            return connection?.Send(request).GetAwaiter().GetResult()
                ?? new(null, new BackendError(BackendErrorCode.ConnectionError, PlayFabManager.LOST_CONNECTION_MSG, endpoint));
        }
        catch (Exception fault)
        {
            // Whatever went wrong, this request and those behind it are still owed their answers.
            Log.Exception(fault);
            return new(null, new BackendError(BackendErrorCode.Unknown, fault.Message, endpoint));
        }
    }
}
