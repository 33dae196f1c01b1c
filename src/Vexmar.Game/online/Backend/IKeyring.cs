namespace Vexmar.Game;

/// <summary>The system's protected storage: the only place where a password may be kept.</summary>
public interface IKeyring
{
    /// <summary>Null when there is no such entry, or it cannot be read.</summary>
    string? Read(string name);

    /// <summary>False when the keyring turns out to be absent or locked.</summary>
    bool TryWrite(string name, string secret);

    void Delete(string name);
}
