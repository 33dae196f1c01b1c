namespace Vexmar.Protocol;

/// <summary>Carries one message to the backend, in this process or across the network.</summary>
public interface IBackendTransport
{
    /// <returns>An HTTP status with its body: the result for 200, else a <see cref="BackendError"/>.</returns>
    Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel);
}
