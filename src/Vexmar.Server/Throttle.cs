namespace Vexmar.Server;

/// <summary>
/// Allows each key so many attempts a minute. The counts are kept in the database, so that every node sees every attempt and N nodes
/// do not allow N times as many.
/// </summary>
sealed class Throttle(Database database, TimeProvider clock, string purpose, int perMinute)
{
    public async Task Count(string key)
    {
        var minute = clock.GetUtcNow().ToUnixTimeSeconds() / 60;
        var count = await database.Write(db => db.ExecuteScalarAsync<int>(
            """
            DELETE FROM attempts WHERE minute < @minute;
            INSERT INTO attempts VALUES (@hash, @minute, 1)
            ON CONFLICT (hash) DO UPDATE SET count = CASE WHEN attempts.minute = @minute THEN attempts.count + 1 ELSE 1 END,
                minute = @minute
            RETURNING count
            """,
            new { hash = Tokens.Hash($"{purpose} {key}"), minute }));
        Refusal.Unless(count <= perMinute, "Too many attempts. Wait a minute and try again.", BackendErrorCode.TooManyRequests);
    }
}
