using System.Globalization;

namespace Vexmar.Server;

/// <summary>
/// What a player's game may write of the records that every other game reads to show them: a name, an avatar and its frame as the
/// game's display-name library gives them out, from the operator's arena/names.tsv, and a place on the leaderboard.
/// </summary>
sealed class ArenaNames(string folder)
{
    const string NamesFile = "names.tsv", MarkerKey = "leaderboardMarker", Rarity = "rarity";

    /// <summary>The text key that stands for no text: what the game stores for a name while its library has none to give.</summary>
    const string NoName = "None";

    /// <summary>The list of the file that each record's value must come from.</summary>
    static readonly Dictionary<string, string> listOf = new()
    {
        ["displayName"] = "first",
        ["displayUnit"] = "unit",
        ["displayRarity"] = Rarity,
    };

    /// <summary>Lines of a list's name and a text key, separated by a tab. Without the file, no name is the game's.</summary>
    readonly ArenaTable<HashSet<string>> names =
        new(folder, NamesFile, lines => lines.Select(fields => string.Join('\t', fields)).ToHashSet(StringComparer.Ordinal), []);

    /// <summary>Refuses the whole write when any of these records is not what the game writes, so that nothing of it is kept.</summary>
    public void Check(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values)
        {
            if (listOf.TryGetValue(key, out var list))
                Refusal.Unless(IsName(list, value), $"'{key}' is not one of the game's names.");
            else if (key == MarkerKey)
                Refusal.Unless(IsPlace(value), $"'{key}' is not a place on the leaderboard.");
        }
    }

    /// <summary>A bot goes by a first name and an avatar that the library really has: never by none.</summary>
    public bool AreBotNames(string firstName, string avatar) =>
        names.Rows.Contains($"first\t{firstName}") && names.Rows.Contains($"unit\t{avatar}");

    bool IsName(string list, string? value) =>
        value is not null && ((value == NoName && list != Rarity) || names.Rows.Contains($"{list}\t{value}"));

    static bool IsPlace(string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var place)
        && value == place.ToString(CultureInfo.InvariantCulture);
}
