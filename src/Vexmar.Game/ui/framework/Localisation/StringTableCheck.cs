using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>The game finds a text by its row alone, so one row out of place would silently garble every text after it.</summary>
static partial class StringTableCheck
{
    /// <summary>Players' arena names are drawn from every key with one of these beginnings.</summary>
    static readonly string[] namePrefixes = ["Name_", "PVPNAME_"];

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Placeholder { get; }

    public static bool IsArenaNamePart(string key) => namePrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));

    public static IEnumerable<string> Problems(string table)
    {
        LocManager.LanguageStrings[] rows = [.. LocManager.ParseTable(table)];
        var keys = Enum.GetValues<LocIDs>();
        foreach (var key in keys.Skip(1))
        {
            var row = rows.ElementAtOrDefault((int)key - 1);
            if (row.Key != key.ToString())
            {
                yield return $"row {(int)key} should be {key}, but is {row.Key ?? "missing"}";
                yield break;
            }

            if (key > LocIDs.Local_Notifications_Mission_0 && IsArenaNamePart(row.Key))
                yield return $"{key} would become an arena name; begin it otherwise";

            foreach (var (language, text) in rows[0].strings.Zip(row.strings))
            {
                if (string.IsNullOrWhiteSpace(text))
                    yield return $"{key} has no {language} text";
                else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(row.strings[0])))
                    yield return $"{key} has other placeholders in {language} than in English";
            }
        }

        foreach (var row in rows.Skip((int)keys[^1]))
            yield return $"the row {row.Key} has no key in {nameof(LocIDs)}";
    }

    static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}
