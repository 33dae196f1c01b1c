/*
 * Signs players in and ties e-mail addresses, passwords and outside identities to their accounts.
 * A sign-in first finds its player, through LoginAs for a device or Apple identity and through
 * Credentials or a token otherwise, then issues its tokens by Session or Remembered. Slow work,
 * such as hashing a password or verifying an identity, is done before the database call that
 * writes, and what was read before taking a player's lock is read again under it. The mail that
 * proves an address is asked for only after that call has returned.
 */
namespace Vexmar.Server;

sealed class Accounts(Database database, Tokens tokens, AppleIdentities apple, AddressProof proof, Limits limits)
{
    const int LongestText = 512;

    const string WrongPassword = "Wrong e-mail address or password.";

    /// <summary>
    /// The prefix keeps device ids apart from the "apple:" identities in the same table, so that
    /// neither can pass for the other.
    /// </summary>
    public Task<Login> Login(LoginWithDevice request, Caller caller) =>
        LoginAs($"device:{Checked(request.DeviceId)}", createAccount: true, caller);

    public async Task<Login> Login(LoginWithApple request, Caller caller) =>
        await LoginAs(await apple.Verify(request.IdentityToken, request.TitleId), request.CreateAccount, caller);

    /// <summary>
    /// An address without an account is answered as a wrong password is, after the same work, so that neither tells of the other.
    /// </summary>
    public async Task<Login> Login(LoginWithEmail request, Caller caller)
    {
        // Counted before the password is compared, so that failed tries count too, as do those for
        // an address without an account.
        await limits.PasswordTry(caller, Addresses.KeyOf(request.Email)).CountAttempt(database);
        var holders = await database.Read(db => Credentials.Holders(db, request.Email));
        // Several accounts may claim an unproved address, so the password picks among them. The
        // sequence is lazy and Take(1) ends it at the first match, sparing the remaining slow
        // comparisons.
        var found = holders.Where(holder => Credentials.Matches(request.Password, holder.PasswordHash)).Take(1).ToArray();
        if (holders.Length == 0)
            Credentials.Matches(request.Password, hash: null);
        if (found is not [var known])
            throw new Refusal(BackendErrorCode.InvalidEmailOrPassword, WrongPassword);

        return await database.Change(known.Player, async db =>
        {
            // The slow comparison ran outside the lock, so a reset or another's proof may have come in between.
            var still = await Credentials.Holders(db, request.Email);
            // Compares id and hash together: if player 7's password was reset meanwhile, (7, old
            // hash) is no longer among the holders and the sign-in is refused.
            Refusal.Unless(still.Contains(known), WrongPassword, BackendErrorCode.InvalidEmailOrPassword);
            return await Remembered(db, known.Player, isNew: false);
        });
    }

    public async Task<Login> Login(LoginWithToken request)
    {
        // The token is looked up twice: first to learn whose lock to take, then under that lock,
        // since it may have been revoked in between. RememberToken stays null in the answer, as no
        // new one is issued.
        return await database.Change(await database.Read(Owner), async db => await Session(db, await Owner(db), isNew: false));

        async Task<long> Owner(DbConnection db) =>
            await tokens.OwnerOf(db, request.RememberToken, TokenKind.Remember)
            ?? throw new Refusal(BackendErrorCode.InvalidEmailOrPassword, "Please sign in again.");
    }

    public async Task<Login> Register(RegisterAccount request, Caller caller)
    {
        var (email, hash) = (Addresses.Normalised(request.Email), Credentials.Hash(request.Password));
        var player = 0L;
        var login = await database.Write(async db =>
        {
            // The account and its address are written in one transaction, so that a refused
            // address leaves no account behind.
            player = await NewAccount(db, caller);
            await SetEmail(db, player, email, hash, userName: null, caller);
            return await Remembered(db, player, isNew: true);
        });
        // Only now is the player stored for the mail's token to belong to, and a refused
        // registration has sent nothing.
        AskForProof(player, email);
        return login;
    }

    public async Task<Login> Link(LinkEmail request, Caller caller)
    {
        var (email, hash) = (Addresses.Normalised(request.Email), Credentials.Hash(request.Password));
        var userName = Checked(request.UserName);
        var login = await database.Change(caller.Player, async db =>
        {
            await SetEmail(db, caller.Player, email, hash, userName, caller);
            return await Remembered(db, caller.Player, isNew: false);
        });
        AskForProof(caller.Player, email);
        return login;
    }

    public async Task Link(LinkApple request, long caller)
    {
        var hash = Tokens.Hash(await apple.Verify(request.IdentityToken));
        // The upsert touches one row when the identity is new, already the caller's or taken by
        // force, and none otherwise. If player 5 has it and player 9 asks, linked is 0 without
        // ForceLink and the call is refused; with it, the row moves to 9.
        var linked = await database.Write(db => db.ExecuteAsync(
            """
            INSERT INTO identities VALUES (@hash, @caller)
            ON CONFLICT (hash) DO UPDATE SET player = @caller WHERE @ForceLink OR identities.player = @caller
            """,
            new { hash, caller, request.ForceLink }));
        Refusal.Unless(linked == 1, "That identity belongs to another account.", BackendErrorCode.AccountAlreadyLinked);
    }

