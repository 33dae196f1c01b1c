using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor;

namespace Vexmar.Game;

/// <summary>One season: a ladder of tiers, climbed with the tickets that arena wins give.</summary>
public sealed class BattlePass
{
    public string name = "";
    public string id = "[Assign Unique ID]";
    public TierDefinition[] tiers = [];
    public TimeInformation timing = new();

    /// <summary>Null, and an error line, when it cannot be read.</summary>
    public static BattlePass? DeserialisePassData(string json)
    {
        try
        {
            var serial = RecordJson.Read<SerialPass>(json);
            var rewards = Array.ConvertAll(serial.passRewards, RewardBase.DeserialiseReward);
            return new() { name = serial.name, id = serial.id, timing = serial.timing, tiers = [.. serial.tiers.Select(Read)] };

            TierDefinition Read(SerialTier? tier) =>
                tier is not null && tier.rewards.All(index => index >= 0 && index < rewards.Length)
                    ? new(tier.expGap, [.. tier.rewards.Select(index => rewards[index])])
                    : throw new JsonException("A tier is empty or names a reward that the pass does not have.");
        }
        catch (JsonException failure)
        {
            Logger.DebugLogError(nameof(BattlePass), $"Unable to deserialise Battle Pass data. ERROR: {failure.Message}");
            return null;
        }
    }

    /// <summary>A reward that several tiers share is written once.</summary>
    public string GetSerialisedPassData()
    {
        var rewards = tiers.SelectMany(tier => tier.Readable).Distinct().ToList();
        return RecordJson.Write(new SerialPass
        {
            name = name,
            id = id,
            tiers = [.. tiers.Select(tier => new SerialTier { expGap = tier.expGap, rewards = [.. tier.Readable.Select(IndexOf)] })],
            passRewards = [.. rewards.Select(RewardBase.GetSerialisableReward)],
            timing = timing,
        });

        int IndexOf(RewardBase reward) => rewards.IndexOf(reward);
    }

    public override string ToString() => id;

    /// <param name="expGap">The tickets from the tier before to this one.</param>
    /// <param name="rewards">One that could not be read is null, so that the others keep the places the save knows them by.</param>
    public sealed record TierDefinition(int expGap, RewardBase?[] rewards)
    {
        public IEnumerable<RewardBase> Readable => rewards.OfType<RewardBase>();
    }

    /// <summary>In UTC. It only informs: a season ends when the backend names another.</summary>
    public sealed class TimeInformation
    {
        public bool useExplicitStart, useExplicitEnd;
        public SerialDateTime startTime, endTime;

        [JsonIgnore]
        public DateTime StartDateTime
        {
            get => useExplicitStart ? startTime : DateTime.MinValue;
            set => (startTime, useExplicitStart) = (value, true);
        }

        [JsonIgnore]
        public DateTime EndDateTime
        {
            get => useExplicitEnd ? endTime : DateTime.MaxValue;
            set => (endTime, useExplicitEnd) = (value, true);
        }
    }

    public sealed class SerialPass
    {
        public string name = "", id = "";
        public SerialTier[] tiers = [];
        public SerialReward[] passRewards = [];
        public TimeInformation timing = new();
    }

    public sealed class SerialTier
    {
        public int expGap;

        /// <summary>Indexes into <see cref="SerialPass.passRewards"/>.</summary>
        public int[] rewards = [];
    }
}
