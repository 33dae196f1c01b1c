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
                DELETE FROM arena_battles WHERE attacker = @attacker AND (started < @expired OR (attacker_won IS NULL AND id IN (
                    SELECT id FROM arena_battles WHERE attacker = @attacker AND attacker_won IS NULL
                    ORDER BY started DESC LIMIT 1000000 OFFSET @kept)));
                INSERT INTO arena_battles (id, attacker, defender, started, worth) VALUES (@id, @attacker, @defender, @now, @worth)
                """,
                new { id, attacker, defender, now, worth = spoils.Of(attack), expired = now - Lifetime, kept = settings.OpenBattlesPerPlayer - 1 });
        });
        return new BattleTicket(id);
    }

    public async Task<BattleCounted> Report(ReportBattle request, Caller caller)
    {
        Refusal.Unless(request.BattleId.Length == IdBytes * 2 && request.BattleId.All(char.IsAsciiHexDigitLower), "There is no such battle.");
        return await database.Write(async db =>
        {
            var counted = await Hold(db, request.BattleId);
            Refusal.Unless(counted is not null, "There is no such battle.", BackendErrorCode.NotAuthorized);
            Refusal.Unless(counted.Attacker == caller.Player, "That battle is another player's.", BackendErrorCode.NotAuthorized);
            if (counted.AttackerWon is { } won)
                return new BattleCounted(won, counted.Reward ?? 0);

            var age = clock.GetUtcNow().ToUnixTimeMilliseconds() - counted.Started;
            Refusal.Unless(age <= Lifetime, "That battle is too old to count.", BackendErrorCode.NotAuthorized);
            Refusal.Unless(
                !request.AttackerWon || age >= settings.ShortestWinSeconds * 1000L,
                "No battle is won that soon after it was handed out.",
                BackendErrorCode.NotAuthorized);

            var reward = request.AttackerWon ? 0 : spoils.Reward(counted.Worth);
            await db.ExecuteAsync(
                "UPDATE arena_battles SET attacker_won = @won, reward = @reward WHERE id = @id",
                new { won = request.AttackerWon, reward, id = counted.Id });
            await Count(db, counted, request.AttackerWon, reward);
            return new BattleCounted(request.AttackerWon, reward);
        });
    }

    /// <summary>Refuses a strength for the search that the game could not have stepped to from the player's uploaded army.</summary>
    public async Task CheckStrength(DbConnection db, long player, int rank)
    {
        var army = await Army(db, player, AttackingArmy);
        Refusal.Unless(army is not null, "Upload an attacking army before a search.");
        Refusal.Unless(reach.Holds(army, rank), "That strength is beyond the reach of your army's search.", BackendErrorCode.NotAuthorized);
    }

    long Lifetime => settings.BattleHours * 3_600_000L;

    async Task Count(DbConnection db, Battle battle, bool attackerWon, int reward)
    {
        var (attacker, defender) = (Players.IdOf(battle.Attacker), Players.IdOf(battle.Defender));
        var (attackerResult, defenderResult) = attackerWon ? (BattleHistory.Victory, BattleHistory.Loss) : (BattleHistory.Loss, BattleHistory.Victory);
        Dictionary<string, int> defence = attackerWon
            ? new() { [Losses] = 1, [DefendingLosses] = 1 }
            : new() { [Wins] = 1, [DefendingWins] = 1, [PendingRewards] = reward };
        await BattleHistory.Add(
            db,
            [
                (battle.Attacker, BattleHistory.Attacks, new(defender, attackerResult, BattleHistory.Attacking)),
                (battle.Defender, BattleHistory.Defences, new(attacker, defenderResult, BattleHistory.Defending)),
            ],
            title.MaximumHistoryCount,
            limits);

        // The statistics go last, for the winner's move on the board of wins holds tallies that many players share until this commits.
        Dictionary<string, int> attack = attackerWon ? new() { [Wins] = 1, [OwnWins] = 1 } : new() { [Losses] = 1, [OwnLosses] = 1 };
        var (first, second) = attackerWon ? ((battle.Defender, defence), (battle.Attacker, attack)) : ((battle.Attacker, attack), (battle.Defender, defence));
        await statistics.Write(db, first.Item1, first.Item2);
        await statistics.Write(db, second.Item1, second.Item2);
    }

    async Task<MeasuredArmy?> Army(DbConnection db, long player, string key) =>
        armies.Read((await PlayerRecords.Read(db, player, [key], includePrivate: true)).GetValueOrDefault(key)?.Value);

    /// <summary>
    /// Takes the battle's players, in the order of their numbers as a battle is handed out, and then the battle, as one round
    /// trip: a report of it on another node, counted meanwhile, is seen once they are held.
    /// </summary>
    async Task<Battle?> Hold(DbConnection db, string id)
    {
        var (playerLock, battleLock) = database.IsPostgres ? (" FOR NO KEY UPDATE", " FOR UPDATE") : ("", "");
        using var results = await db.QueryMultipleAsync(
            $"""
            SELECT id FROM players WHERE id IN (
                SELECT attacker FROM arena_battles WHERE id = @id UNION SELECT defender FROM arena_battles WHERE id = @id)
            ORDER BY id{playerLock};
            SELECT id, attacker, defender, started, worth, attacker_won, reward FROM arena_battles WHERE id = @id{battleLock}
            """,
            new { id });
        var players = (await results.ReadAsync<long>()).Count();
        var battle = (await results.ReadAsync<(string, long, long, long, long, bool?, long?)>())
            .Select(row => new Battle(row.Item1, row.Item2, row.Item3, row.Item4, row.Item5, row.Item6, (int?)row.Item7))
            .SingleOrDefault();
        return battle is not null && players < 2 ? throw Players.NotFound : battle;
    }

    sealed record Battle(string Id, long Attacker, long Defender, long Started, long Worth, bool? AttackerWon, int? Reward);
}
