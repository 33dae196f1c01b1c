namespace Vexmar.Game;

/// <summary>Where the key-value tables that tune the game from afar come from.</summary>
public interface IRemoteTableSource
{
    const string Settings = "remote_settings", Config = "remote_config", Decisions = "ab_decisions";

    /// <summary>Completes once, on the main thread, with a failure as a value.</summary>
    AsyncResult<RemoteAnswer> Fetch(string table);
}
