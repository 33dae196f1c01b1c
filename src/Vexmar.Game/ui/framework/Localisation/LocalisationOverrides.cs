/*
 * Gives the localisation code its settings, saved preferences and logging under short names, which
 * it imports with using static. The methods keep no state and pass each call straight on to
 * ExtendedPrefs or Log.
 */
using Vexmar.Game;

namespace Vantor;

/// <summary>What localisation takes from the game around it.</summary>
public static class LocalisationOverrides
{
    public static class Configuration
    {
        /// <summary>
        /// The player's language is saved under this key, so after a change here an earlier choice
        /// would no longer be found.
        /// </summary>
        public const string SelectedLanguagePrefsKey = "CurrentLanguage";
        /// <summary>
        /// Has no ending: LocManager appends ".csv" to form TablePath.
        /// </summary>
        public const string LocCSVFileName = "Loc_Strings";
    }

    public static class SaveSystem
    {
        public static void Save() => ExtendedPrefs.Save();

        public static int GetInt(string key, int defaultValue) => ExtendedPrefs.GetInt(key, defaultValue);

        public static void SetInt(string key, int value) => ExtendedPrefs.SetInt(key, value);

        public static string GetString(string key, string defaultValue) => ExtendedPrefs.GetString(key, defaultValue);

        public static void SetString(string key, string value) => ExtendedPrefs.SetString(key, value);
    }

    /// <summary>These lines carry no tag and are not crash reports.</summary>
    public static class Debug
    {
        public static void LogError(string message, object? context = null) => Log.Error(message, context);

        public static void LogWarning(string message, object? context = null) => Log.Warning(message, context);

        public static void LogInfo(string message, object? context = null) => Log.Info(message, context);
    }
}
