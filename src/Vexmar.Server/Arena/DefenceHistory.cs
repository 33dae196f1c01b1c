using System.Text;
using System.Text.Json;

namespace Vexmar.Server;

/// <summary>A player's defences, newest first: the one record that other players add to.</summary>
static class DefenceHistory
{
    public const string Key = "opponentHistory_Defending";

    const int Victory = 2, Loss = 3, Defending = 4;

    /// <summary>Of the history's text, unpacked: about 1,200 entries.</summary>
    const int LongestKept = 64 << 10;

    /// <summary>
    /// The attacker sends the whole history as they last saw it, but only their own new entry is taken. So two attackers at
    /// once both count, and neither can rewrite the rest, nor make public what its owner keeps private.
    /// </summary>
    public static async Task Add(DbConnection db, long defender, long attacker, string sent, int maximumCount, RecordLimits limits)
    {
        if (Read(sent) is not [{ Result: Victory or Loss, InvolvedArmy: Defending } newest, ..]
            || newest.PlayFabId != Players.IdOf(attacker))
            throw new Refusal(BackendErrorCode.NotAuthorized, "The newest entry must be a defence against the caller.");

        var stored = (await PlayerRecords.Read(db, defender, [Key], includePrivate: true)).GetValueOrDefault(Key);
        Entry[] history = [newest, .. (stored is null ? null : Read(stored.Value)) ?? []];
        var permission = await PlayerRecords.PermissionOf(db, defender, Key) ?? DataPermission.Public;
        await PlayerRecords.Write(db, defender, new() { [Key] = PackedText.Pack(Newest(history, maximumCount)) }, permission, limits);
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

    /// <returns>Null when the text is no history.</returns>
    static Entry[]? Read(string packed)
    {
        try
        {
            return JsonSerializer.Deserialize<Entry[]>(PackedText.Unpack(packed), Wire.Json);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    sealed record Entry(string PlayFabId, int Result, int InvolvedArmy);
}
