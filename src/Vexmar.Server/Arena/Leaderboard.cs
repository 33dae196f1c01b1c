namespace Vexmar.Server;

/// <summary>
/// Players in order of a value. Each has a place: one number that sorts by value, highest first, and then by age of account.
/// Tallies count the players in ranges of places at five widths, so a position is the sum of a few hundred small rows however
/// many players there are, where counting those ahead would read them all.
/// </summary>
sealed class Leaderboard(DbConnection db, string board)
{
    const int PlayerBits = 31;

    /// <summary>By level: a tally covers the places that agree above this many bits.</summary>
    public static readonly int[] Shifts = [47, 39, PlayerBits, 16, 8];

    static readonly string positionQuery = "SELECT "
        + string.Concat(Shifts.Select((_, level) =>
            $"(SELECT COALESCE(SUM(players), 0) FROM tallies WHERE board = @board AND level = {level} "
            + $"AND bucket >= @from{level} AND bucket < @to{level}) + "))
        + "(SELECT COUNT(*) FROM places WHERE board = @board AND place >= @from AND place < @place)";

    public static long PlaceOf(long player, int value) => ((long)int.MaxValue - value) << PlayerBits | player;

    public async Task<int?> ValueOf(long player) =>
        await db.ExecuteScalarAsync<long?>(
            "SELECT place FROM places WHERE player = @player AND board = @board", new { player, board }) is { } place
            ? ValueAt(place)
            : null;

    /// <summary>Moves a player whose record the transaction holds. No value means not on the board.</summary>
    public async Task Move(long player, int? from, int? to)
    {
        if (from == to)
            return;

        // Every transaction takes its tallies in the same order, so that none waits for another in a circle.
        var changes = Buckets(from, -1).Concat(Buckets(to, 1))
            .AggregateBy(change => (change.Level, change.Bucket), 0, (sum, change) => sum + change.Players)
            .Where(change => change.Value != 0)
            .OrderBy(change => change.Key)
            .ToList();
        var parameters = new DynamicParameters(new { board, player, place = PlaceOf(player, to ?? 0) });
        foreach (var (row, ((level, bucket), players)) in changes.Index())
        {
            parameters.Add($"level{row}", level);
            parameters.Add($"bucket{row}", bucket);
            parameters.Add($"players{row}", players);
        }

        var placing = to is null
            ? "DELETE FROM places WHERE player = @player AND board = @board"
            : "INSERT INTO places VALUES (@board, @player, @place) ON CONFLICT (player, board) DO UPDATE SET place = excluded.place";
        var tallies = string.Join(", ", changes.Select((_, row) => $"(@board, @level{row}, @bucket{row}, @players{row})"));
        await db.ExecuteAsync(
            $"""
            {placing};
            INSERT INTO tallies VALUES {tallies}
            ON CONFLICT (board, level, bucket) DO UPDATE SET players = tallies.players + excluded.players
            """,
            parameters);

        IEnumerable<(int Level, long Bucket, int Players)> Buckets(int? value, int players) =>
            value is null ? [] : Shifts.Select((shift, level) => (level, PlaceOf(player, value.Value) >> shift, players));
    }

    public async Task<LeaderboardEntry[]> From(int position, int count)
    {
        var (first, skip) = (0L, position);
        for (var level = 0; level < Shifts.Length && skip > 1 << Shifts[^1]; level++)
            (first, skip) = await Narrow(level, first, skip);
        return Numbered(await Rows("place >= @place ORDER BY place", first, count, skip), position);
    }

    public async Task<LeaderboardEntry[]> Around(long player, int count)
    {
        var (name, stored) = await db.QuerySingleOrDefaultAsync<(string?, long?)>(
            "SELECT display_name, (SELECT place FROM places WHERE player = @player AND board = @board) FROM players WHERE id = @player",
            new { player, board });
        (long Place, string Name) own = (stored ?? PlaceOf(player, 0), name ?? throw Players.NotFound);
        var position = await PositionOf(own.Place);

        // Half on each side; near an end of the board the other side makes up the number.
        var below = await Rows("place > @place ORDER BY place", own.Place, count - 1 - Math.Min(position, count / 2));
        var above = await Rows("place < @place ORDER BY place DESC", own.Place, Math.Min(position, count - 1 - below.Count));
        above.Reverse();
        return Numbered([.. above, own, .. below], position - above.Count);
    }

    public static int ValueAt(long place) => (int)(int.MaxValue - (place >> PlayerBits));

    static LeaderboardEntry[] Numbered(List<(long Place, string Name)> rows, int first) =>
        [.. rows.Select((row, index) =>
            new LeaderboardEntry(Players.IdOf(row.Place & int.MaxValue), row.Name, first + index, ValueAt(row.Place)))];

    Task<int> PositionOf(long place)
    {
        var parameters = new DynamicParameters(new { board, place, from = place >> Shifts[^1] << Shifts[^1] });
        for (var level = 0; level < Shifts.Length; level++)
        {
            parameters.Add($"from{level}", level == 0 ? 0 : place >> Shifts[level - 1] << Shifts[level - 1] >> Shifts[level]);
            parameters.Add($"to{level}", place >> Shifts[level]);
        }

        return db.ExecuteScalarAsync<int>(positionQuery, parameters);
    }

    /// <summary>
    /// Passes over whole buckets of one level: the player <paramref name="skip"/> after a place, as fewer after a later one.
    /// </summary>
    async Task<(long First, int Skip)> Narrow(int level, long first, int skip)
    {
        var last = level == 0 ? long.MaxValue : first | (1L << Shifts[level - 1]) - 1;
        var tallies = await db.QueryAsync<(long Bucket, int Players)>(
            """
            SELECT bucket, players FROM tallies
            WHERE board = @board AND level = @level AND bucket >= @from AND bucket <= @last ORDER BY bucket
            """,
            new { board, level, from = first >> Shifts[level], last = last >> Shifts[level] });
        foreach (var (bucket, players) in tallies)
        {
            if (skip < players)
                return (bucket << Shifts[level], skip);
            skip -= players;
        }

        return (long.MaxValue, 0);
    }

    async Task<List<(long Place, string Name)>> Rows(string range, long place, int count, int skip = 0) =>
        count == 0
            ? []
            : [.. await db.QueryAsync<(long, string)>(
                $"""
                SELECT place, (SELECT display_name FROM players WHERE id = player) FROM places
                WHERE board = @board AND {range} LIMIT @count OFFSET @skip
                """,
                new { board, place, count, skip })];
}
