using System.Text.Json;
using static Vexmar.Server.Statistics;

namespace Vexmar.Server;

/// <summary>
/// The functions the game calls by name, each one transaction. The caller is always the session's player, and a write whose "id"
/// names anyone else is refused: another player's statistics and histories change only as <see cref="Battles"/> counts a battle.
/// </summary>
sealed class CloudFunctions(
    Database database, Statistics statistics, Battles battles, Armies armies, ArenaNames names, RecordLimits records, Limits limits,
    TimeProvider clock)
{
    /// <summary>The display-name library's: every name in the arena is a first name's key and a unit name's.</summary>
    const string FirstNamePrefix = "PVPNAME_", UnitNamePrefix = "Name_";

    const int LongestBotName = 25, LongestCollectId = 64;

    /// <summary>How long a collect answers again with what it paid.</summary>
    static readonly TimeSpan collectsKept = TimeSpan.FromDays(7);

    static readonly string[] armyKeys = [Battles.AttackingArmy, Battles.DefendingArmy];
    static readonly string[] arenaKeys = [.. armyKeys, BattleHistory.Attacks, BattleHistory.Defences, "leaderboardMarker"];

    public async Task<FunctionResult> Call(CallFunction call, Caller caller)
    {
        var player = caller.Player;
        try
        {
            return call.Name switch
            {
                "getPlayerStatistics" => Answer(await GetPlayerStatistics(Given<StatisticNames>(), Own(Given<Player>(), player))),
                "setPlayerData" => await Finish(SetPlayerData(Given<DataValues>(), caller)),
                "setStatistics" or "setSharedStatistics" => await Finish(SetStatistics(Given<StatisticValues>(), player)),
                "setSharedStatistic" => await Finish(SetStatistics(Given<OneStatistic>().AsValues(), player)),
                "createFakeUser" => Answer(await CreateFakeUser(Given<Bot>(), caller)),
                "collectPendingPlayerReward" => Answer(await CollectPendingPlayerReward(Given<Collect>(), player)),
                "resetPvpData" => await Finish(ResetPvpData(Own(Given<Player>(), player))),
                _ => throw new Refusal(BackendErrorCode.InvalidParams, "There is no such function."),
            };
        }
        catch (Refusal refusal)
        {
            return new FunctionResult(Error: new ScriptError($"{refusal.Code}", refusal.Message));
        }

        T Given<T>() => Backend.Parse(() => call.Parameters.Deserialize<T>(Wire.Json));
    }

    static FunctionResult Answer<T>(T value) => new(JsonSerializer.SerializeToElement(value));

    static async Task<FunctionResult> Finish(Task work)
    {
        await work;
        return new FunctionResult();
    }

    /// <summary>The caller, whom a blank id also names.</summary>
    static long Own(Player named, long caller)
    {
        Refusal.Unless(
            string.IsNullOrWhiteSpace(named.Id) || Players.Named(named.Id, caller) == caller,
            "This works only on the caller's own record.",
            BackendErrorCode.NotAuthorized);
        return caller;
    }

    async Task<string> GetPlayerStatistics(StatisticNames asked, long caller) =>
        JsonSerializer.Serialize(
            (await database.Read(db => Read(db, caller)))
                .Where(statistic => asked.Values.Contains(statistic.Key))
                .ToDictionary(statistic => statistic.Key, statistic => new StatisticValue(statistic.Key, statistic.Value)));

    Task SetPlayerData(DataValues data, Caller caller)
    {
        Refusal.Unless(
            Players.Named(data.Id, caller.Player) == caller.Player,
            "Another player's records are written by the server alone, as it counts a battle.",
            BackendErrorCode.NotAuthorized);
        var permission = data.Permission == "public" ? DataPermission.Public : DataPermission.Private;
        return WriteOwn(caller, data.Values, permission);
    }

    /// <summary>
    /// A player's own records, whose growth is charged to the caller's network. An army is checked before the transaction, and one
    /// that is refused leaves the stored one. The attacking army's strength, as the server measures it, is kept as the statistic
    /// "rank", where its player can read it.
    /// </summary>
    public Task WriteOwn(Caller caller, Dictionary<string, string> values, DataPermission permission)
    {
        names.Check(values);
        var measured = armyKeys.Where(values.ContainsKey).ToDictionary(key => key, key => armies.Check(values[key] ?? ""));
        return database.Change(caller.Player, async db =>
        {
            await PlayerRecords.Write(db, caller.Player, values, permission, records, limits.Added(caller));
            if (measured.TryGetValue(Battles.AttackingArmy, out var attacking))
                await statistics.Write(db, caller.Player, new() { [Rank] = attacking.Rank });
        });
    }

    Task SetStatistics(StatisticValues result, long caller)
    {
        Refusal.Unless(
            Players.Named(result.Id, caller) == caller,
            "Another player's statistics are counted by the server, from a battle's result.",
            BackendErrorCode.NotAuthorized);
        return statistics.UpdateOwn(new UpdateStatistics(result.Values), caller, (db, rank) => battles.CheckStrength(db, caller, rank));
    }

    /// <summary>
    /// Free accounts are many, so bots are counted by where they come from; inside a game, where there is one player, they are not.
    /// A bot's names are the game's, its army is one the game could have made, and its strength is the one the server measures,
    /// whatever the caller says of it.
    /// </summary>
    async Task<string> CreateFakeUser(Bot bot, Caller caller)
    {
        Refusal.Unless(names.AreBotNames(bot.DisplayName, bot.Avatar), "A bot is named by a first name and a unit name of the game's.");
        var army = armies.Check(bot.ArmyPacket);

        var data = armyKeys.ToDictionary(key => key, _ => bot.ArmyPacket);
        (data["displayName"], data["displayUnit"], data["isBot"]) = (bot.DisplayName, bot.Avatar, "true");
        var name = string.Concat($"{bot.DisplayName[FirstNamePrefix.Length..]}{bot.Avatar[UnitNamePrefix.Length..]}".Take(LongestBotName));
        return await database.Write(async db =>
        {
            await limits.Bot(caller).Count(db);
            var player = await Players.Create(db, name);
            await PlayerRecords.Write(db, player, data, DataPermission.Public, records, limits.Added(caller));
            await statistics.Write(db, player, new() { [Rank] = army.Rank });
            return Players.IdOf(player);
        });
    }

    /// <summary>
    /// Pays the caller's pending defence coins. A collect that names itself is paid once: asked again, it answers what it paid
    /// then, so that a game whose answer was lost can ask until it hears.
    /// </summary>
    Task<int> CollectPendingPlayerReward(Collect collect, long caller)
    {
        Own(new Player(collect.Id), caller);
        var named = collect.CollectId;
        Refusal.Unless(
            named is null || (named.Length is > 0 and <= LongestCollectId && named.All(each => char.IsAsciiLetterOrDigit(each) || each == '-')),
            $"A collect is named by 1 to {LongestCollectId} letters, digits and '-'.");
        var now = clock.GetUtcNow();
        return database.Change(caller, async db =>
        {
            // A name asked again after its week names a new collect.
            if (named is not null
                && await db.ExecuteScalarAsync<int?>(
                    """
                    DELETE FROM collects WHERE player = @caller AND made < @old;
                    SELECT coins FROM collects WHERE player = @caller AND id = @named
                    """,
                    new { caller, named, old = (now - collectsKept).ToUnixTimeMilliseconds() }) is { } paid)
                return paid;

            var coins = await db.ExecuteScalarAsync<int>(
                "DELETE FROM statistics WHERE player = @caller AND name = @name RETURNING value", new { caller, name = PendingRewards });
            if (named is not null)
            {
                await db.ExecuteAsync(
                    "INSERT INTO collects VALUES (@caller, @named, @coins, @made)", new { caller, named, coins, made = now.ToUnixTimeMilliseconds() });
            }

            return coins;
        });
    }

    Task ResetPvpData(long caller) =>
        database.Change(caller, async db =>
        {
            await PlayerRecords.Delete(db, caller, arenaKeys);
            await statistics.Clear(db, caller);
        });

    sealed record Player(string? Id);

    sealed record StatisticNames(string[] Values);

    sealed record DataValues(string Id, Dictionary<string, string> Values, string Permission);

    sealed record StatisticValues(string Id, Dictionary<string, int> Values);

    sealed record OneStatistic(string Id, string StatisticName, int Value)
    {
        public StatisticValues AsValues() => new(Id, new() { [StatisticName] = Value });
    }

    /// <param name="CollectId">Names the collect, so that asking again pays nothing twice; a game before ids sends none.</param>
    sealed record Collect(string? Id, string? CollectId = null);

    /// <param name="Rank">The game's idea of the bot's strength, which the server measures itself.</param>
    /// <param name="DebugName">The game's own idea of the name, which the board does without: it shows the one made of the keys.</param>
    sealed record Bot(string DisplayName, string Avatar, string ArmyPacket, int Rank, string DebugName);
}
