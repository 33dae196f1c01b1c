using System.Security.Cryptography;
using System.Text;
using Vexmar.Game;
using Vexmar.Protocol;
using Vexmar.Server;

namespace Vexmar.Desktop;

/// <summary>One data folder's way to one server, with the secrets that belong to the pair: no server is ever sent another's.</summary>
public sealed class ServerLink : IDisposable
{
    readonly IBackendTransport transport;
    readonly PreferenceFile secrets;
    readonly string accountFolder;

    /// <param name="dataFolder">The game's.</param>
    /// <param name="server">An address; without one the backend runs inside the game.</param>
    /// <param name="clock">For a backend that runs inside the game.</param>
    public ServerLink(string dataFolder, string? server, TimeProvider clock)
    {
        accountFolder = Path.Combine(Path.GetFullPath(dataFolder), "accounts", server is null ? "local" : Fingerprint(server.TrimEnd('/')));
        transport = server is null
            ? new EmbeddedBackend(
                Path.Combine(dataFolder, "backend.db"), Path.Combine(Content.Folder, "backend"), clock, fault => Log.Exception(fault))
            : Reach(server);
        secrets = new PreferenceFile(accountFolder);
    }

    public IKeyring Keyring => new SystemKeyring(accountFolder, Fingerprint(accountFolder));

    public GameServices AddTo(GameServices services) => services with { Backend = transport, Secrets = secrets };

    public void Dispose()
    {
        (transport as IDisposable)?.Dispose();
        secrets.Dispose();
    }

    static string Fingerprint(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(..8));

    static HttpTransport Reach(string server)
    {
        try
        {
            return new HttpTransport(new Uri(server));
        }
        catch (Exception problem) when (problem is UriFormatException or ArgumentException)
        {
            throw new CannotStartException($"'{server}' will not do as a server. {problem.Message}");
        }
    }
}
