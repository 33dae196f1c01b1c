/*
 * Serves typed settings by key from static tables that start with built-in values and are
 * overwritten from a RemoteTable. Initialise rebuilds the tables, subscribes to the service and
 * asks for a refresh. The service's events lead to UpdateSettings, which parses the published
 * texts again and then raises OnSettingsUpdated. Getters are static and read whatever the tables
 * hold at that moment, so a caller that keeps a value must listen for the event. An unknown key is
 * logged and gives a neutral value, not an exception.
 */
using System.Globalization;
using System.Text;
using Vantor;

namespace Vexmar.Game;

/// <summary>The settings that can be tuned from afar. Read one when it is needed, and listen for refreshes.</summary>
public sealed partial class RemoteSettingsManager : Manager.ManagerBase<RemoteSettingsManager>
{
    /// <summary>
    /// Fills the tables before the first getter can run, so a read ahead of Initialise finds the
    /// built-in values.
    /// </summary>
    static RemoteSettingsManager() => BuildTables();

    /// <summary>
    /// Can fire twice for one refresh: a changed table raises Updated and then Completed, and both
    /// lead to UpdateSettings. Handlers must bear repetition.
    /// </summary>
    public static event Action? OnSettingsUpdated;

    static RemoteTable Service => GameServices.Current.RemoteSettings;

    /// <summary>
    /// Built on each read because BuildTables replaces the inner arrays. The inner arrays are not
    /// copied, so writes through them reach the settings. DebugString pairs its headings with this
    /// order.
    /// </summary>
    static RemoteSettingObject[][] SimpleTables => [remoteBools, remoteFloats, remoteInts, remoteStrings];

    public override void Initialise()
    {
        SetInstance();
        BuildTables();
        // Lists take the answer kept on the device at once; single values hold their defaults
        // until UpdateSettings runs.
        ReadLists();
        // Unsubscribing first keeps a second Initialise from attaching the handlers twice. They
        // are attached before Refresh because a source may answer at once.
        Unsubscribe();
        Service.Completed += OnCompleted;
        Service.Updated += OnUpdated;
        Service.Refresh();
    }

    public override void Save() { }

    public static bool GetBool(string key) => GetSimple(remoteBools, key, "[RemoteSettingsManager] Could not find bool value for ", false);

    public static int GetInt(string key) => GetSimple(remoteInts, key, "[RemoteSettingsManager] Could not find int value for ", 0);

    public static float GetFloat(string key) =>
        GetSimple(remoteFloats, key, "[RemoteSettingsManager] Could not find float value for ", 0f);

    public static string GetString(string key) =>
        GetSimple(remoteStrings, key, "[RemoteSettingsManager] Could not find string value for ", "");

    /// <summary>A month-first date, in UTC; now when the setting is no date.</summary>
    public static DateTime GetDateTime(string key)
    {
        // A text without an offset is taken as UTC, and one with an offset is converted: 12:00
        // +02:00 becomes 10:00.
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParse(GetString(key), CultureInfo.InvariantCulture, asUtc, out var time))
            return time;

