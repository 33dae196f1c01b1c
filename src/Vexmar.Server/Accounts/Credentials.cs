using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;

namespace Vexmar.Server;

/// <summary>What makes an e-mail address and a password acceptable, and how they are kept.</summary>
static class Credentials
{
    public const int ShortestPassword = 6, LongestPassword = 100;

    const int LongestAddress = 254;

    static readonly PasswordHasher<string> hasher = new();

    /// <summary>The form in which addresses are compared.</summary>
    public static string KeyOf(string email)
    {
        var isValid = email.Length <= LongestAddress && !email.Any(char.IsControl)
            && MailAddress.TryCreate(email, out var address) && address.Address == email;
        Refusal.Unless(isValid, "That is not an e-mail address.", BackendErrorCode.InvalidEmailAddress);
        return email.ToLowerInvariant();
    }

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
                SELECT id, password_hash FROM players WHERE email_key = @key
                UNION ALL
                SELECT * FROM (
                    SELECT id, password_hash FROM players
                    WHERE claimed_key = @key AND NOT EXISTS (SELECT 1 FROM players WHERE email_key = @key)
                    ORDER BY id LIMIT @ClaimsTried) AS claims
                """,
                new { key = KeyOf(email), ClaimsTried }),
        ];

    /// <summary>The account that has proved the address, or was given it on trust.</summary>
    public static async Task<(long Player, string Email, string PasswordHash)?> Find(DbConnection db, string email) =>
        await db.QuerySingleOrDefaultAsync<(long, string, string)>(
            "SELECT id, email, password_hash FROM players WHERE email_key = @key", new { key = KeyOf(email) })
            is (not Players.Nobody, _, _) account
            ? account
            : null;
}
