namespace Vexmar.Server;

sealed class Accounts(Database database, Tokens tokens, AppleIdentities apple, BackendSettings settings, TimeProvider clock)
{
    const int LongestText = 512;

    const string WrongPassword = "Wrong e-mail address or password.";

    /// <summary>By address and source together: a stranger's guesses use up the stranger's tries, never the owner's.</summary>
    readonly Throttle passwordTries = new(database, clock, "password", settings.PasswordTriesPerMinute);

    /// <summary>By network, in an hour and in a day: accounts are free, and each may fill its share of the disk.</summary>
    readonly Throttle[] newAccounts =
    [
        new(database, clock, "accounts", settings.NewAccountsPerHour, TimeSpan.FromHours(1), TooManyAccounts),
        new(database, clock, "accounts a day", settings.NewAccountsPerDay, TimeSpan.FromDays(1), TooManyAccounts),
    ];

    const string TooManyAccounts = "Too many new accounts come from this network address. Try again later.";

    /// <param name="source">The sender's network, or "" inside a game.</param>
    public Task<Login> Login(LoginWithDevice request, string source) =>
        LoginAs($"device:{Checked(request.DeviceId)}", createAccount: true, source);

    /// <inheritdoc cref="Login(LoginWithDevice, string)"/>
    public async Task<Login> Login(LoginWithApple request, string source) =>
        await LoginAs(await apple.Verify(request.IdentityToken, request.TitleId), request.CreateAccount, source);

    /// <summary>
    /// An address without an account is answered as a wrong password is, after the same work, so that neither tells of the other.
    /// </summary>
    public async Task<Login> Login(LoginWithEmail request, string source)
    {
        await passwordTries.Count($"{Credentials.KeyOf(request.Email)} {source}");
        var account = await database.Read(db => Credentials.Find(db, request.Email));
        var isRight = Credentials.Matches(request.Password, account?.PasswordHash);
        if (account is not { } known || !isRight)
            throw new Refusal(BackendErrorCode.InvalidEmailOrPassword, WrongPassword);

        return await database.Change(known.Player, async db =>
        {
            // The slow comparison ran outside the lock, so a reset may have come in between.
            Refusal.Unless(known == await Credentials.Find(db, request.Email), WrongPassword, BackendErrorCode.InvalidEmailOrPassword);
            return await Remembered(db, known.Player, isNew: false);
        });
    }

    public async Task<Login> Login(LoginWithToken request)
    {
        return await database.Change(await database.Read(Owner), async db => await Session(db, await Owner(db), isNew: false));

        async Task<long> Owner(DbConnection db) =>
            await tokens.OwnerOf(db, request.RememberToken, TokenKind.Remember)
            ?? throw new Refusal(BackendErrorCode.InvalidEmailOrPassword, "Please sign in again.");
    }

    /// <inheritdoc cref="Login(LoginWithDevice, string)"/>
    public Task<Login> Register(RegisterAccount request, string source)
    {
        var hash = Credentials.Hash(request.Password);
        return database.Write(async db =>
        {
            var player = await NewAccount(db, source);
            await SetEmail(db, player, request.Email, hash, userName: null);
            return await Remembered(db, player, isNew: true);
        });
    }

    public Task<Login> Link(LinkEmail request, long caller)
    {
        var hash = Credentials.Hash(request.Password);
        return database.Change(caller, async db =>
        {
            await SetEmail(db, caller, request.Email, hash, Checked(request.UserName));
            return await Remembered(db, caller, isNew: false);
        });
    }

    public async Task Link(LinkApple request, long caller)
    {
        var hash = Tokens.Hash(await apple.Verify(request.IdentityToken));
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
            var email = player == caller
                ? await db.ExecuteScalarAsync<string?>("SELECT email FROM players WHERE id = @caller", new { caller })
                : null;
            return new AccountInfo(Players.IdOf(player), email);
        });

    public Task RegisterForPush(RegisterPushToken request, long caller) =>
        database.Write(db => db.ExecuteAsync(
            "UPDATE players SET push_token = @token WHERE id = @caller", new { token = Checked(request.DeviceToken), caller }));

    static string Checked(string text)
    {
        Refusal.Unless(
            !string.IsNullOrWhiteSpace(text) && text.Length <= LongestText && !text.Any(char.IsControl),
            "An identifier is blank or malformed.");
        return text;
    }

    static async Task SetEmail(DbConnection db, long player, string email, string hash, string? userName)
    {
        try
        {
            var changed = await db.ExecuteAsync(
                """
                UPDATE players SET email = @email, email_key = @key, password_hash = @hash, user_name = @userName
                WHERE id = @player AND email IS NULL
                """,
                new { email, key = Credentials.KeyOf(email), hash, userName, player });
            Refusal.Unless(changed == 1, "This account already has an e-mail address.", BackendErrorCode.AccountAlreadyLinked);
        }
        catch (DbException failure) when (Database.IsDuplicate(failure))
        {
            throw new Refusal(BackendErrorCode.EmailAddressNotAvailable, "That e-mail address is already registered.");
        }
    }

    async Task<Login> LoginAs(string identity, bool createAccount, string source)
    {
        var hash = Tokens.Hash(identity);
        try
        {
            return await database.Write(async db =>
            {
                if (await db.ExecuteScalarAsync<long?>("SELECT player FROM identities WHERE hash = @hash", new { hash }) is { } known)
                    return await Session(db, known, isNew: false);

                var player = createAccount ? await NewAccount(db, source) : throw Players.NotFound;
                await db.ExecuteAsync("INSERT INTO identities VALUES (@hash, @player)", new { hash, player });
                return await Session(db, player, isNew: true);
            });
        }
        catch (DbException failure) when (createAccount && Database.IsDuplicate(failure))
        {
            // Another node made the account at the same moment.
            return await LoginAs(identity, createAccount: false, source);
        }
    }

    async Task<long> NewAccount(DbConnection db, string source)
    {
        if (source != "")
        {
            foreach (var limit in newAccounts)
                await limit.Count(db, source, 1);
        }

        return await Players.Create(db);
    }

    async Task<Login> Session(DbConnection db, long player, bool isNew) =>
        new(Players.IdOf(player), await tokens.Issue(db, player, TokenKind.Session), isNew);

    async Task<Login> Remembered(DbConnection db, long player, bool isNew) =>
        await Session(db, player, isNew) with { RememberToken = await tokens.Issue(db, player, TokenKind.Remember) };
}
