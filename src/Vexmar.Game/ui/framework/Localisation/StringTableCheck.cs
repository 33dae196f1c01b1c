using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>The game finds a text by its row alone, so one row out of place would silently garble every text after it.</summary>
static partial class StringTableCheck
{
    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Placeholder { get; }

    /// <param name="animals">The names that the animals' texts are built round.</param>
    public static IEnumerable<string> Problems(string table, IEnumerable<string> animals)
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

            if (key > LocIDs.Local_Notifications_Mission_0 && TextKeys.Refusal(row.Key, animals) is { } refusal)
                yield return refusal;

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
