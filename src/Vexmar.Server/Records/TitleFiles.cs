using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmar.Server;

/// <summary>
/// What all players share, from files an operator edits while the server runs. In "title", KEY.json is served packed and KEY.txt
/// as it stands. The files beside that folder are the game's remote settings.
/// </summary>
sealed class TitleFiles(string folder, TimeProvider clock)
{
    const int DefaultHistoryCount = 10;
    const string ActivePassKey = "activeBattlePass", SeasonsKey = "seasons";

    /// <summary>Seasons kept made: this month's is the one that every player asks for, the rest only those who come back.</summary>
    const int MostSeasonsKept = 24;

    static readonly JsonDocumentOptions readable = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Each document that has been asked for and has its file.</summary>
    readonly ConcurrentDictionary<string, Reloaded<DateTime?, (JsonElement Json, string Packed, DateTime Written)?>> documents = new();

    /// <summary>Each season as made from the template written at that time, so that an edit of it makes them afresh.</summary>
    readonly ConcurrentDictionary<(DateTime Written, string Id), string> seasons = new();

    public int MaximumHistoryCount => ArenaSetting("maximumHistoryCount")?.GetInt32() ?? DefaultHistoryCount;

    /// <summary>The factor on the worth of an attacking army that its defender earns by beating it off.</summary>
    public float DefenderRewardMultiplier => ArenaSetting("defenderRewardMultiplier")?.GetSingle() ?? 1;

    /// <summary>
    /// The farthest that the search's segments step from the searcher's own damage per second and health, down and up. A
    /// segment's curve is read by its keys' values; one that the settings leave out is the straight line from 0 to 1.
    /// </summary>
    public (float DpsDown, float DpsUp, float HealthDown, float HealthUp) SearchSteps
    {
        get
        {
            var (dpsDown, dpsUp, healthDown, healthUp) = (0f, 0f, 0f, 0f);
            if (ArenaSetting("opponentSelectionSegments") is not { ValueKind: JsonValueKind.Array } segments)
                return default;

            foreach (var segment in segments.EnumerateArray().Where(each => each.ValueKind == JsonValueKind.Object))
            {
                float[] scales = segment.TryGetProperty("offsetCurve", out var curve) && curve.ValueKind == JsonValueKind.Array
                    ? [.. curve.EnumerateArray().Where(key => key.GetArrayLength() == 2).Select(key => key[1].GetSingle())]
                    : [0, 1];
                foreach (var scale in scales)
                {
                    var (dps, health) = (scale * Offset(segment, "dpsOffset"), scale * Offset(segment, "healthOffset"));
                    (dpsDown, dpsUp) = (MathF.Min(dpsDown, dps), MathF.Max(dpsUp, dps));
                    (healthDown, healthUp) = (MathF.Min(healthDown, health), MathF.Max(healthUp, health));
                }
            }

            return (dpsDown, dpsUp, healthDown, healthUp);

            static float Offset(JsonElement segment, string name) =>
                segment.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : 0;
        }
    }

    public TitleData Read(GetTitleData request)
    {
        PlayerRecords.CheckKeys(request.Keys);
        var data = new Dictionary<string, string>();
        foreach (var key in request.Keys)
        {
            if (Document(key) is var (_, packed, _))
                data[key] = packed;
            else if (File.Exists(PathOf(key, "txt")))
                data[key] = File.ReadAllText(PathOf(key, "txt")).Trim();
            else if (FromSeasons(key) is { } derived)
                data[key] = derived;
        }

        return new TitleData(data);
    }

    public SettingsFiles ReadSettings() =>
        new(Directory.EnumerateFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllText));

    /// <summary>This month's season is the active pass unless a file names another.</summary>
    string? FromSeasons(string key)
    {
        if (Document(SeasonsKey) is not var (template, _, written))
            return null;
        if (key == ActivePassKey)
            return Seasons.IdAt(clock.GetUtcNow());
        if (Seasons.StartOf(key) is not { } start)
            return null;

        if (seasons.Count >= MostSeasonsKept)
            seasons.Clear();
        return seasons.GetOrAdd((written, key), _ => PackedText.Pack(Seasons.Read(template).Write(key, start)));
    }

    JsonElement? ArenaSetting(string name) =>
        Document("generalSettings") is var (json, _, _)
        && json.TryGetProperty("pvpRemoteSettings", out var arena)
        && arena.TryGetProperty(name, out var value)
            ? value
            : null;

    string PathOf(string key, string extension) => Path.Combine(folder, "title", $"{key}.{extension}");

    (JsonElement Json, string Packed, DateTime Written)? Document(string key)
    {
        var path = PathOf(key, "json");
        if (!File.Exists(path))
            return null;

        return documents.GetOrAdd(key, _ => new(() => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null, Parse)).Value;

        (JsonElement, string, DateTime)? Parse(DateTime? written)
        {
            if (written is not { } at)
                return null;
            var plain = JsonNode.Parse(File.ReadAllText(path), documentOptions: readable)!.ToJsonString();
            return (JsonElement.Parse(plain), PackedText.Pack(plain), at);
        }
    }
}
