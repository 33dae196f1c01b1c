namespace Vexmar.Server;

/// <summary>
/// Allows each key so many of something in a span of time, as a bucket that holds that many and fills again evenly over the span:
/// a key may spend it all at once, and after that one more each span / count. The buckets are kept in the database, so that every
/// node sees every use and N nodes do not allow N times as many. See <see cref="Limits"/> for the buckets that there are.
/// </summary>
sealed class Throttle(TimeProvider clock, string purpose, long count, TimeSpan span, string refusal)
{
    const string TryLater = "Too many attempts. Wait a minute and try again.";

    public Throttle(TimeProvider clock, string purpose, int perMinute)
        : this(clock, purpose, perMinute, TimeSpan.FromMinutes(1), TryLater)
    {
    }

    public Charge For(string key) => new(this, key);

    /// <summary>Spends <paramref name="amount"/> within a transaction, which a refusal rolls back with everything else.</summary>
    public async Task Count(DbConnection db, string key, long amount) =>
        Refusal.Unless(await TryCount(db, key, amount), refusal, BackendErrorCode.TooManyRequests);

    /// <summary>
    /// A bucket is kept as the moment when it will be full again: each use puts that off by its share of the span, and a use that
    /// would put it more than a span ahead finds the bucket empty.
    /// </summary>
    /// <returns>False, and nothing spent, when the key's bucket is empty.</returns>
    public async Task<bool> TryCount(DbConnection db, string key, long amount)
    {
        if (amount > count || count <= 0)
            return false;

        var now = clock.GetUtcNow().UtcTicks;
        var cost = (long)((Int128)amount * span.Ticks / count);
        var bucket = new { hash = Tokens.Hash($"{purpose} {key}"), now, cost, latest = now + span.Ticks };

        // One round trip. Only a clock turned back finds a bucket further ahead than an empty one: it is empty, and fills again
        // from now on.
        var counted = await db.QueryAsync<int>(
            """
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

/// <summary>The key that a piece of work is counted under in a bucket, or <see cref="None"/>: the work counts in no bucket.</summary>
readonly record struct Charge(Throttle? Bucket, string Key)
{
    public static Charge None => default;

    public bool IsNone => Bucket is null;

    /// <inheritdoc cref="Throttle.Count"/>
    public Task Count(DbConnection db, long amount = 1) => Bucket?.Count(db, Key, amount) ?? Task.CompletedTask;

    /// <inheritdoc cref="Throttle.TryCount"/>
    public Task<bool> TryCount(DbConnection db) => Bucket?.TryCount(db, Key, 1) ?? Task.FromResult(true);

    /// <summary>
    /// Counts an attempt in a transaction of its own, before the work: a wrong password or an unknown token is refused, and its
    /// refusal must not give back what it spent.
    /// </summary>
    public async Task CountAttempt(Database database)
    {
        if (Bucket is { } bucket)
        {
            var key = Key;
            await database.Write(async db =>
            {
                await bucket.Count(db, key, 1);
                return true;
            });
        }
    }
}
