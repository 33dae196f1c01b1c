/*
 * Registers each handler in a static list and finds it again by key, so static getters and setters
 * called with the same key share one cached value. Setters change memory and queue the handler as
 * dirty. SaveAllDirtyPrefs writes the queue and Save writes one handler, and both flush
 * App.Preferences only when something was written. App.Starting drops the caches and the queue, so
 * unsaved changes go and the next read returns to the store.
 */
namespace Vexmar.Game;

/// <summary>
/// One value under its own key, cached in memory and written only when it changed: to the store and to the plain preferences.
/// </summary>
public abstract partial class PrefsValueHandler
{
    static readonly List<PrefsValueHandler> s_allPrefs = [];
    static readonly List<PrefsValueHandler> s_dirtyPrefs = [];

    static PrefsValueHandler() => App.Starting += () =>
    {
        // The handlers stay registered, so references to them keep working and load again on next
        // use.
        s_allPrefs.ForEach(handler => handler.Forget());
        s_dirtyPrefs.Clear();
    };

    protected PrefsValueHandler(string key)
    {
        PrefKey = key;
        // GetOrAddHandler uses the parameterless constructor, so a handler is registered first and
        // gets its real key from the object initialiser just afterwards.
        s_allPrefs.Add(this);
    }

    public enum SaveResult
    {
        NotModified,
        Saved,
    }

    public string PrefKey { get; private set; }

    public bool IsDirty { get; private set; }

    public abstract Type SaveType { get; }

    /// <summary>Null when a handler of another type has the key.</summary>
    public static THandler? GetOrAddHandler<TValue, THandler>(string key, TValue defaultValue)
        where THandler : ValueHandler<TValue, THandler>, new() =>
        s_allPrefs.Find(handler => handler.PrefKey == key) is { } existing
            ? existing as THandler
            : new THandler { PrefKey = key, DefaultValue = defaultValue };

    /// <summary>
    /// The first fallback becomes the handler's default: with nothing stored, GetInt("a", 5) gives
    /// 5, and a later GetInt("a", 9) gives 5 too. When a handler of another type has the key, the
    /// caller's own fallback is returned.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => GetOrAddHandler<int, PrefIntValueHandler>(key, fallback)?.Value ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        GetOrAddHandler<float, PrefFloatValueHandler>(key, fallback)?.Value ?? fallback;

    public static bool GetBool(string key, bool fallback = false) =>
        GetOrAddHandler<bool, PrefBoolValueHandler>(key, fallback)?.Value ?? fallback;

    public static string? GetString(string key, string? fallback = null) =>
        GetOrAddHandler<string?, PrefStringValueHandler>(key, fallback)?.Value ?? fallback;

    /// <summary>
    /// Does nothing when a handler of another type has the key.
    /// </summary>
    public static void SetInt(string key, int value) => GetOrAddHandler<int, PrefIntValueHandler>(key, 0)?.Value = value;

    public static void SetFloat(string key, float value) => GetOrAddHandler<float, PrefFloatValueHandler>(key, 0)?.Value = value;

    public static void SetBool(string key, bool value) => GetOrAddHandler<bool, PrefBoolValueHandler>(key, false)?.Value = value;

    public static void SetString(string key, string? value) => GetOrAddHandler<string?, PrefStringValueHandler>(key, null)?.Value = value;

    /// <summary>
    /// Asks the plain preferences alone, so neither an unsaved change nor a default that a read
    /// copied into the store makes this true.
    /// </summary>
    public static bool HasKey(string key) => App.Preferences.Has(key);

    public static bool SaveAllDirtyPrefs()
    {
        var results = s_dirtyPrefs.ToList().ConvertAll(handler => handler.SaveInternal());
        s_dirtyPrefs.Clear();
        return PersistIf(results.Contains(SaveResult.Saved));
    }

    public static List<PrefDetails> GetSavedPrefs() =>
        s_allPrefs.ConvertAll(handler => new PrefDetails(handler.PrefKey, handler.SaveType, handler.GetPrefValue()));

    public static List<PrefDetails> GetCurrentPrefsValues() =>
        s_allPrefs.ConvertAll(handler => new PrefDetails(handler.PrefKey, handler.SaveType, handler.GetCurrentValue()));

    /// <summary>
    /// The handler stays in the dirty list; the next SaveAllDirtyPrefs finds it clean and counts it
    /// as NotModified.
    /// </summary>
    public bool Save() => PersistIf(SaveInternal() == SaveResult.Saved);

    public abstract SaveResult SaveInternal();

    /// <summary>The value as it was last written.</summary>
    public abstract object? GetPrefValue();

    public abstract object? GetCurrentValue();

    public string GetPrefValueAsString() => $"{GetPrefValue()}";

    public string GetCurrentValueAsString() => $"{GetCurrentValue()}";

    public override string ToString() => GetCurrentValueAsString();

    /// <summary>
    /// An unsaved change is logged and dropped, not written.
    /// </summary>
    public void Destroy()
    {
        if (IsDirty)
            Log.Error($"The handler of '{PrefKey}' was destroyed before it could save itself");
        s_allPrefs.Remove(this);
        s_dirtyPrefs.Remove(this);
    }

    protected abstract void Forget();

    static bool PersistIf(bool wrote)
    {
        if (wrote)
            App.Preferences.Save();
        return wrote;
    }

    public readonly record struct PrefDetails(string prefKey, Type type, object? value);
}
