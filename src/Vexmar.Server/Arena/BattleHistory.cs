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
    /// Puts an entry in front of the player's history. A history that cannot be read is one that its owner wrote, not the
    /// game: it starts afresh. The record keeps the permission that its owner gave it.
    /// </summary>
    public static async Task Add(DbConnection db, long owner, string key, Entry entry, int maximumCount, RecordLimits limits)
    {
        var stored = (await db.QueryAsync<(byte[] Value, bool IsPublic)>(
            "SELECT value, is_public FROM records WHERE player = @owner AND name = @key", new { owner, key })).ToList();
        Entry[] history = [entry, .. (stored is [var text] ? Read(Encoding.UTF8.GetString(text.Value)) : null) ?? []];
        var permission = stored is [{ IsPublic: false }] ? DataPermission.Private : DataPermission.Public;
        await PlayerRecords.Write(db, owner, new() { [key] = PackedText.Pack(Newest(history, maximumCount)) }, permission, limits);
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
