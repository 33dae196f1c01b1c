using System.Text;
using System.Text.Json;

namespace Vexmar.Server;

/// <summary>
/// A player's attacks and defences, newest first, as the game reads them. The server writes both entries of a battle as it counts
/// the battle's result; nobody else writes another player's.
/// </summary>
static class BattleHistory
{
    public const string Attacks = "opponentHistory_Attacking", Defences = "opponentHistory_Defending";

    public const int Victory = 2, Loss = 3, Attacking = 2, Defending = 4;

    /// <summary>Of the history's text, unpacked: about 1,200 entries.</summary>
    const int LongestKept = 64 << 10;

    /// <summary>Its owner may have written a longer one, which is read as far as this and kept only as far as the other.</summary>
    const int LongestRead = 4 * LongestKept;

    /// <summary>
    /// Puts each entry in front of its owner's history, all of them read at once. A history that cannot be read is one that its
    /// owner wrote, not the game: it starts afresh. The record keeps the permission that its owner gave it.
    /// </summary>
    public static async Task Add(DbConnection db, (long Owner, string Key, Entry Entry)[] entries, int maximumCount, RecordLimits limits)
    {
        var parameters = new DynamicParameters();
        foreach (var (index, (owner, key, _)) in entries.Index())
        {
            parameters.Add($"owner{index}", owner);
            parameters.Add($"key{index}", key);
        }

        var stored = (await db.QueryAsync<(long Owner, string Key, byte[] Value, bool IsPublic)>(
            $"""
            SELECT player, name, value, is_public FROM records
            WHERE {string.Join(" OR ", entries.Select((_, index) => $"(player = @owner{index} AND name = @key{index})"))}
            """,
            parameters)).ToDictionary(row => (row.Owner, row.Key));
        foreach (var (owner, key, entry) in entries)
        {
            var record = stored.GetValueOrDefault((owner, key));
            Entry[] history = [entry, .. (record.Value is { } text ? Read(Encoding.UTF8.GetString(text)) : null) ?? []];
            var permission = record is { Value: not null, IsPublic: false } ? DataPermission.Private : DataPermission.Public;
            // The server writes the histories, which their count and size bound, so they are charged to no network's bytes: one
            // network's bucket would otherwise be a row that every result from it waits on.
            await PlayerRecords.Write(
                db, owner, new() { [key] = PackedText.Pack(Newest(history, maximumCount)) }, permission, limits, Charge.None);
        }
    }

    /// <summary>Whether the player's attacks or defences show a battle with the opponent, which the game offers to fight again.</summary>
    public static async Task<bool> Shows(DbConnection db, long owner, string opponent)
    {
        var histories = await PlayerRecords.Read(db, owner, [Attacks, Defences], includePrivate: true);
        return histories.Values.Any(history => Read(history.Value)?.Any(entry => entry.PlayFabId == opponent) == true);
    }

    /// <summary>As many of the newest entries as the count allows and fit in what is read back.</summary>
    static string Newest(Entry[] history, int maximumCount)
    {
        var (kept, length) = (0, 2);
        foreach (var entry in history.Take(maximumCount))
        {
            length += Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(entry, Wire.Json)) + (kept == 0 ? 0 : 1);
            if (length > LongestKept)
                break;
            kept++;
        }

        return JsonSerializer.Serialize(history.Take(kept), Wire.Json);
    }

    /// <returns>Null when the text is no history; reading stops at what a history may hold.</returns>
    static Entry[]? Read(string packed)
    {
        try
        {
            return JsonSerializer.Deserialize<Entry[]>(PackedText.Unpack(packed, LongestRead), Wire.Json);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    /// <param name="Result">From the owner's side: <see cref="Victory"/> or <see cref="Loss"/>.</param>
    /// <param name="InvolvedArmy">The owner's army in the battle: <see cref="Attacking"/> or <see cref="Defending"/>.</param>
    public sealed record Entry(string PlayFabId, int Result, int InvolvedArmy);
}
