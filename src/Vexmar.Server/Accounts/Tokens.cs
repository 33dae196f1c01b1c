using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vexmar.Server;

/// <summary>
/// Random secrets that stand for a player until they expire, at most <paramref name="keptOfEachKind"/> of each kind for a player.
/// Only their hashes are stored.
/// </summary>
sealed class Tokens(Database database, TimeProvider clock, int keptOfEachKind)
{
    const int SecretBytes = 32;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static TimeSpan LifeOf(TokenKind kind) =>
        kind switch
        {
            TokenKind.Session or TokenKind.Proof => TimeSpan.FromDays(30),
            TokenKind.Remember => TimeSpan.FromDays(365),
            _ => TimeSpan.FromHours(1),
        };

    public static Task RevokeAll(DbConnection db, long player) =>
        db.ExecuteAsync("DELETE FROM tokens WHERE player = @player", new { player });

    /// <summary>
    /// Retires the player's oldest of the kind to make room, and whatever has expired of anybody's. Counting on the player's row
    /// also keeps two nodes that sign one player in at once from numbering their tokens alike.
    /// </summary>
    public async Task<string> Issue(DbConnection db, long player, TokenKind kind)
    {
        var secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));
        var expires = Now + (long)LifeOf(kind).TotalSeconds;
        await db.ExecuteAsync(
            """
            UPDATE players SET tokens_made = tokens_made + 1 WHERE id = @player;
            DELETE FROM tokens WHERE expires <= @Now;
            DELETE FROM tokens WHERE player = @player AND kind = @kind AND hash NOT IN (
                SELECT hash FROM tokens WHERE player = @player AND kind = @kind ORDER BY made DESC LIMIT @kept);
            INSERT INTO tokens (hash, player, kind, expires, made)
            SELECT @hash, @player, @kind, @expires, tokens_made FROM players WHERE id = @player
            """,
            new { player, Now, kind, kept = Math.Max(keptOfEachKind, 1) - 1, hash = Hash(secret), expires });
        return secret;
    }

    public Task<long?> OwnerOf(string? secret, TokenKind kind) => database.Read(db => OwnerOf(db, secret, kind));

    public Task<long?> OwnerOf(DbConnection db, string? secret, TokenKind kind) =>
        db.ExecuteScalarAsync<long?>(
            "SELECT player FROM tokens WHERE hash = @hash AND kind = @kind AND expires > @Now",
            new { hash = Hash(secret ?? ""), kind, Now });

    public Task Revoke(string secret) =>
        database.Write(db => db.ExecuteAsync("DELETE FROM tokens WHERE hash = @hash", new { hash = Hash(secret) }));
}