        Log.Info("[RemoteSettingsManager] Cannot parse " + key + " into a datetime");
        return App.UtcNow;
    }

    public static int GetCompositeInt(string key, int index) =>
        GetElement<int>(remoteCompositeInts, key, index, "[RemoteSettingsManager] Could not find int composite value for ");

    public static float GetCompositeFloat(string key, int index) =>
        GetElement<float>(remoteCompositeFloats, key, index, "[RemoteSettingsManager] Could not find float composite value for ");

    public static bool GetCompositeBool(string key, int index) =>
        GetElement<bool>(remoteCompositeBools, key, index, "[RemoteSettingsManager] Could not find bool composite value for ", ending: "");

    /// <summary>
    /// Hands out the setting's own array, so writing to it changes the setting. The next ReadLists
    /// puts a new array in place, and one held from before goes stale.
    /// </summary>
    public static object[]? GetCompositeValues(string key)
    {
        foreach (var list in remoteCompositeInts.Concat(remoteCompositeFloats).Concat(remoteCompositeBools))
        {
            if (list.key == key)
                return list.currentValues;
        }

        Log.Error("[RemoteSettingsManager] Could not find composite values for " + key);
        return null;
    }

    public static void UpdateSettings()
    {
        foreach (var table in SimpleTables)
        {
            // The ref makes the write reach the array, not a copy of the struct. Parsing falls
            // back to defaultValue, not to currentValue, so a key that is no longer published
            // returns to its built-in value.
            foreach (ref var setting in table.AsSpan())
                setting.currentValue = ParseLike(setting.defaultValue, Service.Find(setting.key));
        }

        ReadLists();
        // Raised only after both single values and lists are read, so a handler never sees half of
        // an update.
        OnSettingsUpdated?.Invoke();
    }

    public static string DebugString()
    {
        var dump = new StringBuilder();
        foreach (var (heading, table) in ((string[])["RemoteBools", "RemoteFloats", "RemoteInts", "RemoteStrings"]).Zip(SimpleTables))
            dump.Append($"\n\n {heading} \n").AppendJoin("", table.Select(setting => $"{setting.key}:{setting.currentValue}\n"));

        AppendLists("RemoteCompositeBools", remoteCompositeBools);
        AppendLists("RemoteCompositeInts", remoteCompositeInts);
        AppendLists("RemoteCompositeFloats", remoteCompositeFloats);
        return dump.ToString();

        // Prints the text as published, so an element that failed to parse can still be seen here.
        void AppendLists(string heading, RemoteSettingsCompositeObject[] table) =>
            dump.Append($"\n\n {heading}").AppendJoin("", table.Select(list => $"{list.key}:{list.currentInputString}\n"));
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // The tables are static and outlive this component, so they are reset only on quitting;
        // otherwise the last values stay readable.
        if (App.IsQuitting)
            BuildTables();
    }

    void Unsubscribe()
    {
        Service.Completed -= OnCompleted;
        Service.Updated -= OnUpdated;
    }

    void OnCompleted(bool fromServer, bool changed)
    {
        UpdateSettings();
        Log.Info($"Remote Settings Completed. Was updated from server: {fromServer}, Settings Changed: {changed}, \n{DebugString()}");
        // Reached whether or not the server answered, so a failed fetch does not hold up
        // initialisation.
        SetInitialised();
    }

    void OnUpdated()
    {
        UpdateSettings();
        Log.Info($"Remote Settings Updated. {DebugString()}");
        SetInitialised();
    }

    static void ReadLists()
    {
        foreach (var table in (RemoteSettingsCompositeObject[][])[remoteCompositeBools, remoteCompositeInts, remoteCompositeFloats])
        {
            // The struct is read-only, so each entry is replaced by a new one under the same key
            // and defaults. A key that is not published gives null, which brings back the default
            // text.
            foreach (ref var list in table.AsSpan())
                list = new(list.key, list.defaultInputString, list.defaultValue, Service.Find(list.key));
        }
    }

    /// <summary>
    /// The fallback's type picks the parser. With fallback 50, "30" gives 30, while "abc" or null
    /// gives 50. A string setting takes the published text as it is.
    /// </summary>
    static object ParseLike(object fallback, string? text) =>
        fallback switch
        {
            bool flag => RemoteTable.Parse(text, flag),
            int whole => RemoteTable.Parse(text, whole),
            float number => RemoteTable.Parse(text, number),
            _ => text ?? fallback,
        };

    static T GetSimple<T>(RemoteSettingObject[] table, string key, string missing, T neutral)
    {
        foreach (var setting in table)
        {
            if (setting.key == key)
                return (T)setting.currentValue;
        }

        Log.Error(missing + key);
        return neutral;
    }

    /// <summary>
    /// An index out of range and an unknown key differ in their result. For DailyAnimalPrice, index
    /// 3 gives its element default, -1, while a misspelt key gives 0.
    /// </summary>
    static T GetElement<T>(
        RemoteSettingsCompositeObject[] table, string key, int index, string missing, string ending = ", returning default")
        where T : struct
    {
        foreach (var list in table.Where(list => list.key == key))
        {
            if (index >= 0 && index < list.currentValues.Length)
                return (T)list.currentValues[index];

            Log.Error("[RemoteSettingsManager] Index not in composite value " + key + ending);
            return (T)list.defaultValue;
        }

        Log.Error(missing + key);
        return default;
    }
}
