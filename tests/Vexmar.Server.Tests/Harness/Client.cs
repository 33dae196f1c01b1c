using System.Text.Json;

namespace Vexmar.Server.Tests;

/// <summary>A player's game, as the server sees it.</summary>
sealed class Client(Uri server)
{
    public const string Defences = "opponentHistory_Defending";

    /// <summary>The one unit of the tests' catalogue, which pays 6 coins at rank 1 and 90 at rank 10.</summary>
    public const int Boar = 1;

    public BackendConnection Connection { get; } = new(new HttpTransport(server)) { Timeout = TimeSpan.FromMinutes(1) };

    public string Id => Connection.Login!.PlayerId;

    public static async Task<Client> Join(Uri server, string? device = null)
    {
        var client = new Client(server);
        await client.Send(new LoginWithDevice(device ?? Guid.NewGuid().ToString()));
        return client;
    }

    public static string History(params string[] attackers) =>
        PackedText.Pack(JsonSerializer.Serialize(attackers.Select(id => new { playFabId = id, result = 2, involvedArmy = 4 })));

    /// <summary>An arena army of Boars at these ranks, as the game uploads it.</summary>
    public static string Army(params int[] ranks) =>
        PackedText.Pack(JsonSerializer.Serialize(new
        {
            formation = ranks.Select((rank, place) => new
            {
                unitID = Boar,
                armyID = 0,
                unitRank = rank,
                anchorTile = new { x = place % 5, y = place / 5, magnitude = 0f },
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

    /// <summary>An attack beaten off, paying at most what twenty Boars of rank 10 are worth.</summary>
    public async Task LoseTo(string defender, int reward)
    {
        await Write("armyBackup_Attacking", Army([.. Enumerable.Repeat(10, 20)]));
        var values = new Dictionary<string, int> { ["wins"] = 1, ["armyWins_Defending"] = 1, ["pvpPendingRewards"] = reward };
        await Call("setStatistics", new { id = defender, values, forceUpdate = false });
        var history = new Dictionary<string, string> { [Defences] = History(Id) };
        await Call("setPlayerData", new { id = defender, values = history, permission = "public" });
    }

    public async Task<int> Collect(string? id = null) => (await Call("collectPendingPlayerReward", new { id = id ?? Id })).GetInt32();

    public async Task<string[]> Attackers() =>
        await Read(Defences) is { } packed
            ? [.. JsonElement.Parse(PackedText.Unpack(packed)).EnumerateArray().Select(each => each.GetProperty("playFabId").GetString()!)]
            : [];
}
