/*
 * Stores, reads and deletes players' texts as UTF-8 bytes, over a connection that the caller hands
 * in. Another player's private records are left out of an answer instead of refused, so the reader
 * cannot tell them from missing ones. A write stores first and weighs the player's total
 * afterwards, so it has to run in a transaction that a refusal rolls back. Growth is charged in
 * that same transaction.
 */
using System.Text;

namespace Vexmar.Server;

/// <summary>Each player's texts by key.</summary>
static class PlayerRecords
{
    /// <summary>
    /// The number bounds both the keys named in one call and the keys that a player holds in all.
    /// </summary>
    const int MostKeys = 32, LongestKey = 64;

    public static async Task<PlayerData> Read(DbConnection db, GetPlayerData request, long caller)
    {
        var player = Players.Named(request.PlayerId, caller);
        var records = await Read(db, player, request.Keys, includePrivate: player == caller);
        // An empty answer may mean an unknown player or just no visible record. Only then is the
        // extra query spent to tell the two apart.
        if (records.Count == 0)
            await Players.MustExist(db, player);
        return new PlayerData(records);
    }

    /// <summary>
    /// Keys without a visible record are absent from the result. A player has one row for each
    /// name, which the conflict clause in Write relies on too, so the dictionary meets no
    /// duplicates.
    /// </summary>
    public static async Task<Dictionary<string, DataRecord>> Read(DbConnection db, long player, string[] keys, bool includePrivate)
    {
        CheckKeys(keys);
        var (among, parameters) = Sql.AnyOf(keys, new { player, includePrivate });
        var rows = await db.QueryAsync<(string Name, byte[] Value)>(
            $"SELECT name, value FROM records WHERE player = @player AND name IN ({among}) AND (is_public OR @includePrivate)", parameters);
        return rows.ToDictionary(row => row.Name, row => new DataRecord(Encoding.UTF8.GetString(row.Value)));
    }

    /// <param name="charged">What the records grow by is counted in, or <see cref="Charge.None"/>.</param>
    public static async Task Write(
        DbConnection db, long player, Dictionary<string, string> values, DataPermission permission, RecordLimits limits, Charge charged)
    {
        CheckKeys(values.Keys);
        Refusal.Unless(Enum.IsDefined(permission), "There is no such permission.");
        var isPublic = permission == DataPermission.Public;
        var parameters = new DynamicParameters(new { player, isPublic });
        foreach (var (index, (name, text)) in values.Index())
        {
            // Limits count encoded bytes, not characters: "é" weighs 2.
            var value = text is null ? null : Encoding.UTF8.GetBytes(text);
            Refusal.Unless(
                value is not null && value.Length <= limits.LargestOf(name, isPublic), $"The value of '{name}' is missing or too long.");
            // The number ties a value to its INSERT below, which walks the same dictionary in the
            // same order.
            parameters.Add($"name{index}", name);
            parameters.Add($"value{index}", value);
        }

        // One round trip writes them all and weighs what the player holds, before too where what they grow by is counted.
        const string Weighing = "SELECT COUNT(*), COALESCE(SUM(LENGTH(value)), 0) FROM records WHERE player = @player";
        var counted = !charged.IsNone;
        using var results = await db.QueryMultipleAsync(
            $"""
            {(counted ? $"{Weighing};" : "")}
            {string.Concat(values.Select((_, index) => $"""
                INSERT INTO records VALUES (@player, @name{index}, @value{index}, @isPublic)
                ON CONFLICT (player, name) DO UPDATE SET value = excluded.value, is_public = excluded.is_public;

                """))}
            {Weighing}
            """,
            parameters);
        // Results must be read in the order of the statements. The first weighing is sent only
        // when growth is counted, so reading it otherwise would take the final totals in its
        // place.
        var before = counted ? (await results.ReadSingleAsync<(long Keys, long Bytes)>()).Bytes : 0;
        var (keys, bytes) = await results.ReadSingleAsync<(long, long)>();
        // The count is taken after the writes, so a player with 32 keys may still overwrite one,
        // while a 33rd is refused.
        Refusal.Unless(keys <= MostKeys, $"A player holds at most {MostKeys} keys.");
        Refusal.Unless(bytes <= limits.PerPlayer, $"A player holds at most {limits.PerPlayer >> 10} KiB.");
        // Only net growth is charged: replacing 300 bytes with 500 in a total of 1000 gives 1200
        // and charges 200. Shrinking charges nothing and gives nothing back.
        if (bytes > before)
            await charged.Count(db, bytes - before);
    }

    /// <returns>Null when the player holds no such record.</returns>
    public static async Task<DataPermission?> PermissionOf(DbConnection db, long player, string key) =>
        await db.ExecuteScalarAsync<bool?>(
            "SELECT is_public FROM records WHERE player = @player AND name = @key", new { player, key }) switch
        {
            null => null,
            true => DataPermission.Public,
            false => DataPermission.Private,
        };

    /// <summary>
    /// Keys that the player does not hold are passed over without an error.
    /// </summary>
    public static Task Delete(DbConnection db, long player, string[] keys)
    {
        var (among, parameters) = Sql.AnyOf(keys, new { player });
        return db.ExecuteAsync($"DELETE FROM records WHERE player = @player AND name IN ({among})", parameters);
    }

    /// <summary>Keys are plain names, which also makes those of the title data safe as file names.</summary>
    public static void CheckKeys(IReadOnlyCollection<string?> keys) =>
        Refusal.Unless(
            keys.Count is > 0 and <= MostKeys
                && keys.All(key => key is { Length: > 0 and <= LongestKey } && key.All(IsKeyCharacter)),
            $"Give 1 to {MostKeys} keys, made of letters, digits, '_' and '-'.");

    /// <summary>
    /// Only ASCII passes, so "é" is refused, as are "." and "/", which could lead a file name out
    /// of its folder.
    /// </summary>
    static bool IsKeyCharacter(char each) => char.IsAsciiLetterOrDigit(each) || each is '_' or '-';
}
