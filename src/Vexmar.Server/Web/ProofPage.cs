using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;
using static Vexmar.Server.ResetPage;

namespace Vexmar.Server;

/// <summary>
/// Where the link of a mail that asks to prove an address leads. Opening it only shows a button, so that a program that reads
/// links ahead of their reader proves nothing.
/// </summary>
static class ProofPage
{
    public const string Path = "/confirm";

    static IResult Expired =>
        Page(
            "This link has expired",
            "<p>It has been used already, or it is too old.</p>",
            HttpStatusCode.Gone);

    public static void Map(WebApplication app, AddressProof proof)
    {
        app.MapGet(Path, async (string token = "") => await proof.AddressOf(token) is { } email ? Form(token, email) : Expired);

        // The token in the form is itself the secret that a forged request would lack.
        app.MapPost(Path, async ([FromForm] string token = "") => await proof.Prove(token) switch
        {
            AddressProof.Outcome.Proved => Page("Address confirmed", "<p>Go back to the game: it is yours to sign in with.</p>"),
            AddressProof.Outcome.Taken => Page(
                "This address is taken",
                "<p>Another account confirmed it first. Sign in with it, or ask for a new password from the game's sign-in screen.</p>",
                HttpStatusCode.Conflict),
            _ => Expired,
        }).DisableAntiforgery();
    }

    static IResult Form(string token, string email) =>
        Page(
            "Confirm your address",
            $"""
            <p>{WebUtility.HtmlEncode(email)} becomes the address of your Vexmar account.</p>
            <form method="post">
              <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
              <button>Confirm</button>
            </form>
            """);
}
