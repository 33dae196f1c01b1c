using System.Text.Json;

namespace Vexmar.Server;

/// <summary>A player's defences, newest first: the one record that other players add to.</summary>
static class DefenceHistory
{
    public const string Key = "opponentHistory_Defending";

    const int Victory = 2, Loss = 3, Defending = 4;
    const int LargestUnpacked = 64 << 10;

    /// <summary>
    /// The attacker sends the whole history as they last saw it, but only their own new entry is taken. So two attackers at
    /// once both count, and neither can rewrite the rest.
    /// </summary>
    public static async Task Add(DbConnection db, long defender, long attacker, string sent, int maximumCount, RecordLimits limits)
    {
        if (Read(sent) is not [{ Result: Victory or Loss, InvolvedArmy: Defending } newest, ..]
            || newest.PlayFabId != Players.IdOf(attacker))
            throw new Refusal(BackendErrorCode.NotAuthorized, "The newest entry must be a defence against the caller.");

        var stored = (await PlayerRecords.Read(db, defender, [Key], includePrivate: true)).GetValueOrDefault(Key);
        Entry[] history = [newest, .. (stored is null ? null : Read(stored.Value)) ?? []];
        var packed = PackedText.Pack(JsonSerializer.Serialize(history.Take(maximumCount), Wire.Json));
        await PlayerRecords.Write(db, defender, new() { [Key] = packed }, DataPermission.Public, limits);
    }

    /// <returns>Null when the text is no history.</returns>
    static Entry[]? Read(string packed)
    {
        try
        {
            return JsonSerializer.Deserialize<Entry[]>(PackedText.Unpack(packed, LargestUnpacked), Wire.Json);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    sealed record Entry(string PlayFabId, int Result, int InvolvedArmy);
}
