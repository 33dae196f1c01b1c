/*
 * Stands between the game and a remote configuration that may be missing or not yet started. Each
 * getter hands Read a lambda, and Read runs it only while the configuration is initialized. If it
 * is not, or if the lambda throws, the caller's default is returned and a warning is logged.
 */
using System.Runtime.CompilerServices;

namespace Vexmar.Game;

/// <summary>How the game reads a remote parameter: the caller's default stands in whenever the configuration cannot answer.</summary>
public sealed class FirebaseConfigAccessor(IFirebaseRemoteConfig? config)
{
    public bool RemoteConfigNull => config is null;

    public bool RemoteConfigValid => config is { Initialized: true };

    public string? LastFetchTime => config?.LastFetchTime;

    public float GetFloat(RemoteParameter parameter, float defaultValue) => Read(parameter, defaultValue, from => from.GetFloat(parameter));

    public int GetInt(RemoteParameter parameter, int defaultValue) => Read(parameter, defaultValue, from => from.GetInt(parameter));

    public bool GetBool(RemoteParameter parameter, bool defaultValue) => Read(parameter, defaultValue, from => from.GetBool(parameter));

    public string GetString(RemoteParameter parameter, string defaultValue) =>
        Read(parameter, defaultValue, from => from.GetString(parameter));

    /// <summary>
    /// For a reference type, the JSON text "null" deserialises to null. The default then replaces
    /// it inside the lambda, so no fallback is logged.
    /// </summary>
    public T GetJson<T>(RemoteParameter parameter, T defaultValue) =>
        Read(parameter, defaultValue, from => from.GetJson<T>(parameter) ?? defaultValue);

    /// <summary>
    /// The compiler fills operation with the calling getter's name for the log, so callers leave it
    /// out.
    /// </summary>
    T Read<T>(RemoteParameter parameter, T defaultValue, Func<IFirebaseRemoteConfig, T> read, [CallerMemberName] string operation = "")
    {
        try
        {
            if (RemoteConfigValid)
                return read(config!);
        }
        catch (Exception exception)
        {
            Logger.DebugLogError(this, $"Error in {operation} for {parameter}: {exception.Message}\n{exception.StackTrace}");
        }

        // A read that threw also arrives here, so it logs an error first and then this warning.
        Logger.DebugLogWarning(this, $"{operation} falling back to given default value of {defaultValue} for {parameter}. "
            + $"RemoteConfigNull: {RemoteConfigNull}");
        return defaultValue;
    }
}
