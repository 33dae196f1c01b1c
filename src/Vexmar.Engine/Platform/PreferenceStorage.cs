using System.Globalization;

namespace Vexmar.Engine;

/// <summary>
/// Named numbers and texts. This one lives in memory; a host with a disk derives from it to make <see cref="Save"/> last.
/// </summary>
public class PreferenceStorage
{
    /// <summary>The stored entries exist but could not be read, which is not the same as having none.</summary>
    public bool WasUnreadable { get; protected set; }

    /// <summary>The device does not take what is saved, as far as the last attempt tells.</summary>
    public bool CannotSave { get; protected set; }

    protected SortedDictionary<string, string> Entries { get; } = new(StringComparer.Ordinal);

    public bool Has(string key) => Entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public void SetString(string key, string value) => Entries[key] = value;

    public void SetInt(string key, int value) => Entries[key] = value.ToString(CultureInfo.InvariantCulture);

    public void SetFloat(string key, float value) => Entries[key] = value.ToString(CultureInfo.InvariantCulture);

    public void Delete(string key) => Entries.Remove(key);

    public void DeleteAll() => Entries.Clear();

    public virtual void Save() { }

    T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Entries.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
