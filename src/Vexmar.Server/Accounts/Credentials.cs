using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;

namespace Vexmar.Server;

/// <summary>What makes a password acceptable, how it is kept, and which accounts an address and a password sign in to.</summary>
static class Credentials
{
    public const int ShortestPassword = 6, LongestPassword = 100;

    static readonly PasswordHasher<string> hasher = new();

    /// <summary>Salted and slow.</summary>
    public static string Hash(string password)
    {
        Refusal.Unless(
            password.Length is >= ShortestPassword and <= LongestPassword,
            $"A password needs {ShortestPassword} to {LongestPassword} characters.",
            BackendErrorCode.InvalidPassword);
        return hasher.HashPassword("", password);
    }

    /// <summary>Compared with when there is no account, so that an unknown address takes as long as a wrong password.</summary>
    static readonly string decoy = hasher.HashPassword("", Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));

    /// <summary>With no <paramref name="hash"/>, false, but as slowly as with one.</summary>
    public static bool Matches(string password, string? hash) =>
        hasher.VerifyHashedPassword("", hash ?? decoy, password) != PasswordVerificationResult.Failed && hash is not null;

    /// <summary>Of an address that nobody has proved, the claims tried at a sign-in: each costs a slow comparison.</summary>
    const int ClaimsTried = 4;

    /// <summary>
    /// The accounts that a password for <paramref name="email"/> may sign in to: the one that has proved it, or else those that
    /// have claimed it, which their own players must be able to sign in to before the mail has come.
    /// </summary>
    public static async Task<(long Player, string PasswordHash)[]> Holders(DbConnection db, string email) =>
        [
            .. await db.QueryAsync<(long, string)>(
                """
                SELECT id, password_hash FROM players WHERE address_key = @key AND email_key IS NOT NULL
                UNION ALL
                SELECT * FROM (
                    SELECT id, password_hash FROM players
                    WHERE address_key = @key AND claimed_key IS NOT NULL
                        AND NOT EXISTS (SELECT 1 FROM players WHERE address_key = @key AND email_key IS NOT NULL)
                    ORDER BY id LIMIT @ClaimsTried) AS claims
                """,
                new { key = Addresses.KeyOf(email), ClaimsTried }),
        ];

    /// <summary>
    /// The account that has proved the address, or was given it on trust, with the address in its one form. Of two accounts whose
    /// addresses came to be one, the older.
    /// </summary>
    public static async Task<(long Player, string Email, string PasswordHash)?> Find(DbConnection db, string email) =>
        await db.QueryFirstOrDefaultAsync<(long, string, string)>(
            "SELECT id, email, password_hash FROM players WHERE address_key = @key AND email_key IS NOT NULL ORDER BY id LIMIT 1",
            new { key = Addresses.KeyOf(email) })
            is (not Players.Nobody, var stored, var hash) account
            ? (account.Item1, Addresses.Read(stored), hash)
            : null;
}
