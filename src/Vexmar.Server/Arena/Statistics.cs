/*
 * Keeps the rows of a player's statistics in step with their places on the leaderboards. Write
 * does the central work: it upserts the rows, reads the player's present places in the same
 * command, then moves the player through Leaderboard. UpdateOwn reaches it behind a strength
 * check, while CloudFunctions also calls it inside transactions that it has already opened. Clear
 * removes both rows and places, and the Page methods read a board back. BoardOf links them, since
 * writer and reader must arrive at the same board name.
 */
namespace Vexmar.Server;

/// <summary>The arena's numbers: running totals, but for the two strengths, which keep their last value.</summary>
sealed class Statistics(Database database, TimeProvider clock)
{
    public const string Wins = "wins", Losses = "losses", PendingRewards = "pvpPendingRewards", ShiftRank = "shiftRank", Rank = "rank";
    public const string DefendingWins = "armyWins_Defending", DefendingLosses = "armyLosses_Defending";

    const int LongestPage = 100;

    public const string OwnWins = "armyWins_Attacking", OwnLosses = "armyLosses_Attacking";

    /// <summary>The board of wins starts afresh each Monday at 00:00 UTC, by taking a new name.</summary>
    public string BoardOf(string statistic)
    {
        // Sunday is day 0, so 7 is added before the remainder: a Wednesday goes back (3 - 1 + 7) %
        // 7 = 2 days, a Sunday 6 and a Monday none.
        var today = clock.GetUtcNow().UtcDateTime.Date;
        return statistic switch
        {
            Wins => FormattableString.Invariant($"{Wins} {today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7)):yyyy-MM-dd}"),
            ShiftRank => ShiftRank,
            _ => throw new Refusal(BackendErrorCode.InvalidParams, "That statistic has no leaderboard."),
        };
    }

    public static async Task<Dictionary<string, int>> Read(DbConnection db, long player) =>
        (await db.QueryAsync<(string, int)>("SELECT name, value FROM statistics WHERE player = @player", new { player })).ToDictionary();

    /// <summary>
    /// A player's own statistics take only the strength of a search, which the caller has checked against their army: the
    /// results of battles are counted by the server.
    /// </summary>
    public Task UpdateOwn(UpdateStatistics request, long caller, Func<DbConnection, int, Task> checkStrength)
    {
        Refusal.Unless(
            request.Values.Count == 1 && request.Values.ContainsKey(ShiftRank),
            "A player's own statistics take only the strength of a search; a battle's result is counted from its battle.");
        var strength = request.Values[ShiftRank];
        return database.Change(caller, async db =>
        {
            // Checked inside the transaction and before the write, so a strength that is refused
            // here never reaches the row or the board.
            await checkStrength(db, strength);
            await Write(db, caller, request.Values);
        });
    }

    /// <summary>
    /// A total's value is an amount to add, a strength's replaces the stored one: with 5 wins
    /// stored, writing 1 leaves 6. The caller supplies the connection, so that this commits with
    /// its other writes.
    /// </summary>
    public async Task Write(DbConnection db, long player, Dictionary<string, int> values)
    {
        // The boards that the values move the player on, and where the player stands on them now, come back with the writing.
        string[] moved = [.. new[] { ShiftRank, Wins }.Where(values.ContainsKey)];
        // Names are worked out once, so the query and the move below use the same week's board
        // even if Monday begins between them.
        var boards = moved.ToDictionary(statistic => statistic, BoardOf);
        var parameters = new DynamicParameters(new { player });
        foreach (var (index, (name, value)) in values.Index())
        {
            parameters.Add($"name{index}", name);
            parameters.Add($"value{index}", value);
        }

        foreach (var (index, statistic) in moved.Index())
            parameters.Add($"board{index}", boards[statistic]);

        // Dictionary keys are unique, so no row is hit twice by one insert. Totals stop at the
        // largest int, because Read fetches them as int.
        var writing = values.Count == 0 ? "" : $"""
            INSERT INTO statistics VALUES {string.Join(", ", values.Select((_, index) => $"(@player, @name{index}, @value{index})"))}
            ON CONFLICT (player, name) DO UPDATE SET value = CASE
                WHEN statistics.name IN ('{ShiftRank}', '{Rank}') THEN excluded.value
                WHEN statistics.value + excluded.value > {int.MaxValue} THEN {int.MaxValue}
                ELSE statistics.value + excluded.value END;

            """;
        if (moved.Length == 0)
        {
            if (writing != "")
                await db.ExecuteAsync(writing, parameters);
            return;
        }

        var places = (await db.QueryAsync<(string Board, long Place)>(
            $"""
            {writing}SELECT board, place FROM places
            WHERE player = @player AND board IN ({string.Join(", ", moved.Select((_, index) => $"@board{index}"))})
            """,
            parameters)).ToDictionary();

        // Last, because many players share the top tallies and hold them until they commit.
        foreach (var statistic in moved)
        {
            int? earlier = places.TryGetValue(boards[statistic], out var place) ? Leaderboard.ValueAt(place) : null;
            // Weekly wins grow from the place on this week's board, not from the running total: a
            // player with 40 wins in all and no place yet, who wins once, stands at 1. The sum is
            // made in long so that it cannot wrap before it is capped.
            var later = statistic == ShiftRank ? values[ShiftRank] : (int)Math.Min((long)(earlier ?? 0) + values[Wins], int.MaxValue);
            await new Leaderboard(db, boards[statistic]).Move(player, earlier, later);
        }
    }

    /// <summary>
    /// Takes the player off the current boards only; a board of wins from an earlier week has
    /// another name and is left alone.
    /// </summary>
    public async Task Clear(DbConnection db, long player)
    {
        await db.ExecuteAsync("DELETE FROM statistics WHERE player = @player", new { player });
        // Strength before wins, the order in which Write moves them too, so that two transactions
        // take the tallies of both boards in one order.
        await Move(db, ShiftRank, player, _ => null);
        await Move(db, Wins, player, _ => null);
    }

    public Task<LeaderboardPage> Page(GetLeaderboard request)
    {
        Refusal.Unless(request.StartPosition >= 0, "A position counts from 0.");
        return Page(request.StatisticName, request.MaxEntries, board => board.From(request.StartPosition, request.MaxEntries));
    }

    public Task<LeaderboardPage> Page(GetLeaderboardAroundPlayer request, long caller) =>
        Page(request.StatisticName, request.MaxEntries, board => board.Around(Players.Named(request.PlayerId, caller), request.MaxEntries));

    Task<LeaderboardPage> Page(string statistic, int entries, Func<Leaderboard, Task<LeaderboardEntry[]>> read)
    {
        Refusal.Unless(entries is >= 1 and <= LongestPage, $"A page holds 1 to {LongestPage} entries.");
        return database.Read(async db => new LeaderboardPage(await read(new Leaderboard(db, BoardOf(statistic)))));
    }

    /// <summary>
    /// The place is read first because Leaderboard.Move takes the player out of the tallies of the
    /// earlier value; a wrong one would leave the counts off.
    /// </summary>
    async Task Move(DbConnection db, string statistic, long player, Func<int?, int?> change)
    {
        var board = new Leaderboard(db, BoardOf(statistic));
        var earlier = await board.ValueOf(player);
        await board.Move(player, earlier, change(earlier));
    }
}
