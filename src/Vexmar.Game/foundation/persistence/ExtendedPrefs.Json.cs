using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

// The store as one JSON object: the form it takes on the device, in the cloud backup and in a problem report.
public static partial class ExtendedPrefs
{
    static readonly JsonSerializerOptions jsonOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// The whole of the game as it stands: what the save model holds back goes in first, so that a price written at once is never
    /// written out without what it paid for.
    /// </summary>
    public static string GetSerialisedPrefs()
    {
        if (LoadState == LoadResult.Unloaded)
            return "";

        SaveManager.CopyHeldBackToStore();
        return JsonSerializer.Serialize(values, jsonOptions);
    }

    /// <summary>Replaces the whole store, in memory only. A blank text empties it; so does an unreadable one, which gives false.</summary>
    public static bool DeserialisePrefs(string? text)
    {
        Replace([], LoadResult.Empty);
        if (string.IsNullOrWhiteSpace(text))
            return true;

        LoadState = LoadResult.Error;
        try
        {
            if (Parse(text) is { } content)
                Replace(content, LoadResult.Loaded);
        }
        catch (JsonException failure)
        {
            LogError($"The supplied preference data could not be read into a key-value dictionary. ERROR: {failure.Message}");
        }

        return LoadState == LoadResult.Loaded;
    }

    static OrderedDictionary<string, object?>? Parse(string json) =>
        JsonSerializer.Deserialize<OrderedDictionary<string, JsonElement>>(json) is { } members
            ? new(members.Select(member => KeyValuePair.Create(member.Key, Plain(member.Value))))
            : null;

    static object? Plain(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            _ => element,
        };
}
