using System.Globalization;
using System.Text.Json;

namespace Vexmar.Game;

/// <summary>One remote table. The last answer is kept on the device, so a start without a connection plays by the same rules.</summary>
public sealed class RemoteTable(string name)
{
    /// <summary>A refresh ended. It says whether the server answered, and whether anything changed.</summary>
    public event Action<bool, bool>? Completed;

    /// <summary>New values are in force.</summary>
    public event Action? Updated;

    IReadOnlyDictionary<string, string> Values { get => field ??= LastAnswer(name) ?? new(); set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? Find(string key) => Values.GetValueOrDefault(key);

    /// <summary>The key's value, or <paramref name="fallback"/> when the table has none of that type.</summary>
    public T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        Parse(Find(key), fallback);

    public static T Parse<T>(string? text, T fallback)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) && (value is not float number || float.IsFinite(number))
            ? value
            : fallback;

    public AsyncResult<RemoteAnswer> Fetch() => GameServices.Current.RemoteTables.Fetch(name);

    /// <summary>Puts a successful answer in force; true when that changed anything.</summary>
    public bool Activate(RemoteAnswer answer)
    {
        if (answer is not { Status: RemoteFetchStatus.Success, Values: { } fetched })
            return false;
        if (fetched.Count == Values.Count && !fetched.Except(Values).Any())
            return false;

        Values = fetched;
        KeepAnswer(name, fetched);
        Updated?.Invoke();
        return true;
    }

    public void Refresh() =>
        Fetch().OnComplete(answer =>
        {
            var changed = Activate(answer);
            Completed?.Invoke(answer.Status == RemoteFetchStatus.Success, changed);
        });

    internal static void KeepAnswer(string name, IReadOnlyDictionary<string, string> values) =>
        App.Preferences.SetString(CacheKey(name), JsonSerializer.Serialize(values));

    internal static Dictionary<string, string>? LastAnswer(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(App.Preferences.GetString(CacheKey(name), "null"));
        }
        catch (JsonException)
        {
            Log.Warning($"The cached table '{name}' is unreadable and is ignored.");
            return null;
        }
    }

    static string CacheKey(string name) => $"RemoteTable_{name}";
}
