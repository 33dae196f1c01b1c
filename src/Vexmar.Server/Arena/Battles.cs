namespace Vexmar.Server;

/// <summary>
/// The battles that attackers report. The game offers a defender to an attacker once in each set of opponents, and a new set
/// comes with each rally, so a pair of players fights once in each of the day's rally spans: its result and its history entry
/// count once there. An attacker's own result is sent beside its battle's, in either order, so it may run one ahead of them.
/// </summary>
sealed class Battles(TitleFiles title, TimeProvider clock)
{
    const string AlreadyCounted = "This battle has been counted, or these two have had their battle of this rally.";

    /// <summary>Counts a result that the caller reports for a battle against another player, or refuses it.</summary>
    public async Task CountResult(DbConnection db, long attacker, long defender, bool attackerWon)
    {
        var span = Span();
        await db.ExecuteAsync("DELETE FROM battles WHERE attacker = @attacker AND span < @span", new { attacker, span });
        var counted = await db.ExecuteScalarAsync<long?>(
            """
            INSERT INTO battles VALUES (@attacker, @span, @defender, @attackerWon, false)
            ON CONFLICT (attacker, span, defender) DO UPDATE SET attacker_won = excluded.attacker_won WHERE battles.attacker_won IS NULL
            RETURNING defender
            """,
            new { attacker, span, defender, attackerWon });
        Refusal.Unless(counted is not null, AlreadyCounted, BackendErrorCode.NotAuthorized);

        await db.ExecuteAsync(
            """
            INSERT INTO attacks VALUES (@attacker, @won, @lost)
            ON CONFLICT (player) DO UPDATE SET won = attacks.won + excluded.won, lost = attacks.lost + excluded.lost
            """,
            new { attacker, won = attackerWon ? 1 : 0, lost = attackerWon ? 0 : 1 });
    }

    /// <summary>Counts the entry that the caller adds to another player's history, or refuses it.</summary>
    public async Task CountEntry(DbConnection db, long attacker, long defender)
    {
        var counted = await db.ExecuteScalarAsync<long?>(
            """
            INSERT INTO battles VALUES (@attacker, @span, @defender, NULL, true)
            ON CONFLICT (attacker, span, defender) DO UPDATE SET recorded = true WHERE NOT battles.recorded
            RETURNING defender
            """,
            new { attacker, span = Span(), defender });
        Refusal.Unless(counted is not null, AlreadyCounted, BackendErrorCode.NotAuthorized);
    }

    /// <summary>Refuses a player's own result that would run more than one ahead of the battles of its kind that they reported.</summary>
    public static async Task CheckOwn(DbConnection db, long player, bool won)
    {
        var (name, column) = won ? (Statistics.OwnWins, "won") : (Statistics.OwnLosses, "lost");
        var ahead = await db.ExecuteScalarAsync<long>(
            $"""
            SELECT COALESCE((SELECT value FROM statistics WHERE player = @player AND name = @name), 0)
                - COALESCE((SELECT {column} FROM attacks WHERE player = @player), 0)
            """,
            new { player, name });
        Refusal.Unless(ahead < 1, "That result has no battle behind it.", BackendErrorCode.NotAuthorized);
    }

    /// <summary>With the player's statistics gone, the battles that stood behind them go too.</summary>
    public static Task Forget(DbConnection db, long player) =>
        db.ExecuteAsync("DELETE FROM attacks WHERE player = @player", new { player });

    /// <summary>The start of the rally span that holds now, in seconds since 1970.</summary>
    long Span()
    {
        var length = (long)title.RallySpan.TotalSeconds;
        return clock.GetUtcNow().ToUnixTimeSeconds() / length * length;
    }
}
