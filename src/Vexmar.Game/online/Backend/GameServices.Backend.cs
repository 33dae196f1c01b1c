using Vexmar.Protocol;

namespace Vexmar.Game;

public sealed partial record GameServices
{
    /// <summary>The way to the game's server, in this process or across the network.</summary>
    public IBackendTransport? Backend { get; init; }

    /// <summary>The installation's secrets for that server, kept apart from the save where only their owner can read them.</summary>
    public PreferenceStorage Secrets { get; init; } = new();

    public IKeyring? Keyring { get; init; }
}
