namespace Vexmar.Server;

/// <summary>
/// Every bucket that the server counts, in the order of docs/server.md's Limits table, each with what it counts by. What a request
/// makes is counted in the request's own transaction, so that work that is refused spends nothing; attempts are counted before
/// the work, for a wrong guess is refused and must still be spent (see <see cref="Charge.CountAttempt"/>).
/// </summary>
sealed class Limits
{
    /// <summary>How often each node clears away the buckets that have filled up again, which are as good as none.</summary>
    public static readonly TimeSpan SweepEvery = TimeSpan.FromMinutes(5);

    const string TooManyAccounts = "Too many new accounts come from this network address. Try again later.";

    readonly Throttle? signIns, passwordTries, bots, accountsAnHour, accountsADay, added, mailsAsked, inbox;
    readonly TimeProvider? clock;
    long nextSweep;

    public Limits(BackendSettings settings, TimeProvider clock)
    {
        this.clock = clock;
        nextSweep = (clock.GetUtcNow() + SweepEvery).UtcTicks;
        signIns = new(clock, "logins", settings.LoginsPerMinute);
        passwordTries = new(clock, "password", settings.PasswordTriesPerMinute);
        bots = new(clock, "bots", settings.BotsPerMinute);
        accountsAnHour = new(clock, "accounts", settings.NewAccountsPerHour, TimeSpan.FromHours(1), TooManyAccounts);
        accountsADay = new(clock, "accounts a day", settings.NewAccountsPerDay, TimeSpan.FromDays(1), TooManyAccounts);
        added = new(
            clock,
            "added",
            (long)settings.DataPerNetworkPerDayMiB << 20,
            TimeSpan.FromDays(1),
            "The players at this network address have stored all that they may today. Try again tomorrow.");
        mailsAsked = new(
            clock,
            "recovery",
            settings.RecoveryMailsPerHour,
            TimeSpan.FromHours(1),
            "Too many mails asked for to that address. Wait an hour and try again.");
        inbox = new(
            clock,
            "inbox",
            settings.MailsPerAddressPerHour,
            TimeSpan.FromHours(1),
            "Too many mails have gone to that address in the last hour. Try again later.");
    }

    Limits()
    {
    }

    /// <summary>Inside a game there is one player, whose computer and clock are their own: nothing is counted.</summary>
    public static Limits None { get; } = new();

    /// <summary>Sign-ins of every kind, registering, linking an address and recovery mails asked for, by network.</summary>
    public Charge SignIn(Caller caller) => Of(signIns, caller.Network);

    /// <summary>By address from each network, so that a stranger's guesses use up the stranger's tries and never the owner's.</summary>
    public Charge PasswordTry(Caller caller, string address) => Of(passwordTries, $"{address} {caller.Network}");

    /// <summary>Arena bots made by a network, whatever accounts it uses.</summary>
    public Charge Bot(Caller caller) => Of(bots, caller.Network);

    /// <summary>By network, in an hour and in a day: accounts are free, and each may fill its share of the disk.</summary>
    public Charge[] NewAccount(Caller caller) => [Of(accountsAnHour, caller.Network), Of(accountsADay, caller.Network)];

    /// <summary>What a network's own requests make the players' records grow by, whoever's records they are.</summary>
    public Charge Added(Caller caller) => Of(added, caller.Network);

    /// <summary>
    /// The mails asked for to one address from one network, recovery and proof alike: a stranger's requests use up only the
    /// stranger's own, and the owner's still go out.
    /// </summary>
    public Charge MailAsked(Caller caller, string address) => Of(mailsAsked, $"{address} {caller.Network}");

    /// <summary>The mails that go to one address, whoever asks for them and whatever they are for, so that no inbox is flooded.</summary>
    public Charge Inbox(string address) => Of(inbox, address);

    /// <summary>
    /// Now and then, in a transaction of its own, clears away the buckets that have filled up again. PostgreSQL passes over those
    /// that a request holds, which will be counted again. While the disk is short of space it waits, so that reads are served.
    /// </summary>
    public async Task SweepNowAndThen(Database database)
    {
        var due = Interlocked.Read(ref nextSweep);
        var now = clock?.GetUtcNow().UtcTicks ?? 0;
        if (clock is null || now < due || database.IsShortOfDisk
            || Interlocked.CompareExchange(ref nextSweep, now + SweepEvery.Ticks, due) != due)
            return;

        var held = database.IsPostgres ? " FOR UPDATE SKIP LOCKED" : "";
        await database.Write(db => db.ExecuteAsync(
            $"DELETE FROM buckets WHERE hash IN (SELECT hash FROM buckets WHERE full_at <= @now{held})", new { now }));
    }

    static Charge Of(Throttle? bucket, string key) => bucket is null ? Charge.None : bucket.For(key);
}
