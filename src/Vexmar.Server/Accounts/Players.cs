/*
 * Turns player numbers into the ids used outside the backend and back, and creates and looks up
 * their rows. Named checks only an id's form, so MustExist is what shows that the player has a
 * row.
 */
using System.Globalization;

namespace Vexmar.Server;

/// <summary>Players are numbered; outside the backend the number goes by its hexadecimal text.</summary>
static class Players
{
    public const long Nobody = 0;

    public static Refusal NotFound => new(BackendErrorCode.AccountNotFound, "There is no such player.");

    /// <summary>
    /// Pads to eight uppercase digits: 26 becomes 0000001A. Named formats the parsed number again
    /// and compares, so 1A and 0000001a are refused.
    /// </summary>
    public static string IdOf(long player) => player.ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>A blank id means the caller.</summary>
    public static long Named(string id, long caller) =>
        string.IsNullOrWhiteSpace(id) ? caller
        : int.TryParse(id, NumberStyles.AllowHexSpecifier, null, out var player) && player > 0 && IdOf(player) == id ? player
        : throw NotFound;

    public static Task<long> Create(DbConnection db, string displayName = "") =>
        db.ExecuteScalarAsync<long>("INSERT INTO players (display_name) VALUES (@displayName) RETURNING id", new { displayName });

    public static async Task MustExist(DbConnection db, long player)
    {
        if (await db.ExecuteScalarAsync<long?>("SELECT id FROM players WHERE id = @player", new { player }) is null)
            throw NotFound;
    }
}
