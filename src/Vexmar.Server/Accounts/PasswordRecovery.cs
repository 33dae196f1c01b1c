namespace Vexmar.Server;

/// <summary>Mails a link that sets a new password once, and signs the account out everywhere when it is used.</summary>
sealed class PasswordRecovery(Database database, Tokens tokens, Limits limits, BackendSettings settings, Action<Exception> onFault)
{
    /// <summary>
    /// Answers alike, and as soon, for an address with an account and one without, and whether or not its inbox has had its fill:
    /// the mail, if there is one to send, goes after the answer, and a failure to send it is the operator's to see. Beyond what
    /// the inbox may be sent, the mail quietly stays unsent.
    /// </summary>
    public async Task SendMail(SendRecoveryMail request, Caller caller)
    {
        Refusal.Unless(request.TitleId == settings.TitleId, "This server is for another title.");
        if (settings is not { Mail: { } mail, PublicUrl: { } server })
            throw new Refusal(BackendErrorCode.ServiceUnavailable, "This server is not set up to send mail.");

        var key = Addresses.KeyOf(request.Email);
        var isWelcome = await database.Write(async db =>
        {
            await limits.MailAsked(caller, key).Count(db);
            return await limits.Inbox(key).TryCount(db);
        });
        if (await database.Read(db => Credentials.Find(db, request.Email)) is not (var player, var email, _) || !isWelcome)
            return;

        _ = Task.Run(async () =>
        {
            try
            {
                await Send(mail, server, player, email);
            }
            catch (Exception failure)
            {
                onFault(failure);
            }
        });
    }

    public async Task<bool> IsValid(string token) => await tokens.OwnerOf(token, TokenKind.Recovery) is not null;

    /// <returns>False when the link has expired or was used.</returns>
    public async Task<bool> Reset(string token, string password)
    {
        if (await tokens.OwnerOf(token, TokenKind.Recovery) is not { } player)
            return false;

        var hash = Credentials.Hash(password);
        return await database.Change(player, async db =>
        {
            if (await tokens.OwnerOf(db, token, TokenKind.Recovery) is null)
                return false;

            await db.ExecuteAsync("UPDATE players SET password_hash = @hash WHERE id = @player", new { hash, player });
            await Tokens.RevokeAll(db, player);
            return true;
        });
    }

    async Task Send(SmtpSettings mail, Uri server, long player, string email)
    {
        var token = await database.Write(db => tokens.Issue(db, player, TokenKind.Recovery));
        var minutes = Tokens.LifeOf(TokenKind.Recovery).TotalMinutes;
        await new SmtpSender(mail).Send(
            email,
            "Reset your Vexmar password",
            $"""
            Someone asked to reset the password of your Vexmar account. To choose a new one, open this link within {minutes} minutes:

            {server.AbsoluteUri.TrimEnd('/')}{ResetPage.Path}?token={token}

            If that was not you, ignore this mail: your password stays as it is.
            """);
    }
}
