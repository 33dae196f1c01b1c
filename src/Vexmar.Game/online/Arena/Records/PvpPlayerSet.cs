using System.Globalization;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>The opponents on offer until the next rally. Its fields are the saved form; its times are the server's.</summary>
public sealed class PvpPlayerSet : IJsonOnSerializing, IJsonOnDeserialized
{
    const string TimeFormat = "dd/MM/yyyy HH:mm:ss";

    /// <summary>True until the set is first refreshed.</summary>
    public bool IsFreshSet;

    [JsonInclude] internal string? generatedTime;
    [JsonInclude] internal string? refreshTime;
    [JsonInclude] internal string[]? consumedOpponents;
    [JsonInclude] internal int refreshCount;
    [JsonInclude] internal float identifyDPS;
    [JsonInclude] internal float identifyHealth;
    [JsonInclude] internal List<PvpPlayerData> opponentData = [];

    public PvpPlayerSet(DateTime generatedTime)
    {
        (IsFreshSet, this.generatedTime, refreshTime) = (true, Text(generatedTime), Text(DateTime.MinValue));
        OnAfterDeserialize();
    }

    [JsonConstructor]
    PvpPlayerSet() { }

    [JsonIgnore]
    public DateTime GeneratedTime { get; set; }

    /// <summary>The earliest date means never.</summary>
    [JsonIgnore]
    public DateTime RefreshTime { get; set; }

    /// <summary>The backend ids of the opponents that this set has already offered.</summary>
    [JsonIgnore]
    public HashSet<string> ConsumedOpponents { get; private set; } = [];

    [JsonIgnore]
    public int RefreshCount { get => refreshCount; set => refreshCount = Math.Max(0, value); }

    /// <summary>With <see cref="IdentifyHealth"/>, the strength that the searches aim around.</summary>
    [JsonIgnore]
    public float IdentifyDPS { get => identifyDPS; set => identifyDPS = value > 0 ? value : 0; }

    [JsonIgnore]
    public float IdentifyHealth { get => identifyHealth; set => identifyHealth = value > 0 ? value : 0; }

    [JsonIgnore]
    public IReadOnlyList<PvpPlayerData> OpponentData => opponentData;

    public void OnBeforeSerialize() =>
        (generatedTime, refreshTime, consumedOpponents) =
            (Text(GeneratedTime), Text(RefreshTime), [.. ConsumedOpponents.Order(StringComparer.Ordinal)]);

    public void OnAfterDeserialize() =>
        (GeneratedTime, RefreshTime, ConsumedOpponents) = (Time(generatedTime), Time(refreshTime), [.. consumedOpponents ?? []]);

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    static string Text(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    static DateTime Time(string? text) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
        && time.Year < DateTime.MaxValue.Year
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : DateTime.MinValue;
}