    public Task<AccountInfo> Describe(GetAccountInfo request, long caller) =>
        database.Read(async db =>
        {
            var player = Players.Named(request.PlayerId, caller);
            await Players.MustExist(db, player);
            // Another player's address is not even read: Email is null whether or not they have
            // one.
            var email = player == caller
                ? await db.ExecuteScalarAsync<string?>("SELECT email FROM players WHERE id = @caller", new { caller })
                : null;
            return new AccountInfo(Players.IdOf(player), email);
        });

    public Task RegisterForPush(RegisterPushToken request, long caller) =>
        database.Write(db => db.ExecuteAsync(
            "UPDATE players SET push_token = @token WHERE id = @caller", new { token = Checked(request.DeviceToken), caller }));

    /// <summary>
    /// Gives the text back unchanged, neither trimmed nor cut: 512 characters pass and 513 are
    /// refused.
    /// </summary>
    static string Checked(string text)
    {
        Refusal.Unless(
            !string.IsNullOrWhiteSpace(text) && text.Length <= LongestText && !text.Any(char.IsControl),
            "An identifier is blank or malformed.");
        return text;
    }

    static Refusal Taken => new(BackendErrorCode.EmailAddressNotAvailable, "That e-mail address is already registered.");

    /// <summary>
    /// Where mail proves addresses, the address is only claimed here, and the mail that proves it counted: see
    /// <see cref="AddressProof"/>. An address that is taken spends none of the mails that its owner may be sent.
    /// </summary>
    /// <param name="email">In its one form.</param>
    async Task SetEmail(DbConnection db, long player, string email, string hash, string? userName, Caller caller)
    {
        var key = Addresses.KeyOf(email);
        try
        {
            // Two accounts may hold one address from before it had one form, which the unique key alone would not see.
            if (await Credentials.Find(db, email) is not null)
                throw Taken;

            // Just one of email_key and claimed_key gets the key: claimed_key where proof is
            // asked, else email_key. An account that already has an address matches no row, and
            // the count of 0 becomes the refusal below.
            var changed = await db.ExecuteAsync(
                """
                UPDATE players SET email = @email, address_key = @key, email_key = @owned, claimed_key = @claimed, password_hash = @hash,
                    user_name = @userName
                WHERE id = @player AND email IS NULL
                """,
                new { email, key, owned = proof.IsAsked ? null : key, claimed = proof.IsAsked ? key : null, hash, userName, player });
            Refusal.Unless(changed == 1, "This account already has an e-mail address.", BackendErrorCode.AccountAlreadyLinked);
            await proof.Allow(db, key, caller);
        }
        catch (DbException failure) when (Database.IsDuplicate(failure))
        {
            // Two requests can both pass the search above before either writes; the unique key
            // then stops the second, which gets the same answer as if it had come later.
            throw Taken;
        }
    }

    void AskForProof(long player, string email)
    {
        if (proof.IsAsked)
            proof.Ask(player, email);
    }

    /// <summary>
    /// Finds or makes the account behind an identity, which is looked up and stored by its hash. An
    /// unknown identity is refused as not found unless createAccount is set. The retry after a
    /// duplicate passes false, which the catch's filter excludes, so it cannot repeat itself.
    /// </summary>
    async Task<Login> LoginAs(string identity, bool createAccount, Caller caller)
    {
        var hash = Tokens.Hash(identity);
        try
        {
            return await database.Write(async db =>
            {
                if (await db.ExecuteScalarAsync<long?>("SELECT player FROM identities WHERE hash = @hash", new { hash }) is { } known)
                    return await Session(db, known, isNew: false);

                var player = createAccount ? await NewAccount(db, caller) : throw Players.NotFound;
                await db.ExecuteAsync("INSERT INTO identities VALUES (@hash, @player)", new { hash, player });
                return await Session(db, player, isNew: true);
            });
        }
        catch (DbException failure) when (createAccount && Database.IsDuplicate(failure))
        {
            // Another node made the account at the same moment.
            return await LoginAs(identity, createAccount: false, caller);
        }
    }

    async Task<long> NewAccount(DbConnection db, Caller caller)
    {
        // Charged on the same connection before the player is created, so that a limit already
        // reached stops the creation.
        foreach (var charge in limits.NewAccount(caller))
            await charge.Count(db);

        return await Players.Create(db);
    }

    async Task<Login> Session(DbConnection db, long player, bool isNew) =>
        new(Players.IdOf(player), await tokens.Issue(db, player, TokenKind.Session), isNew);

    /// <summary>
    /// Issues two tokens, the session's first, and puts the second in a copy of Session's answer,
    /// which has none of its own.
    /// </summary>
    async Task<Login> Remembered(DbConnection db, long player, bool isNew) =>
        await Session(db, player, isNew) with { RememberToken = await tokens.Issue(db, player, TokenKind.Remember) };
}
