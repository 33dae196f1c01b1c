namespace Vexmar.Server;

/// <summary>The backend inside a game, over an SQLite file. It is opened by the first request, on that request's thread.</summary>
public sealed class EmbeddedBackend(string file, string content, TimeProvider clock, Action<Exception> onFault)
    : IBackendTransport, IDisposable
{
    Backend? backend;

    public Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel)
    {
        try
        {
            // The player's disk is the player's to mind: a game plays on, and saves, with little room left.
            backend ??= new Backend(
                new BackendSettings { Database = file, Content = content, LeastFreeDiskMiB = 0 },
                clock,
                Limits.None,
                (_, fault) => onFault(fault));
        }
        catch (Exception fault) when (fault is DbException or IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(
                Backend.Failure(endpoint, BackendErrorCode.ConnectionError, $"{file} cannot be opened: {fault.Message}"));
        }

        return backend.Send(endpoint, session, body, cancel);
    }

    public void Dispose() => backend?.Dispose();
}
