namespace Vexmar.Server;

/// <summary>
/// On a server that can send mail, an address that a player gives is only claimed until the player follows the link mailed to it.
/// A claim blocks nobody: others may claim the address too, and the first to prove it has it, which ends the other claims.
/// </summary>
sealed class AddressProof(Database database, Tokens tokens, Limits limits, BackendSettings settings, Action<Exception> onFault)
{
    public enum Outcome
    {
        Proved,
        Expired,
        Taken,
    }

    /// <summary>Without mail, an address is taken on trust.</summary>
    public bool IsAsked => settings is { Mail: not null, PublicUrl: not null };

    /// <summary>
    /// Counts the mail that a claim will send, in the claim's transaction, so that a claim that cannot be mailed is not made. It is
    /// counted together with the recovery mails to the same address, so that neither floods its inbox.
    /// </summary>
    public async Task Allow(DbConnection db, string key, Caller caller)
    {
        if (!IsAsked)
            return;

        await limits.MailAsked(caller, key).Count(db);
        await limits.Inbox(key).Count(db);
    }

    /// <summary>Mails the link after the request has been answered; a failure to send it is the operator's to see.</summary>
    public void Ask(long player, string email) =>
        _ = Task.Run(async () =>
        {
            try
            {
                await Send(player, email);
            }
            catch (Exception failure)
            {
                onFault(failure);
            }
        });

    public async Task<string?> AddressOf(string token) =>
        await tokens.OwnerOf(token, TokenKind.Proof) is { } player
            ? await database.Read(db => db.ExecuteScalarAsync<string?>(
                "SELECT email FROM players WHERE id = @player AND claimed_key IS NOT NULL", new { player }))
            : null;

    public async Task<Outcome> Prove(string token)
    {
        if (await tokens.OwnerOf(token, TokenKind.Proof) is not { } player)
            return Outcome.Expired;

        try
        {
            return await database.Change(player, async db =>
            {
                var key = await db.ExecuteScalarAsync<string?>(
                    "SELECT address_key FROM players WHERE id = @player AND claimed_key IS NOT NULL", new { player });
                if (key is null || await tokens.OwnerOf(db, token, TokenKind.Proof) is null)
                    return Outcome.Expired;
                var proved = "SELECT id FROM players WHERE address_key = @key AND email_key IS NOT NULL LIMIT 1";
                if (await db.ExecuteScalarAsync<long?>(proved, new { key }) is not null)
                    return Outcome.Taken;

                await db.ExecuteAsync(
                    """
                    UPDATE players SET email_key = address_key, claimed_key = NULL WHERE id = @player;
                    UPDATE players SET email = NULL, password_hash = NULL, user_name = NULL, claimed_key = NULL, address_key = NULL
                    WHERE address_key = @key AND claimed_key IS NOT NULL;
                    DELETE FROM tokens WHERE player = @player AND kind = @kind
                    """,
                    new { player, key, kind = TokenKind.Proof });
                return Outcome.Proved;
            });
        }
        catch (DbException failure) when (Database.IsDuplicate(failure))
        {
            // Another node proved it for another player at the same moment.
            return Outcome.Taken;
        }
    }

    async Task Send(long player, string email)
    {
        var token = await database.Write(db => tokens.Issue(db, player, TokenKind.Proof));
        var days = Tokens.LifeOf(TokenKind.Proof).TotalDays;
        await new SmtpSender(settings.Mail!).Send(
            email,
            "Confirm your e-mail address for Vexmar",
            $"""
            This address was given to a Vexmar account. If that was you, open this link within {days} days to confirm it, so that
            nobody else can take it and you can always get back in:

            {settings.PublicUrl!.AbsoluteUri.TrimEnd('/')}{ProofPage.Path}?token={token}

            If that was not you, ignore this mail: without you, nobody can make this address theirs.
            """);
    }
}
