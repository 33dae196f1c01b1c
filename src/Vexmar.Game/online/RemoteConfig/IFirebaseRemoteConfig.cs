namespace Vexmar.Game;

/// <summary>Typed reads of the remote parameters. A read throws when the published value is not of its type.</summary>
public interface IFirebaseRemoteConfig
{
    string? LastFetchTime { get; }

    bool Initialized { get; }

    float GetFloat(RemoteParameter remoteParameter);

    int GetInt(RemoteParameter remoteParameter);

    bool GetBool(RemoteParameter remoteParameter);

    string GetString(RemoteParameter remoteParameter);

    T? GetJson<T>(RemoteParameter remoteParameter);
}
