/*
 * Turns one template into the pass of whichever month is asked for, without storing anything for
 * each month. Read parses the template strictly, IdAt names the month of a moment, and StartOf
 * turns such an id back into the month's first instant, which Write needs for the timing. Write
 * pools the rewards of all tiers into one list and has each tier point into it by index.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Server;

/// <summary>A battle pass for every calendar month, all from one template. An id says which month, so it can be read for ever.</summary>
sealed record Seasons(string Name, int TicketsPerTier, Seasons.Tier[] Tiers)
{
    /// <summary>
    /// The quotes keep the letters of the prefix from being read as date specifiers, both when
    /// writing and when parsing.
    /// </summary>
    const string IdFormat = "'season-'yyyy-MM";

    // The numbers that the game knows these by.
    const int CurrencyReward = 0, ChestReward = 3, RandomAnimalReward = 5;
    const int FreeTrack = 0, PremiumTrack = 1;

    /// <summary>A misspelt word is an error, not a reward of nothing.</summary>
    static readonly JsonSerializerOptions strict = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Templates use these names as keys, and numbers are refused, so renaming a member breaks the
    /// templates that use it.
    /// </summary>
    public enum Kind
    {
        Coins,
        Gems,
        BasicChest,
        EpicChest,
        NormalAnimal,
        EpicAnimal,
        LegendaryAnimal,
    }

    public static Seasons Read(JsonElement template) => template.Deserialize<Seasons>(strict)!;

    /// <summary>
    /// The month is taken in UTC: 23:30 on 31 March at two hours behind UTC already gives
    /// season-2025-04 in 2025.
    /// </summary>
    public static string IdAt(DateTimeOffset now) => now.UtcDateTime.ToString(IdFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// "season-2025-03" gives midnight on 1 March 2025, and a malformed id gives null. Year 9999 is
    /// refused because the end of its December, a month later, would overflow.
    /// </summary>
    public static DateTime? StartOf(string id) =>
        DateTime.TryParseExact(id, IdFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
        && start.Year < DateTime.MaxValue.Year
            ? start
            : null;

    /// <summary>The pass in the form that the game reads.</summary>
    public string Write(string id, DateTime start)
    {
        // Every call to Rewards makes new objects, but anonymous types compare by value, so
        // Distinct merges equal rewards and IndexOf below finds them. A reward type without value
        // equality would get index -1.
        var rewards = Tiers.SelectMany(tier => tier.Rewards()).Distinct().ToList();
        return JsonSerializer.Serialize(new
        {
            name = Name,
            id,
            tiers = Tiers.Select(tier => new { expGap = TicketsPerTier, rewards = tier.Rewards().Select(each => rewards.IndexOf(each)) }),
            passRewards = rewards,
            timing = new
            {
                useExplicitStart = true,
                useExplicitEnd = true,
                startTime = new { ticks = start.Ticks },
                endTime = new { ticks = start.AddMonths(1).Ticks },
            },
        });
    }

    /// <summary>
    /// The number becomes an amount, a count or a rank, depending on the kind. A kind without an
    /// arm of its own falls to the last one, so a new member of Kind needs its own arm.
    /// </summary>
    static object Reward(Kind kind, int number, int rewardConditions)
    {
        return kind switch
        {
            Kind.Coins => Currency(0, "coins"),
            Kind.Gems => Currency(1, "gems"),
            Kind.BasicChest => Chest(0, "chest-basic"),
            Kind.EpicChest => Chest(1, "chest-epic"),
            Kind.NormalAnimal => Animal(0, "card-mystery-normal"),
            Kind.EpicAnimal => Animal(1, "card-mystery"),
            _ => Animal(2, "card-mystery-legendary"),
        };

        object Currency(int currency, string guid) =>
            Serial(CurrencyReward, new { rewardConditions, uiIcon = new { guid }, currency, amount = number });

        object Chest(int chestType, string guid) =>
            Serial(ChestReward, new { rewardConditions, uiIcon = new { guid }, chestType, count = number });

        object Animal(int rarity, string guid) =>
            Serial(RandomAnimalReward, new { rewardConditions, uiIcon = new { guid }, rarity, rank = number });

        // The fields become a JSON string inside the outer JSON. Being text, they also let two
        // rewards be compared by content.
        static object Serial(int rewardType, object fields) => new { rewardType, data = JsonSerializer.Serialize(fields) };
    }

    /// <summary>Each track has a number for each kind of reward: how many, or an animal's rank.</summary>
    public sealed record Tier(OrderedDictionary<Kind, int> Free, OrderedDictionary<Kind, int> Premium)
    {
        /// <summary>
        /// Premium rewards come first, each track in its template's order, and the tier's indexes
        /// follow that order. The same coins on both tracks stay two rewards, since their
        /// conditions differ.
        /// </summary>
        public IEnumerable<object> Rewards() =>
        [
            .. Premium.Select(reward => Reward(reward.Key, reward.Value, PremiumTrack)),
            .. Free.Select(reward => Reward(reward.Key, reward.Value, FreeTrack)),
        ];
    }
}
