using System.Text.Json;
using static Vexmar.Server.Statistics;

namespace Vexmar.Server;

/// <summary>
/// The functions the game calls by name, each one transaction. The caller is always the session's player. An "id" parameter
/// only ever names a defender, whose record takes a battle result and nothing else, or the caller.
/// </summary>
sealed class CloudFunctions(
    Database database,
    Statistics statistics,
    TitleFiles title,
    Battles battles,
    Spoils spoils,
    RecordLimits limits,
    Throttle bots,
    ArenaNames names)
{
    /// <summary>The display-name library's: every name in the arena is a first name's key and a unit name's.</summary>
    const string FirstNamePrefix = "PVPNAME_", UnitNamePrefix = "Name_";

    const int LongestBotName = 25, LongestNameKey = 64;

    static readonly string[] armyKeys = ["armyBackup_Attacking", "armyBackup_Defending"];
    static readonly string[] arenaKeys = [.. armyKeys, "opponentHistory_Attacking", DefenceHistory.Key, "leaderboardMarker"];

    /// <param name="source">The caller's network address, or "" inside a game.</param>
    public async Task<FunctionResult> Call(CallFunction call, long caller, string source)
    {
        try
        {
            return call.Name switch
            {
                "getPlayerStatistics" => Answer(await GetPlayerStatistics(Given<StatisticNames>(), caller)),
                "setPlayerData" => await Finish(SetPlayerData(Given<DataValues>(), caller)),
                "setStatistics" or "setSharedStatistics" => await Finish(SetStatistics(Given<StatisticValues>(), caller)),
                "setSharedStatistic" => await Finish(SetStatistics(Given<OneStatistic>().AsValues(), caller)),
                "createFakeUser" => Answer(await CreateFakeUser(Given<Bot>(), source == "" ? $"player {caller}" : source)),
                "collectPendingPlayerReward" => Answer(await CollectPendingPlayerReward(Own(Given<Player>(), caller))),
                "resetPvpData" => await Finish(ResetPvpData(Own(Given<Player>(), caller))),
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

    static bool IsDefenceResult(Dictionary<string, int> values)
    {
        return values.Count == 2
            ? Counts(Losses) && Counts(DefendingLosses)
            : values.Count == 3 && Counts(Wins) && Counts(DefendingWins) && values.GetValueOrDefault(PendingRewards, -1) >= 0;

        bool Counts(string name) => values.GetValueOrDefault(name) == 1;
    }

    async Task<string> GetPlayerStatistics(StatisticNames asked, long caller) =>
        JsonSerializer.Serialize(
            (await database.Read(db => Read(db, caller)))
                .Where(statistic => asked.Values.Contains(statistic.Key))
                .ToDictionary(statistic => statistic.Key, statistic => new StatisticValue(statistic.Key, statistic.Value)));

    Task SetPlayerData(DataValues data, long caller)
    {
        var player = Players.Named(data.Id, caller);
        if (player == caller)
        {
            var permission = data.Permission == "public" ? DataPermission.Public : DataPermission.Private;
            names.Check(data.Values);
            return database.Change(caller, db => PlayerRecords.Write(db, caller, data.Values, permission, limits));
        }

        var history = data.Values.Count == 1 ? data.Values.GetValueOrDefault(DefenceHistory.Key) : null;
        Refusal.Unless(history is not null, "Another player's data takes only a new defence.", BackendErrorCode.NotAuthorized);
        return database.Change(player, async db =>
        {
            await battles.CountEntry(db, caller, player);
            await DefenceHistory.Add(db, player, caller, history, title.MaximumHistoryCount, limits);
        });
    }

    Task SetStatistics(StatisticValues result, long caller)
    {
        var player = Players.Named(result.Id, caller);
        if (player == caller)
            return statistics.UpdateOwn(new UpdateStatistics(result.Values), caller);

        Refusal.Unless(
            IsDefenceResult(result.Values), "Another player's statistics take only one battle's result.", BackendErrorCode.NotAuthorized);
        return database.Change(player, async db =>
        {
            var reward = result.Values.GetValueOrDefault(PendingRewards);
            Refusal.Unless(
                reward == 0 || reward <= await spoils.Of(db, caller),
                "That is more than beating off the caller's army pays.",
                BackendErrorCode.NotAuthorized);
            await battles.CountResult(db, caller, player, attackerWon: result.Values.ContainsKey(Losses));
            await statistics.Write(db, player, result.Values);
        });
    }

    /// <summary>Free accounts are many, so bots are counted by where they come from.</summary>
    async Task<string> CreateFakeUser(Bot bot, string source)
    {
        Refusal.Unless(
            IsNameKey(bot.DisplayName, FirstNamePrefix) && IsNameKey(bot.Avatar, UnitNamePrefix),
            "A bot is named by a first name and a unit name of the game's.");
        await bots.Count(source);

        var data = armyKeys.ToDictionary(key => key, _ => bot.ArmyPacket);
        (data["displayName"], data["displayUnit"], data["isBot"]) = (bot.DisplayName, bot.Avatar, "true");
        var name = string.Concat($"{bot.DisplayName[FirstNamePrefix.Length..]}{bot.Avatar[UnitNamePrefix.Length..]}".Take(LongestBotName));
        return await database.Write(async db =>
        {
            var player = await Players.Create(db, name);
            await PlayerRecords.Write(db, player, data, DataPermission.Public, limits);
            await statistics.Write(db, player, new() { [Rank] = bot.Rank });
            return Players.IdOf(player);
        });
    }

    Task<int> CollectPendingPlayerReward(long caller) =>
        database.Change(caller, db => db.ExecuteScalarAsync<int>(
            "DELETE FROM statistics WHERE player = @caller AND name = @name RETURNING value", new { caller, name = PendingRewards }));

    Task ResetPvpData(long caller) =>
        database.Change(caller, async db =>
        {
            await PlayerRecords.Delete(db, caller, arenaKeys);
            await statistics.Clear(db, caller);
            await Battles.Forget(db, caller);
        });

    sealed record Player(string? Id);

    sealed record StatisticNames(string[] Values);

    sealed record DataValues(string Id, Dictionary<string, string> Values, string Permission);

    sealed record StatisticValues(string Id, Dictionary<string, int> Values);

    sealed record OneStatistic(string Id, string StatisticName, int Value)
    {
        public StatisticValues AsValues() => new(Id, new() { [StatisticName] = Value });
    }

    static bool IsNameKey(string key, string prefix) =>
        key.Length > prefix.Length && key.Length <= LongestNameKey && key.StartsWith(prefix, StringComparison.Ordinal)
        && key.All(each => char.IsAsciiLetterOrDigit(each) || each == '_');

    /// <param name="DebugName">The game's own idea of the name, which the board does without: it shows the one made of the keys.</param>
    sealed record Bot(string DisplayName, string Avatar, string ArmyPacket, int Rank, string DebugName);
}
