/*
 * Describes a reward and converts it to and from the backend's form, a type number beside the
 * reward's fields as JSON text. Writing takes the number from the object's class through
 * GetRewardType, and reading takes the class from the number in Read. Those two switches and the
 * list in PrepareReading must name the same classes, so a new kind of reward needs an entry in
 * each. Writing an unknown kind throws, while malformed data reads as null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>Says exactly what a player receives. The backend holds it as a <see cref="SerialReward"/>.</summary>
public class RewardBase
{
    /// <summary>
    /// The rewards keep their values in public fields, which System.Text.Json leaves out unless
    /// IncludeFields is set.
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public RewardConditions rewardConditions;
    public SpriteLibraryEntry uiIcon = new();

    /// <summary>The picture that <see cref="uiIcon"/> names, or else the usual one for what it gives.</summary>
    [JsonIgnore]
    public Sprite Icon =>
        uiIcon?.Sprite ?? this switch
        {
            CurrencyReward reward => Icons.Of(reward.currency),
            ChestReward reward => Icons.Of(reward.chestType),
            _ => Icons.CardMystery,
        };

    public static ExplicitRewardTypes GetRewardType(RewardBase? reward)
    {
        // Gems count as Coins here, since the currency field inside the data tells them apart.
        // Null and a plain RewardBase fall through to Error.
        var type = reward switch
        {
            CurrencyReward => ExplicitRewardTypes.Coins,
            UnitReward => ExplicitRewardTypes.Animal,
            ChestReward => ExplicitRewardTypes.Chest,
            RandomUnitReward => ExplicitRewardTypes.RandomAnimal,
            _ => ExplicitRewardTypes.Error,
        };
        if (type == ExplicitRewardTypes.Error)
            Logger.DebugLogError(nameof(RewardBase), $"Unknown reward of type '{reward?.GetType().Name}'");
        return type;
    }

    /// <summary>
    /// Serialises by the runtime class; going by RewardBase would drop fields such as amount or
    /// chestType.
    /// </summary>
    public static SerialReward GetSerialisableReward(RewardBase reward) =>
        GetRewardType(reward) is not ExplicitRewardTypes.Error and var type
            ? new SerialReward(type, JsonSerializer.Serialize(reward, reward.GetType(), json))
            : throw new TypeLoadException($"Unable to determine the Reward Type for the object '{reward}'");

    /// <summary>
    /// The result is JSON within JSON: data is itself a string of escaped JSON, which Read parses
    /// in a second step.
    /// </summary>
    public static string GetSerialReward(RewardBase reward) => JsonSerializer.Serialize(GetSerialisableReward(reward));

    /// <summary>Null, and an error line, when it cannot be read.</summary>
    public static RewardBase? DeserialiseReward(SerialReward serial) => Read(() => serial);

    /// <inheritdoc cref="DeserialiseReward(SerialReward)"/>
    public static RewardBase? DeserialiseReward(string serialText) => Read(() => JsonSerializer.Deserialize<SerialReward>(serialText));

    /// <summary>Works out how to read and write every kind of reward ahead of need. Safe from any thread.</summary>
    public static void PrepareReading()
    {
        JsonSerializerOptions.Default.GetTypeInfo(typeof(SerialReward));
        // Freezes the options and gives them the default resolver, without which GetTypeInfo could
        // not be called before a first serialisation. SerialReward is prepared apart, as it is
        // read with the default options.
        json.MakeReadOnly(populateMissingResolver: true);
        foreach (var type in new[] { typeof(CurrencyReward), typeof(UnitReward), typeof(ChestReward), typeof(RandomUnitReward) })
            json.GetTypeInfo(type);
    }

    /// <summary>The number shown beside its icon.</summary>
    public virtual int GetRewardQuantity() => 1;

    /// <summary>
    /// Takes a delegate so that parsing the outer JSON happens inside the try and fails the same
    /// way as the inner data.
    /// </summary>
    static RewardBase? Read(Func<SerialReward?> source)
    {
        try
        {
            var (rewardType, data) = source() ?? throw new JsonException("There is no reward.");
            // Gems and Upgrade have no class to read into and are refused like an unknown number.
            var type = rewardType switch
            {
                ExplicitRewardTypes.Coins => typeof(CurrencyReward),
                ExplicitRewardTypes.Animal => typeof(UnitReward),
                ExplicitRewardTypes.Chest => typeof(ChestReward),
                ExplicitRewardTypes.RandomAnimal => typeof(RandomUnitReward),
                _ => throw new JsonException($"Unknown reward type '{rewardType}'"),
            };
            // The JSON text null parses without error but yields no object, so it is turned into a
            // failure here.
            return (RewardBase?)JsonSerializer.Deserialize(data, type, json) ?? throw new JsonException("The reward has no data.");
        }
        catch (Exception failure) when (failure is JsonException or ArgumentNullException)
        {
            Logger.DebugLogError(nameof(RewardBase), $"Unable to deserialise the recieved reward data. ERROR: {failure.Message}");
            return null;
        }
    }
}
