/*
 * Turns an Apple identity token into "apple:" and its subject, the text that Accounts hashes to
 * find a player. Verify checks the title and settings before the token, and throws a refusal when
 * any of them fails.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Vexmar.Server;

sealed class AppleIdentities(BackendSettings settings, TimeProvider clock)
{
    public const string Issuer = "https://appleid.apple.com";

    /// <summary>The identity that a token proves, when it is signed by a configured key, meant for this game and not expired.</summary>
    public async Task<string> Verify(string identityToken, string? titleId = null)
    {
        Refusal.Unless((titleId ?? settings.TitleId) == settings.TitleId, "This server is for another title.");
        if (settings is not { AppleKeys: { } keys, AppleAudience: { } audience })
            throw new Refusal(BackendErrorCode.NotAuthorized, "This server does not offer that sign-in.");

        // The key file is read at each call, so replaced keys count without a restart. The
        // lifetime check allows no leeway: a token expiring at 12:00:00 is refused from that
        // moment, and so is one without an expiry.
        var verdict = await new JsonWebTokenHandler().ValidateTokenAsync(identityToken, new TokenValidationParameters
        {
            IssuerSigningKeys = new JsonWebKeySet(await File.ReadAllTextAsync(keys)).GetSigningKeys(),
            ValidAlgorithms = [SecurityAlgorithms.RsaSha256],
            ValidIssuer = Issuer,
            ValidAudience = audience,
            LifetimeValidator = (_, expires, _, _) => expires > clock.GetUtcNow().UtcDateTime,
        });
        // An empty subject is refused, or all such tokens would share one identity.
        return verdict is { IsValid: true, SecurityToken: JsonWebToken { Subject: [_, ..] subject } }
            ? $"apple:{subject}"
            : throw new Refusal(BackendErrorCode.NotAuthorized, "The identity token is not valid.");
    }
}
