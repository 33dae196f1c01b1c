namespace Vexmar.Game;

/// <summary>What the server's operator sets for every player. See data/backend/title/generalSettings.json.</summary>
public sealed class GeneralSettings
{
    /// <summary>The oldest version of the game that may use the backend's features.</summary>
    public string supportedApplicationVersion = "";

    public PvpRemoteSettings pvpRemoteSettings = new();
}
