using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vexmar.Server;

/// <summary>Random secrets that stand for a player until they expire. Only their hashes are stored.</summary>
sealed class Tokens(Database database, TimeProvider clock)
{
    const int SecretBytes = 32;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static TimeSpan LifeOf(TokenKind kind) =>
        kind switch
        {
            TokenKind.Session => TimeSpan.FromDays(30),
            TokenKind.Remember => TimeSpan.FromDays(365),
            _ => TimeSpan.FromHours(1),
        };

    public static Task RevokeAll(DbConnection db, long player) =>
        db.ExecuteAsync("DELETE FROM tokens WHERE player = @player", new { player });

    public async Task<string> Issue(DbConnection db, long player, TokenKind kind)
    {
        var secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));
        await db.ExecuteAsync(
            """
            DELETE FROM tokens WHERE player = @player AND expires <= @Now;
            INSERT INTO tokens VALUES (@hash, @player, @kind, @expires)
            """,
            new { player, Now, hash = Hash(secret), kind, expires = Now + (long)LifeOf(kind).TotalSeconds });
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
