using System.Text.Json;
using Dapper;
using Vexmar.Protocol;
using Vexmar.Server;

namespace Vexmar.Dev;

/// <summary>A database full of arena players, and the requests they make.</summary>
static class ArenaCrowd
{
    static readonly string[] opponentKeys =
        ["displayName", "displayUnit", "displayRarity", "armyBackup_Defending", "isBot", "leaderboardMarker"];

    /// <summary>Units of one cell each, so that any mix of them fits the grid.</summary>
    static readonly int[] smallUnits = [0, 2, 4, 7, 10, 11, 12, 13, 14, 15, 17, 18, 19, 21, 22, 24];

    /// <summary>
    /// Players come in tiers, from a few young animals to a full grid of old ones, as the campaign's stages field them. Within a
    /// tier, armies of the tier's animals differ in their number and in those a rank up, and stay within each other's reach. A
    /// player's tier is their number modulo the count of tiers.
    /// </summary>
    public const int Tiers = 10;

    const int ArmiesPerTier = 8;

    /// <summary>By tier, then by variant.</summary>
    static readonly string[][] armies =
        [.. Enumerable.Range(0, Tiers).Select(tier => Enumerable.Range(0, ArmiesPerTier).Select(variant => Army(tier, variant)).ToArray())];

    /// <summary>A tier's strengths, as the server measures them from data/backend/arena/units.tsv: a search stands among them.</summary>
    static readonly (int Low, int High)[] strengths =
    [
        .. armies.Select(tier => tier.Select(army => new Armies(Path.Combine(Content.Folder, "backend")).Check(army).Rank).ToArray())
            .Select(ranks => (ranks.Min(), ranks.Max())),
    ];

    static string ArmyOf(int player) => armies[player % Tiers][player / Tiers % ArmiesPerTier];

    static string Army(int tier, int variant)
    {
        var (count, rank) = (6 + tier + variant % 3, 1 + tier * 9 / (Tiers - 1));
        return PackedText.Pack(JsonSerializer.Serialize(new
        {
            formation = Enumerable.Range(0, count).Select(unit => new
            {
                unitID = smallUnits[(tier * 3 + unit) % smallUnits.Length],
                armyID = unit,
                unitRank = Math.Min(10, rank + ((unit + variant) % 4 == 0 ? 1 : 0)),
                anchorTile = new { x = 0, y = 0, magnitude = 0f },
                pivotTile = new { x = unit % 5, y = unit / 5, magnitude = 0f },
                isBoss = false,
            }),
            gridSize = new { x = 5, y = 4, magnitude = 6.4031243f },
            dps = -1f,
            health = -1f,
        }));
    }

    /// <summary>Battles handed out and not yet reported, by their attackers.</summary>
    static readonly System.Collections.Concurrent.ConcurrentQueue<(int Attacker, string Id)> fought = new();

    /// <summary>Writes the tables directly, as registering a million players one by one would take an hour.</summary>
    /// <returns>The new database's connection string.</returns>
    public static async Task<string> Seed(LocalPostgres postgres, int players, bool withRecords = true)
    {
        var location = postgres.CreateDatabase();
        using var database = new Database(location);
        var wins = new Statistics(database, TimeProvider.System).BoardOf(Statistics.Wins);
        var sessions = withRecords ? players : 1;
        await database.Read(async db =>
        {
            // Most players have a few wins and a few have hundreds; strengths spread evenly.
            await db.ExecuteAsync(
                $"""
                INSERT INTO players (display_name) SELECT '' FROM generate_series(1, @players);
                INSERT INTO tokens SELECT sha256(convert_to(id::text, 'UTF8')), id, 0, {long.MaxValue} FROM players WHERE id <= @sessions;
                INSERT INTO records SELECT id, name,
                    CASE WHEN name LIKE 'army%' THEN (@armies)[(id % {Tiers} * {ArmiesPerTier} + id / {Tiers} % {ArmiesPerTier} + 1)::int] ELSE '\x30' END, true
                    FROM players, unnest(@opponentKeys || ARRAY['armyBackup_Attacking']) AS name WHERE id <= @sessions;
                INSERT INTO places SELECT @wins, id, ({int.MaxValue}::bigint - floor(300 * random() ^ 6)::bigint) << 31 | id FROM players;
                INSERT INTO places SELECT '{Statistics.ShiftRank}', id,
                    ({int.MaxValue}::bigint - floor(20000 * random())::bigint) << 31 | id FROM players;
                INSERT INTO tallies SELECT board, level - 1, place >> shift, COUNT(*)
                    FROM places, unnest(@shifts) WITH ORDINALITY AS levels (shift, level) GROUP BY 1, 2, 3 ORDER BY 1, 2, 3
                """,
                new
                {
                    players,
                    sessions,
                    wins,
                    opponentKeys,
                    armies = armies.SelectMany(tier => tier.Select(System.Text.Encoding.UTF8.GetBytes)).ToArray(),
                    shifts = Leaderboard.Shifts,
                },
                commandTimeout: 600);
            await db.ExecuteAsync("VACUUM ANALYZE", commandTimeout: 600);
            return await db.ExecuteAsync("CHECKPOINT;", commandTimeout: 600);
        });
        return location;
    }

