using System.Text.Json;

namespace Vexmar.Server.Tests;

/// <summary>A player's game, as the server sees it.</summary>
sealed class Client(BackendConnection connection)
{
    public Client(Uri server)
        : this(new BackendConnection(new HttpTransport(server)) { Timeout = TimeSpan.FromMinutes(1) })
    {
    }

    public const string Defences = "opponentHistory_Defending";

    /// <summary>The unit of the tests' armies, which pays 6 coins at rank 1 and 90 at rank 10.</summary>
    public const int Boar = 2;

    /// <summary>The strength of an army of Boars, which have six times as much health as damage per second at every rank.</summary>
    public const int BoarStrength = 6000;

    public BackendConnection Connection => connection;

    public string Id => Connection.Login!.PlayerId;

    public static async Task<Client> Join(Uri server, string? device = null)
    {
        var client = new Client(server);
        await client.Send(new LoginWithDevice(device ?? Guid.NewGuid().ToString()));
        return client;
    }

    /// <summary>Two new players, each with <paramref name="army"/> uploaded for attack and defence.</summary>
    public static async Task<(Client Attacker, Client Defender)> Rivals(Uri server, string? army = null)
    {
        var (attacker, defender) = (await Join(server), await Join(server));
        await attacker.Enlist(army);
        await defender.Enlist(army);
        return (attacker, defender);
    }

    public static string History(params string[] attackers) =>
        PackedText.Pack(JsonSerializer.Serialize(attackers.Select(id => new { playFabId = id, result = 2, involvedArmy = 4 })));

    /// <summary>An arena army of Boars at these ranks, as the game uploads it.</summary>
    public static string Army(params int[] ranks) => ArmyOf(Boar, ranks);

    /// <summary>An arena army of one unit at these ranks.</summary>
    public static string ArmyOf(int unit, params int[] ranks) =>
        PackedText.Pack(JsonSerializer.Serialize(new
        {
            formation = ranks.Select((rank, place) => new
            {
                unitID = unit,
                armyID = 0,
                unitRank = rank,
                anchorTile = new { x = 0, y = 0, magnitude = 0f },
                pivotTile = new { x = place % 5, y = place / 5, magnitude = 0f },
                isBoss = false,
            }),
            gridSize = new { x = 5, y = 4, magnitude = 6.4031243f },
            dps = 10f,
            health = 100f,
        }));

    public async Task<T> Send<T>(IRequest<T> request)
        where T : class
    {
        var reply = await Connection.Send(request);
        Assert.True(reply.Succeeded, $"{reply.Error}");
        return reply.Result;
    }

    public async Task<BackendErrorCode?> ErrorOf<T>(IRequest<T> request)
        where T : class =>
        (await Connection.Send(request)).Error?.Code;

    public Task<FunctionResult> Try(string function, object parameters) =>
        Send(new CallFunction(function, JsonSerializer.SerializeToElement(parameters)));

    public async Task<JsonElement> Call(string function, object parameters)
    {
        var answer = await Try(function, parameters);
        Assert.Null(answer.Error);
        return answer.Value ?? default;
    }

    public async Task<string?> Read(string key, string of = "") =>
        (await Send(new GetPlayerData([key], of))).Records.GetValueOrDefault(key)?.Value;

    public Task Write(string key, string value, DataPermission permission = DataPermission.Public) =>
        Send(new UpdatePlayerData(new() { [key] = value }, permission));

    public async Task<int> Statistic(string name, string? id = null)
    {
        var answer = await Call("getPlayerStatistics", new { id = id ?? Id, values = new[] { name } });
        return JsonSerializer.Deserialize<Dictionary<string, StatisticValue>>(answer.GetString()!)!.GetValueOrDefault(name)?.Value ?? 0;
    }

    /// <summary>Twenty Boars of rank 10, the arena army of most players of the tests, worth 1,800 coins.</summary>
    public static string FullArmy => Army([.. Enumerable.Repeat(10, 20)]);

    /// <summary>Uploads an arena army, for attack and defence alike, as the game does.</summary>
    public Task Enlist(string? army = null) =>
        Send(new UpdatePlayerData(new() { ["armyBackup_Attacking"] = army ?? FullArmy, ["armyBackup_Defending"] = army ?? FullArmy }, DataPermission.Public));

    public async Task<string> StartBattle(string defender) => (await Send(new StartBattle(defender))).BattleId;

    /// <summary>As long as an arena battle of the game's takes, well past the shortest that the server counts.</summary>
    public static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(30);

    /// <summary>A battle fought and reported, as the game fights it: its result comes a while after it was handed out.</summary>
    public async Task<BattleCounted> Fight(string defender, bool win, BackendTest.TestClock clock)
    {
        var battle = await StartBattle(defender);
        clock.Advance(BattleLength);
        return await Send(new ReportBattle(battle, win));
    }

    /// <summary>An attack beaten off, by the caller's army as they last uploaded it.</summary>
    public async Task<int> LoseTo(string defender, BackendTest.TestClock clock) => (await Fight(defender, win: false, clock)).DefenderReward;

    public async Task<int> Collect(string? id = null, string? collectId = null) =>
        (await Call("collectPendingPlayerReward", new { id = id ?? Id, collectId = collectId ?? Guid.NewGuid().ToString() })).GetInt32();

    public async Task<string[]> Attacks() =>
        await Read("opponentHistory_Attacking") is { } packed
            ? [.. JsonElement.Parse(PackedText.Unpack(packed)).EnumerateArray().Select(each => each.GetProperty("playFabId").GetString()!)]
            : [];

    public async Task<string[]> Attackers() =>
        await Read(Defences) is { } packed
            ? [.. JsonElement.Parse(PackedText.Unpack(packed)).EnumerateArray().Select(each => each.GetProperty("playFabId").GetString()!)]
            : [];
}
