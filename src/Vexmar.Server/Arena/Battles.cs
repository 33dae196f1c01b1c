using System.Security.Cryptography;
using System.Text;
using static Vexmar.Server.Statistics;

namespace Vexmar.Server;

/// <summary>
/// The arena's battles. The server hands each one out, bound to its attacker, its defender, its time and the worth of the
/// attacking army as it was stored then, and counts its result exactly once, for both players: their statistics, the
/// defender's reward and both histories. Rematches, battles fought again after a cut-off and bots are handed out like any other.
/// </summary>
sealed class Battles(
    Database database, Armies armies, Reach reach, Spoils spoils, Statistics statistics, TitleFiles title, RecordLimits limits,
    BackendSettings settings, TimeProvider clock)
{
    public const string AttackingArmy = "armyBackup_Attacking", DefendingArmy = "armyBackup_Defending";

    const int IdBytes = 16;

    public async Task<BattleTicket> Start(StartBattle request, Caller caller)
    {
        var attacker = caller.Player;
        var defender = Players.Named(request.DefenderId, attacker);
        Refusal.Unless(defender != attacker, "A player cannot fight their own army.");
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await database.Change(attacker, async db =>
        {
            var stored = (await db.QueryAsync<(long Player, byte[] Value)>(
                $"""
                SELECT player, value FROM records
                WHERE (player = @attacker AND name = '{AttackingArmy}') OR (player = @defender AND name = '{DefendingArmy}')
                """,
                new { attacker, defender })).ToDictionary(row => row.Player, row => Encoding.UTF8.GetString(row.Value));
            var (attack, defence) = (armies.Read(stored.GetValueOrDefault(attacker)), armies.Read(stored.GetValueOrDefault(defender)));

            // Both were checked as they were uploaded, so these are only ever missing.
            Refusal.Unless(attack is not null, "Upload an attacking army before a battle.");
            Refusal.Unless(defence is not null, "That player has no army to fight.");
            // A rematch from the histories is offered however far either army has grown since.
            Refusal.Unless(
                reach.Offers(attack, defence) || await BattleHistory.Shows(db, attacker, Players.IdOf(defender)),
                "That army is beyond the reach of your army's search.",
                BackendErrorCode.NotAuthorized);

            await db.ExecuteAsync(
                """
                -- A defence that its network paid today is kept until it no longer counts against it. SQLite takes an OFFSET only
                -- after a LIMIT, and the two have no common way to write none.
                DELETE FROM arena_battles WHERE attacker = @attacker AND (
                    (started < @expired AND (defended_from IS NULL OR reported < @dayAgo))
                    OR (attacker_won IS NULL AND id IN (
                        SELECT id FROM arena_battles WHERE attacker = @attacker AND attacker_won IS NULL
                        ORDER BY started DESC LIMIT 1000000 OFFSET @kept)));
                INSERT INTO arena_battles (id, attacker, defender, started, worth) VALUES (@id, @attacker, @defender, @now, @worth)
                """,
                new
                {
                    id,
                    attacker,
                    defender,
                    now,
                    worth = spoils.Of(attack),
                    expired = now - Lifetime,
                    dayAgo = now - Day,
                    kept = settings.OpenBattlesPerPlayer - 1,
                });
        });
        return new BattleTicket(id);
    }

    public async Task<BattleCounted> Report(ReportBattle request, Caller caller)
    {
        Refusal.Unless(
            request.BattleId.Length == IdBytes * 2 && request.BattleId.All(char.IsAsciiHexDigitLower),
            "There is no such battle.",
            BackendErrorCode.NotAuthorized);
        return await database.Write(async db =>
        {
            var battle = await Hold(db, request.BattleId);
            Refusal.Unless(battle is not null, "There is no such battle.", BackendErrorCode.NotAuthorized);
            Refusal.Unless(battle.Attacker == caller.Player, "That battle is another player's.", BackendErrorCode.NotAuthorized);
            if (battle.Answer is { } answered)
                return answered;

            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            Refusal.Unless(now - battle.Started <= Lifetime, "That battle is too old to count.", BackendErrorCode.NotAuthorized);

            var won = request.AttackerWon;
            var answer = now - battle.Started < Shortest ? new BattleCounted(won, 0, Counted: false, TooSoon)
                : await HasCountedBeside(db, battle) ? new BattleCounted(won, 0, Counted: false, OneAtATime)
                : won ? new BattleCounted(won, 0)
                : caller.Network != "" && await DefencesFrom(db, battle.Defender, caller.Network, now) >= settings.DefencesPerNetworkPerDay
                    ? new BattleCounted(won, 0, Counted: true, DefencesFromNetwork)
                : new BattleCounted(won, await Credit(db, battle.Defender, spoils.Reward(battle.Worth)));
            var paysDefender = answer is { Counted: true, Why: null, AttackerWon: false };
            await db.ExecuteAsync(
                """
                UPDATE arena_battles
                SET attacker_won = @won, reward = @reward, counted = @counted, why = @why, defended_from = @from, reported = @now
                WHERE id = @id
                """,
                new
                {
                    won,
                    now,
                    reward = answer.DefenderReward,
                    counted = answer.Counted,
                    why = answer.Why,
                    from = paysDefender && caller.Network != "" ? NetworkHash(caller.Network) : null,
                    id = battle.Id,
                });
            if (answer.Counted)
                await Count(db, battle, won, answer.DefenderReward, countsForDefender: answer.Why is null);
            return answer;
        });
    }

    /// <summary>
    /// Leaves off a page of the board of strengths, where a search finds its opponents, each player whose stored army no longer
    /// reads, as after a change to arena/units.tsv, until their game uploads it again. The caller stays on it.
    /// </summary>
    public async Task<LeaderboardPage> Fightable(LeaderboardPage page, long caller)
    {
        var players = page.Entries.Select(entry => Players.Named(entry.PlayerId, caller)).Where(player => player != caller).ToArray();
        if (players is [])
            return page;

        var parameters = new DynamicParameters(new { army = DefendingArmy });
        foreach (var (index, player) in players.Index())
            parameters.Add($"player{index}", player);
        var unreadable = (await database.Read(db => db.QueryAsync<(long Player, byte[] Value)>(
                $"SELECT player, value FROM records WHERE name = @army AND player IN ({string.Join(", ", players.Index().Select(each => $"@player{each.Index}"))})",
                parameters)))
            .Where(row => armies.Read(Encoding.UTF8.GetString(row.Value)) is null)
            .Select(row => Players.IdOf(row.Player))
            .ToHashSet();
        return unreadable.Count == 0 ? page : new LeaderboardPage([.. page.Entries.Where(entry => !unreadable.Contains(entry.PlayerId))]);
    }

    /// <summary>Refuses a strength for the search that the game could not have stepped to from the player's uploaded army.</summary>
    public async Task CheckStrength(DbConnection db, long player, int rank)
    {
        var army = await Army(db, player, AttackingArmy);
        Refusal.Unless(army is not null, "Upload an attacking army before a search.");
        Refusal.Unless(reach.Holds(army, rank), "That strength is beyond the reach of your army's search.", BackendErrorCode.NotAuthorized);
    }

    /// <summary>Why a result counts for nobody: it came sooner after its hand-out than any battle is over.</summary>
    public const string TooSoon = "tooSoon";

    /// <summary>Why a result counts for nobody: a battle of the same attacker's, handed out at much the same time, has counted.</summary>
    public const string OneAtATime = "oneAtATime";

    /// <summary>Why a beaten-off attack counts for its attacker alone: its network has given the defender all it may today.</summary>
    public const string DefencesFromNetwork = "defencesFromNetwork";

    const long Day = 86_400_000;

    long Lifetime => settings.BattleHours * 3_600_000L;

    long Shortest => settings.ShortestBattleSeconds * 1000L;

    /// <summary>Whether another battle of the attacker's, handed out closer to this one than the shortest battle, has counted.</summary>
    async Task<bool> HasCountedBeside(DbConnection db, Battle battle) =>
        await db.ExecuteScalarAsync<int?>(
            """
            SELECT 1 FROM arena_battles
            WHERE attacker = @attacker AND started > @from AND started < @to AND id <> @id AND attacker_won IS NOT NULL AND counted
            LIMIT 1
            """,
            new { attacker = battle.Attacker, from = battle.Started - Shortest, to = battle.Started + Shortest, id = battle.Id }) is not null;

    /// <summary>The beaten-off attacks that the network reported in the last day and that paid the defender.</summary>
    static Task<int> DefencesFrom(DbConnection db, long defender, string network, long now) =>
        db.ExecuteScalarAsync<int>(
            "SELECT COUNT(*) FROM arena_battles WHERE defender = @defender AND defended_from = @from AND reported > @since",
            new { defender, from = NetworkHash(network), since = now - Day });

    /// <summary>The network is kept only as long as its battle, and only as a hash.</summary>
    static byte[] NetworkHash(string network) => Tokens.Hash($"defences {network}");

    /// <summary>
    /// The part of a reward that the defender's pending coins, which stop at the largest whole number they hold, still take: the
    /// answer says what was credited, and a collect pays the same.
    /// </summary>
    static async Task<int> Credit(DbConnection db, long defender, int reward)
    {
        var pending = await db.ExecuteScalarAsync<long?>(
            "SELECT value FROM statistics WHERE player = @defender AND name = @name", new { defender, name = PendingRewards }) ?? 0;
        return (int)Math.Clamp(int.MaxValue - pending, 0, reward);
    }

    /// <param name="countsForDefender">False for a beaten-off attack that the defender gains nothing by: only its attacker's loss counts.</param>
    async Task Count(DbConnection db, Battle battle, bool attackerWon, int reward, bool countsForDefender)
    {
        var (attacker, defender) = (Players.IdOf(battle.Attacker), Players.IdOf(battle.Defender));
        var (attackerResult, defenderResult) = attackerWon ? (BattleHistory.Victory, BattleHistory.Loss) : (BattleHistory.Loss, BattleHistory.Victory);
        List<(long, string, BattleHistory.Entry)> entries = [(battle.Attacker, BattleHistory.Attacks, new(defender, attackerResult, BattleHistory.Attacking))];
        if (countsForDefender)
            entries.Add((battle.Defender, BattleHistory.Defences, new(attacker, defenderResult, BattleHistory.Defending)));
        await BattleHistory.Add(db, [.. entries], title.MaximumHistoryCount, limits);

        // The statistics go last, for the winner's move on the board of wins holds tallies that many players share until this commits.
        Dictionary<string, int> attack = attackerWon ? new() { [Wins] = 1, [OwnWins] = 1 } : new() { [Losses] = 1, [OwnLosses] = 1 };
        Dictionary<string, int> defence = attackerWon ? new() { [Losses] = 1, [DefendingLosses] = 1 }
            : countsForDefender ? new() { [Wins] = 1, [DefendingWins] = 1, [PendingRewards] = reward }
            : [];
        var (first, second) = attackerWon ? ((battle.Defender, defence), (battle.Attacker, attack)) : ((battle.Attacker, attack), (battle.Defender, defence));
        await statistics.Write(db, first.Item1, first.Item2);
        await statistics.Write(db, second.Item1, second.Item2);
    }

    async Task<MeasuredArmy?> Army(DbConnection db, long player, string key) =>
        armies.Read((await PlayerRecords.Read(db, player, [key], includePrivate: true)).GetValueOrDefault(key)?.Value);

    /// <summary>
    /// Takes the battle's players, in the order of their numbers as a battle is handed out, and then reads the battle, as one round
    /// trip. Every change to a battle holds its attacker, so a report of it on another node, counted meanwhile, is seen once they
    /// are held.
    /// </summary>
    async Task<Battle?> Hold(DbConnection db, string id)
    {
        var playerLock = database.IsPostgres ? " FOR NO KEY UPDATE" : "";
        using var results = await db.QueryMultipleAsync(
            $"""
            SELECT id FROM players WHERE id IN (
                SELECT attacker FROM arena_battles WHERE id = @id UNION SELECT defender FROM arena_battles WHERE id = @id)
            ORDER BY id{playerLock};
            SELECT id, attacker, defender, started, worth, attacker_won, reward, counted, why FROM arena_battles WHERE id = @id
            """,
            new { id });
        var players = (await results.ReadAsync<long>()).Count();
        var battle = (await results.ReadAsync<(string, long, long, long, long, bool?, long?, bool, string?)>())
            .Select(row => new Battle(
                row.Item1, row.Item2, row.Item3, row.Item4, row.Item5,
                row.Item6 is { } won ? new BattleCounted(won, (int)(row.Item7 ?? 0), row.Item8, row.Item9) : null))
            .SingleOrDefault();
        return battle is not null && players < 2 ? throw Players.NotFound : battle;
    }

    /// <param name="Answer">What its result was answered, once it has been reported.</param>
    sealed record Battle(string Id, long Attacker, long Defender, long Started, long Worth, BattleCounted? Answer);
}
