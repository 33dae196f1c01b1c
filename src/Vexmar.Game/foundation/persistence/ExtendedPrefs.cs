/*
 * Keeps the save as named values that the typed getters and setters reach through LoadedValues,
 * which loads from the device on first use. LoadState tells how that load went, and Replace swaps
 * it together with the dictionary. Changes last only until the next start unless Save is called.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>The one dictionary that is the save. Reads and writes touch only memory; <see cref="Save"/> alone reaches the device.</summary>
public static partial class ExtendedPrefs
{
    const string LastTimeSavedKey = "LastTimeSaved";
    const string AppVersionKey = "AppVersion";

    static OrderedDictionary<string, object?> values = [];

    /// <summary>
    /// Each start drops the copy in memory, so the next access loads afresh. Save does nothing
    /// while Unloaded, which keeps the emptied store from overwriting the device.
    /// </summary>
    static ExtendedPrefs() => App.Starting += () => Replace([], LoadResult.Unloaded);

    public static LoadResult LoadState { get; private set; }

    /// <summary>
    /// Read as a long, since seconds above 2,147,483,647 would overflow an int. Without the key
    /// this is the Unix epoch.
    /// </summary>
    public static DateTime TimeLastSaved => DateTime.UnixEpoch.AddSeconds(Get(LastTimeSavedKey, 0L, Convert.ToInt64, "int"));

    static OrderedDictionary<string, object?> LoadedValues
    {
        get
        {
            if (LoadState == LoadResult.Unloaded)
                Load();
            // Load puts another dictionary in the field, so it must be read after that call.
            return values;
        }
    }

    public static bool HasKey(string key) => LoadedValues.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback, Convert.ToInt32, "int");

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback, Convert.ToSingle, "float");

    public static string GetString(string key, string fallback = "") =>
        Get(key, fallback, (value, culture) => Convert.ToString(value, culture) ?? "", "string");

    public static void SetInt(string key, int value) => LoadedValues[key] = value;

    public static void SetFloat(string key, float value) => LoadedValues[key] = value;

    public static void SetString(string key, string? value) => LoadedValues[key] = value ?? "";

    public static void DeleteKey(string key) => LoadedValues.Remove(key);

    /// <summary>
    /// Values may be of another type than the one asked for, as JSON gives back long and double: a
    /// stored "12" reads as the int 12, while "abc" logs an error and gives the fallback. A stored
    /// null counts as present and converts to 0 or an empty text, not to the fallback.
    /// </summary>
    static T Get<T>(string key, T fallback, Func<object?, IFormatProvider, T> convert, string kind)
    {
        if (!LoadedValues.TryGetValue(key, out var value))
            return fallback;

        try
        {
            return convert(value, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            LogError($"Failed to convert '{value}' stored under '{key}' to a {kind}. ERROR: {failure.Message}");
            return fallback;
        }
    }

    static void Replace(OrderedDictionary<string, object?> content, LoadResult state) => (values, LoadState) = (content, state);

    static void LogError(string message) => Logger.DebugLogError(nameof(ExtendedPrefs), message);
}
