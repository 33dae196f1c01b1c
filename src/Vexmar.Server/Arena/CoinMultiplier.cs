using System.Globalization;
using YamlDotNet.Serialization;

namespace Vexmar.Server;

/// <summary>
/// The factor by which the game multiplies the coins that each kill pays, as a player's game works it out from the files that
/// this server publishes: the group is the first letter (or digit) of the variant that ab_decisions.yaml answers for the
/// decision point that owns the battle coins, group A when it names none; the factor is that group's
/// battleCoinRewardMultiplier in ab_groups.yaml, or 1, and a remote setting "{group}_BattleCoinRewardMultiplier" overrides it.
/// Every player gets the same answer, for the decision has no input of the player's.
/// </summary>
sealed class CoinMultiplier
{
    public const string DecisionPoint = "LevelDifficultySelection";

    const string Decisions = "ab_decisions.yaml", Groups = "ab_groups.yaml", Settings = "remote_settings.yaml";
    const int GroupCount = 26;

    static readonly IDeserializer yaml = new DeserializerBuilder().Build();

    readonly string folder;
    readonly Reloaded<(DateTime, DateTime, DateTime), float> multiplier;

    public CoinMultiplier(string folder)
    {
        this.folder = folder;
        multiplier = new(() => (Stamp(Decisions), Stamp(Groups), Stamp(Settings)), _ => Read());
    }

    public float Now => multiplier.Value;

    float Read()
    {
        var group = Table<Dictionary<string, string>>(Decisions)?.GetValueOrDefault(DecisionPoint) is [var initial, ..]
            ? Group(char.ToUpperInvariant(initial))
            : 0;
        var letter = (char)('A' + group);
        var rows = Table<Dictionary<string, Dictionary<string, string>>>(Groups);
        var multiplier = Number(rows?.GetValueOrDefault(letter.ToString())?.GetValueOrDefault("battleCoinRewardMultiplier")) ?? 1;
        return Number(Table<Dictionary<string, string>>(Settings)?.GetValueOrDefault($"{letter}_BattleCoinRewardMultiplier")) ?? multiplier;

        // A letter names its group, and so does a digit its number; anything else is group A.
        static int Group(char initial) => initial switch
        {
            >= 'A' and <= 'Z' => initial - 'A',
            >= '0' and <= '9' when initial - '0' < GroupCount => initial - '0',
            _ => 0,
        };

        static float? Number(string? text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
    }

    T? Table<T>(string name)
        where T : class
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? yaml.Deserialize<T?>(File.ReadAllText(path)) : null;
    }

    DateTime Stamp(string name) => File.GetLastWriteTimeUtc(Path.Combine(folder, name));
}
