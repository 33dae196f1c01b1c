namespace Vexmar.Server;

/// <summary>
/// Allows each key so many of something in a span of time, as a bucket that holds that many and fills again evenly over the span:
/// a key may spend it all at once, and after that one more each span / count. The buckets are kept in the database, so that every
/// node sees every use and N nodes do not allow N times as many.
/// </summary>
sealed class Throttle(Database database, TimeProvider clock, string purpose, long count, TimeSpan span, string refusal)
{
    public const string TryLater = "Too many attempts. Wait a minute and try again.";

    public Throttle(Database database, TimeProvider clock, string purpose, int perMinute)
        : this(database, clock, purpose, perMinute, TimeSpan.FromMinutes(1), TryLater)
    {
    }

    /// <summary>
    /// The mails that go to one e-mail address in an hour, whoever asks for them and whatever they are for, so that nobody's inbox
    /// is flooded. Every mail's sender counts in this one bucket.
    /// </summary>
    public static Throttle Inbox(Database database, TimeProvider clock, BackendSettings settings) =>
        new(
            database,
            clock,
            "inbox",
            settings.MailsPerAddressPerHour,
            TimeSpan.FromHours(1),
            "Too many mails have gone to that address in the last hour. Try again later.");

    /// <summary>
    /// The mails asked for to one e-mail address from one network, keyed by both: a stranger's requests use up only the stranger's
    /// own, and the owner's still go out.
    /// </summary>
    public static Throttle MailsAsked(Database database, TimeProvider clock, BackendSettings settings) =>
        new(
            database,
            clock,
            "recovery",
            settings.RecoveryMailsPerHour,
            TimeSpan.FromHours(1),
            "Too many mails asked for to that address. Wait an hour and try again.");

    /// <summary>What the caller's network is charged in this bucket; inside a game nothing is.</summary>
    public Charge? For(Caller caller) => caller.Network == "" ? null : new Charge(this, caller.Network);

    /// <summary>Refuses the request when the key's bucket is empty.</summary>
    public async Task Count(string key) =>
        Refusal.Unless(await TryCount(key), refusal, BackendErrorCode.TooManyRequests);

    /// <returns>False, and nothing spent, when the key's bucket is empty.</returns>
    public Task<bool> TryCount(string key) => database.Write(db => TryCount(db, key, 1, forgetFull: true));

    /// <summary>Spends <paramref name="amount"/> within a transaction, which a refusal rolls back with everything else.</summary>
    public async Task Count(DbConnection db, string key, long amount) =>
        Refusal.Unless(await TryCount(db, key, amount), refusal, BackendErrorCode.TooManyRequests);

    /// <summary>
    /// A bucket is kept as the moment when it will be full again: each use puts that off by its share of the span, and a use that
    /// would put it more than a span ahead finds the bucket empty.
    /// </summary>
    /// <param name="forgetFull">Whether to clear away, on the way, every bucket that has filled up again, as good as none.</param>
    async Task<bool> TryCount(DbConnection db, string key, long amount, bool forgetFull = false)
    {
        if (amount > count || count <= 0)
            return false;

        var now = clock.GetUtcNow().UtcTicks;
        var cost = (long)((Int128)amount * span.Ticks / count);
        var bucket = new { hash = Tokens.Hash($"{purpose} {key}"), now, cost, latest = now + span.Ticks };

        // One round trip. Only a clock turned back finds a bucket further ahead than an empty one: it is empty, and fills again
        // from now on.
        var counted = await db.QueryAsync<int>(
            $"""
            {(forgetFull ? "DELETE FROM buckets WHERE full_at <= @now;" : "")}
            UPDATE buckets SET full_at = @latest WHERE hash = @hash AND full_at > @latest;
            INSERT INTO buckets VALUES (@hash, @now + @cost)
            ON CONFLICT (hash) DO UPDATE SET full_at = CASE WHEN buckets.full_at > @now THEN buckets.full_at ELSE @now END + @cost
            WHERE CASE WHEN buckets.full_at > @now THEN buckets.full_at ELSE @now END + @cost <= @latest
            RETURNING 1
            """,
            bucket);
        return counted.Any();
    }
}

/// <summary>A bucket and the key that a piece of work is counted under in it.</summary>
readonly record struct Charge(Throttle Bucket, string Key)
{
    /// <inheritdoc cref="Throttle.Count(DbConnection, string, long)"/>
    public Task Count(DbConnection db, long amount) => Bucket.Count(db, Key, amount);
}
