using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;
using Vexmar.Game;

namespace Vexmar.Desktop;

/// <summary>The Secret Service, the Keychain or Windows' data protection. It is not touched until the player signs in.</summary>
/// <param name="folder">For the small files that the storage keeps beside the keyring.</param>
/// <param name="account">Sets these entries apart from those of other data folders and servers.</param>
sealed class SystemKeyring(string folder, string account) : IKeyring
{
    const string Service = "game.vexmar.sign-in";

    public string? Read(string name)
    {
        byte[] secret = [];
        return Try(name, storage => secret = storage.ReadData()) && secret.Length > 0 ? Encoding.UTF8.GetString(secret) : null;
    }

    // Read back, because a keyring that lost the password would leave the player with no way in at the next start.
    public bool TryWrite(string name, string secret) =>
        Try(name, storage => storage.WriteData(Encoding.UTF8.GetBytes(secret))) && Read(name) == secret;

    public void Delete(string name) => Try(name, storage => storage.Clear());

    bool Try(string name, Action<Storage> use)
    {
        try
        {
            use(Storage.Create(
                new StorageCreationPropertiesBuilder($"{name}.keyring", folder)
                    .WithLinuxKeyring(
                        Service, MsalCacheHelper.LinuxKeyRingDefaultCollection,
                        $"Vexmar {name}", new("account", account), new("entry", name))
                    .WithMacKeyChain(Service, $"{account} {name}")
                    .Build()));
            return true;
        }
        catch (Exception problem)
        {
            // Each system has its own ways of having no keyring, from a missing library to a refused prompt.
            Log.Info($"The keyring is not available ({problem.GetType().Name}).");
            return false;
        }
    }
}
