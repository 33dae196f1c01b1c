/*
 * Serves a password reset in two steps: a GET with the mailed token shows a form, and the form's
 * POST brings the token back in a hidden field beside the new password. The GET only asks
 * PasswordRecovery whether the token is valid; the POST goes through Submit, which alone calls
 * Reset. Page wraps the content in the HTML that ProofPage uses too. It inserts heading and
 * content as they stand, so callers must encode whatever comes from outside, as Form does.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;

namespace Vexmar.Server;

/// <summary>Where a recovery mail's link leads.</summary>
static class ResetPage
{
    public const string Path = "/reset";

    static IResult Expired =>
        Page("This link has expired", "<p>Ask for a new one from the game's sign-in screen.</p>", HttpStatusCode.Gone);

    public static void Map(WebApplication app, PasswordRecovery recovery)
    {
        // The default lets a link without a token reach IsValid as an empty one; without it the
        // framework would answer a bare 400 itself.
        app.MapGet(Path, async (string token = "") => await recovery.IsValid(token) ? Form(token) : Expired);

        // The token in the form is itself the secret that a forged request would lack.
        app.MapPost(Path, ([FromForm] string token = "", [FromForm] string password = "") => Submit(recovery, token, password))
            .DisableAntiforgery();
    }

    static async Task<IResult> Submit(PasswordRecovery recovery, string token, string password)
    {
        try
        {
            // The await has to stay inside the try: a task returned as it is would throw its
            // Refusal past the catch.
            return await recovery.Reset(token, password) ? Page("Password changed", "<p>Go back to the game and sign in.</p>") : Expired;
        }
        catch (Refusal refusal)
        {
            // The token is written into the form again, so that the next try carries it too.
            return Form(token, refusal.Message);
        }
    }

    /// <summary>
    /// An empty problem gives status 200 and an empty alert; any text gives 400 and is shown above
    /// the button.
    /// </summary>
    static IResult Form(string token, string problem = "") =>
        Page(
            "Choose a new password",
            $"""
            <form method="post">
              <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
              <input type="password" name="password" aria-label="New password" autocomplete="new-password" required autofocus
                minlength="{Credentials.ShortestPassword}" maxlength="{Credentials.LongestPassword}">
              <p role="alert">{WebUtility.HtmlEncode(problem)}</p>
              <button>Save</button>
            </form>
            """,
            problem == "" ? HttpStatusCode.OK : HttpStatusCode.BadRequest);

    /// <summary>A page of the server's own, in the look of the game.</summary>
    internal static IResult Page(string heading, string content, HttpStatusCode status = HttpStatusCode.OK) =>
        Results.Content(
            $$"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <meta name="referrer" content="no-referrer">
            <title>Vexmar: {{heading}}</title>
            <style>
              body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #232046; color: #fff;
                     font: bold 18px Quicksand, sans-serif }
              main { width: 22em; padding: 1em 2em 2em; border-radius: 1.5em; background: #34306a; text-align: center }
              input, button { box-sizing: border-box; width: 100%; padding: .8em; border: 0; border-radius: .8em; font: inherit }
              button { background: linear-gradient(#9beb5c, #43b649); box-shadow: 0 5px #2a8238; color: #232046; cursor: pointer }
              [role=alert] { color: #ff8a7a }
            </style>
            <main><h1>{{heading}}</h1>{{content}}</main>
            </html>
            """,
            "text/html; charset=utf-8",
            statusCode: (int)status);
}
