using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vexmar.Game;

// On the device the store is three entries: the data, a salted hash that shows casual editing, and a plain copy as old builds kept it.
public static partial class ExtendedPrefs
{
    internal const string DataKey = "33AD5861-53ED-49D4-BD2D-6899CC77DA3B";
    internal const string HashKey = "af3a0711-49c8-41c2-a037-e4a2c8169181";
    internal const string LegacyKey = "SavedValues";

    /// <summary>Changing this makes every existing save read as modified.</summary>
    const string Salt = "7c1e52b9-0d46-4a83-9f27-e6b03a58d4c1";

    /// <summary>
    /// Stands in for data lost with an unreadable preference file, so the player is asked on every start until they decide.
    /// </summary>
    const string LostData = "(unreadable)";

    static PreferenceStorage Device => App.Preferences;

    /// <param name="clearDataForResults">The states whose data is dropped rather than played with.</param>
    public static LoadResult Load(LoadResult clearDataForResults = LoadResult.Modified | LoadResult.Error)
    {
        if (Device.WasUnreadable && !Device.Has(DataKey))
            Device.SetString(DataKey, LostData);

        try
        {
            var isLegacy = !Device.Has(DataKey);
            var json = isLegacy
                ? Device.GetString(LegacyKey)
                : Encoding.UTF8.GetString(Convert.FromBase64String(Device.GetString(DataKey)));
            var state = Classify(json);
            if (state == LoadResult.Modified)
                Logger.DebugLogWarning(nameof(ExtendedPrefs), "Detected that the loaded save data has been modified");

            var keep = state != LoadResult.Empty && !clearDataForResults.HasFlag(state);
            Replace(keep ? ParseOrThrow(json) : [], state);
            if (isLegacy && keep)
                Save();
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or JsonException)
        {
            LogError($"Failed to load the saved data. ERROR: {failure}");
            LoadState = LoadResult.Error;
        }

        Log.Info($"<size=20>[{nameof(ExtendedPrefs)}] determined that data loaded is of state: <b>{LoadState}</b></size>");
        return LoadState;
    }

    public static void Save()
    {
        if (LoadState == LoadResult.Unloaded)
            return;

        PrefsValueHandler.SaveAllDirtyPrefs();
        values[LastTimeSavedKey] = (long)(App.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        values[AppVersionKey] = App.Version;

        var json = GetSerialisedPrefs();
        Device.SetString(DataKey, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        Device.SetString(HashKey, Hash(json));
        Device.SetString(LegacyKey, json);
        Device.Save();

        // The sign-in secrets are written as they change; those that the device turned away then go with each save until it takes them.
        GameServices.Current.Secrets.Save();
    }

    /// <summary>Removes the store from the device, and from memory too when asked. The device's other entries stay.</summary>
    public static void DeleteAll(bool clearInternalState)
    {
        if (clearInternalState && LoadState != LoadResult.Unloaded)
            Replace([], LoadResult.Empty);

        PrefsValueHandler.SaveAllDirtyPrefs();
        Device.Delete(LegacyKey);
        Device.Delete(DataKey);
        Device.Delete(HashKey);
        Device.Save();
    }

    internal static string Hash(string json) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json + Salt)));

    static LoadResult Classify(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return LoadResult.Empty;

        // Every build that writes a version also writes a hash, so one without the other has been edited.
        if (!Device.Has(HashKey))
            return ParseOrThrow(json, "~ ").ContainsKey(AppVersionKey) ? LoadResult.Modified : LoadResult.Unknown;
        if (Hash(json) != Device.GetString(HashKey) || !ParseOrThrow(json, "- ").TryGetValue(AppVersionKey, out var version))
            return LoadResult.Modified;

        return IsNewerThanThisBuild($"{version}") ? LoadResult.FutureVersion : LoadResult.Loaded;
    }

    static bool IsNewerThanThisBuild(string version)
    {
        var stored = version.Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (stored.Length == 0)
            throw Unreadable();

        return stored.Zip(App.Version.Split('.'), (theirs, ours) => Number(theirs).CompareTo(Number(ours)))
            .FirstOrDefault(order => order != 0) > 0;

        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
    }

    static OrderedDictionary<string, object?> ParseOrThrow(string json, string mark = "") => Parse(json) ?? throw Unreadable(mark);

    static JsonException Unreadable(string mark = "") => new($"{mark}Failed to deserialise the data");
}
