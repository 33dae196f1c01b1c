/*
 * Makes broken input for tests out of valid input. Damage cuts, repeats or replaces part of a
 * text, while DamageJson lists the values inside a document, changes one and falls back on Damage
 * for strings or the whole text. Both draw from the one Dice, so a repeat needs the same seed and
 * the same calls in the same order.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vexmar.Server.Tests;

/// <summary>Damages texts and JSON, the same way for the same seed.</summary>
sealed partial class Mangler(int seed)
{
    static readonly string[] numbers =
        ["0", "1", "-1", "-7", "5", "43", "99", "100000", "2147483647", "-2147483648", "99999999999", "1e38"];

    static readonly string[] words =
    [
        "", " ", "-", ":", "_", ",", "null", "NaN", "{}", "[]", "[null]", "\0", "'; DROP TABLE players; --", "<b>猫 🐗", "%s {0} [0]",
        "01/01/0001 00:00:00", "12/31/9999 23:59:59", "31/12/9999 23:59:59", "3155378975999999999", new('9', 5000),
    ];

    public Random Dice { get; } = new(seed);

    /// <summary>A test's usual rounds, times the variable FUZZ when a longer search is wanted.</summary>
    public static int Rounds(int usual) => usual * (int.TryParse(Environment.GetEnvironmentVariable("FUZZ"), out var times) ? times : 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[Dice.Next(items.Count)];

    public string Damage(string text)
    {
        var from = Dice.Next(text.Length + 1);
        // The span is 1 to 11 characters, cut short at the end of the text. With "abcdef", from 2
        // and to 5, case 3 drops the span and gives "abf", and case 4 repeats it and gives
        // "abcdecdef".
        var to = Math.Min(text.Length, from + Dice.Next(1, 12));
        // Rolls 7 to 9 swap a number found in the text; without one they fall through to a word.
        return Dice.Next(10) switch
        {
            0 => Pick(words),
            1 => Pick(numbers),
            2 => text[..from],
            3 => text[..from] + text[to..],
            4 => text[..to] + text[from..],
            5 => text[..from] + Pick(words) + text[from..],
            6 => text[..from] + string.Concat(text[from..to].Select(_ => (char)Dice.Next(0x340))) + text[to..],
            _ when Number().Matches(text) is { Count: > 0 } found && Pick(found) is var number =>
                text[..number.Index] + Pick(numbers) + text[(number.Index + number.Length)..],
            _ => Pick(words),
        };
    }

    /// <summary>Mostly still JSON, with one value somewhere in it changed or gone, so that it gets past the parser.</summary>
    public string DamageJson(string json)
    {
        var root = JsonNode.Parse(json)!;
        // One time in eight, or when the root holds no values, the raw text is damaged and may no
        // longer parse.
        if (Dice.Next(8) == 0 || Places(root).ToList() is not [_, ..] places)
            return Damage(json);

        var (value, replace) = Pick(places);
        replace(Dice.Next(6) switch
        {
            0 => JsonNode.Parse(Pick(["null", "null", "{}", "[]", "[null]", "true", "\"NaN\""])),
            _ when value is JsonValue plain && plain.TryGetValue<string>(out var text) => Damage(text),
            _ => JsonNode.Parse(Pick(numbers)),
        });
        return root.ToJsonString();
    }

    /// <summary>
    /// Pairs each nested value with a setter for its slot in the parent. The root has no slot, so
    /// {"a":[1,2]} yields 1, 2 and then the array.
    /// </summary>
    IEnumerable<(JsonNode? Value, Action<JsonNode?> Replace)> Places(JsonNode? node) =>
        node switch
        {
            JsonArray items => items.SelectMany((item, index) => Places(item).Append((item, other => items[index] = other))),
            JsonObject members => members.SelectMany(member =>
                Places(member.Value).Append((member.Value, other => Replace(members, member.Key, other)))),
            _ => [],
        };

    // A null for a member's value may as well leave the member out altogether.
    void Replace(JsonObject members, string key, JsonNode? other)
    {
        if (other is null && Dice.Next(2) == 0)
            members.Remove(key);
        else
            members[key] = other;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();
}