    /// <summary>
    /// One request, drawn in the proportions of a visit: a search for five opponents, a look at the board and a battle. A battle
    /// is what the player does, a request to have it handed out and one to report it, against a player of the same tier; its
    /// defender beats the attack off. Its result is reported as soon as it is handed out, which the servers count when their
    /// shortest battle is none.
    /// </summary>
    public static Task SendOne(IBackendTransport transport, int players, Random random)
    {
        var caller = random.Next(players) + 1;
        var other = Players.IdOf((caller + random.Next(players - 1)) % players + 1);
        var rival = Players.IdOf(Rival(caller, players, random));
        var (low, high) = strengths[caller % Tiers];
        return random.Next(23) switch
        {
            < 7 => Send(transport, caller, new GetPlayerData(opponentKeys, other)),
            < 12 => Send(transport, caller, new GetLeaderboardAroundPlayer(Statistics.Wins, other, 1)),
            12 => Send(transport, caller, new GetLeaderboardAroundPlayer(Statistics.ShiftRank, "", 5)),
            13 => Send(transport, caller, new GetLeaderboard(Statistics.Wins, 0, 100)),
            < 16 => Send(transport, caller, new UpdateStatistics(new() { [Statistics.ShiftRank] = random.Next(low, high + 1) })),
            16 => Start(),
            17 => Report(),
            18 => Send(transport, caller, new UpdatePlayerData(new() { ["armyBackup_Defending"] = ArmyOf(caller) }, DataPermission.Public)),
            < 21 => Call("getPlayerStatistics", new[] { Statistics.DefendingWins, Statistics.DefendingLosses }),
            21 => Send(transport, caller, new GetPlayerData([BattleHistory.Defences])),
            _ => Send(transport, caller, new GetTitleData(["generalSettings"])),
        };

        Task Call(string function, object values) => CallAs(caller, other, function, values);

        // A visit's battle is handed out, and reported some requests later as the game reports it once fought.
        async Task Start() => fought.Enqueue((caller, (await Ask(transport, caller, new StartBattle(rival))).BattleId));

        async Task Report()
        {
            if (fought.TryDequeue(out var battle))
                await Ask(transport, battle.Attacker, new ReportBattle(battle.Id, AttackerWon: false));
            else
                await Start();
        }

        Task CallAs(int from, string to, string function, object values)
        {
            var arguments = JsonSerializer.SerializeToElement(new { id = to, values, permission = "public" });
            return Send(transport, from, new CallFunction(function, arguments));
        }
    }

    /// <summary>Another player of the caller's tier, whose army is within the reach of the caller's search.</summary>
    static int Rival(int caller, int players, Random random)
    {
        var first = caller % Tiers == 0 ? Tiers : caller % Tiers;
        var rival = first + Tiers * random.Next((players - first) / Tiers);
        return rival >= caller ? rival + Tiers : rival;
    }

    /// <summary>A seeded player's session is their number.</summary>
    public static Task Send<T>(IBackendTransport transport, int caller, IRequest<T> request)
        where T : class =>
        Ask(transport, caller, request);

    static async Task<T> Ask<T>(IBackendTransport transport, int caller, IRequest<T> request)
        where T : class
    {
        var reply = await new BackendConnection(transport) { Login = new Login("", $"{caller}", false) }.Send(request);
        if ((reply.Error ?? (object?)(reply.Result as FunctionResult)?.Error) is { } failure)
            throw new DevFailure($"{failure}");
        return reply.Result!;
    }
}
