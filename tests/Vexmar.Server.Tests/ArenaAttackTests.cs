using System.Text.Json;

namespace Vexmar.Server.Tests;

/// <summary>What a hostile client tries in the arena, and what it must get.</summary>
public sealed class ArenaAttackTests(LocalPostgres postgres) : BackendTest(postgres)
{
    const string Refused = "NotAuthorized", Malformed = "InvalidParams", Done = "done", Nothing = "nothing";

    /// <summary>Six hours: four rallies a day.</summary>
    const string Settings = """
        { "pvpRemoteSettings": { "maximumHistoryCount": 10, "defenderRewardMultiplier": 1.5, "dailyRallyOppertunities": 4 } }
        """;

    /// <summary>Boars of ranks 1, 2 and 4 are worth 6 + 9 + 18 coins; half as much again is 49.5, which rounds to the even 50.</summary>
    static readonly int[] attackingArmy = [1, 2, 4];

    const int Spoils = 50;

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_hostile_attacker_gets_one_battle_with_each_defender_each_rally_and_no_more(Store store)
    {
        File.WriteAllText(Path.Combine(ContentFolder, "title", "generalSettings.json"), Settings);
        var server = await Serve(store);
        var (defender, attacker, stranger) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        await defender.Write(Client.Defences, Client.History(stranger.Id), DataPermission.Private);
        await attacker.Write("armyBackup_Attacking", Client.Army(attackingArmy));
        var (won, lost) = (new Dictionary<string, int> { ["wins"] = 1, ["armyWins_Attacking"] = 1 }, Lost());

        (string Attack, Func<Task<string>> Send, string Gets)[] attacks =
        [
            ("own wins of any amount", () => Own(new() { ["wins"] = int.MaxValue }), Malformed),
            ("own wins without their army's", () => Own(new() { ["wins"] = 1 }), Malformed),
            ("own result and a search strength at once", () => Own(new(won) { ["shiftRank"] = 5 }), Malformed),
            ("own wins through a function", () => Call("setSharedStatistic", new { id = attacker.Id, statisticName = "wins", value = 9 }),
                Malformed),
            ("own loss, ahead of its defence", () => Own(lost), Done),
            ("a second own loss, ahead of any defence", () => Own(lost), Refused),
            ("a defence paying every coin there is", () => Defence(int.MaxValue), Refused),
            ("a defence paying a coin more than the army is worth", () => Defence(Spoils + 1), Refused),
            ("a defence paying what the army is worth", () => Defence(Spoils), Done),
            ("the same defence again", () => Defence(Spoils), Refused),
            ("the other result of the same pair in the same rally", () => Beaten(), Refused),
            ("the defence's history entry", History, Done),
            ("the same entry again", History, Refused),
            ("the defender's private history, read by a stranger",
                async () => await stranger.Read(Client.Defences, defender.Id) is null ? Nothing : "read", Nothing),
            ("collecting the defender's coins", () => Call("collectPendingPlayerReward", new { id = defender.Id }), Refused),
            ("resetting the defender's arena", () => Call("resetPvpData", new { id = defender.Id }), Refused),
        ];
        var wrong = new List<string>();
        foreach (var (attack, send, gets) in attacks)
        {
            if (await send() is var got && got != gets)
                wrong.Add($"{attack}: {got}, not {gets}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.Equal([attacker.Id, stranger.Id], await defender.Attackers());
        Assert.Equal(
            (1, 1, 0, 0, Spoils, 0),
            (await defender.Statistic("wins"), await defender.Statistic("armyWins_Defending"), await defender.Statistic("losses"),
                await attacker.Statistic("wins"), await defender.Collect(), await defender.Collect()));
        Assert.Equal((1, 1), (await attacker.Statistic("losses"), await attacker.Statistic("armyLosses_Attacking")));

        // The next rally brings the pair another battle. An own result may come before its battle's, but only one.
        Clock.Now += TimeSpan.FromHours(6);
        Assert.Equal((Done, Refused, Done), (await Own(won), await Own(won), await Beaten()));
        Assert.Equal((1, 1), (await defender.Statistic("losses"), await attacker.Statistic("wins")));

        async Task<string> Own(Dictionary<string, int> values) =>
            $"{(object?)await attacker.ErrorOf(new UpdateStatistics(values)) ?? Done}";

        async Task<string> Call(string function, object parameters) =>
            (await attacker.Try(function, parameters)).Error?.Name ?? Done;

        Task<string> Defence(int reward) =>
            Call("setStatistics", new { id = defender.Id, values = new { wins = 1, armyWins_Defending = 1, pvpPendingRewards = reward } });

        Task<string> Beaten() =>
            Call("setStatistics", new { id = defender.Id, values = new { losses = 1, armyLosses_Defending = 1 }, forceUpdate = false });

        Task<string> History() =>
            Call("setPlayerData", new
            {
                id = defender.Id,
                values = new Dictionary<string, string> { [Client.Defences] = Client.History(attacker.Id) },
                permission = "public",
            });

        static Dictionary<string, int> Lost() => new() { ["losses"] = 1, ["armyLosses_Attacking"] = 1 };
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_history_too_long_to_keep_loses_its_oldest_entries(Store store)
    {
        const int Kept = 64 << 10;
        File.WriteAllText(
            Path.Combine(ContentFolder, "title", "generalSettings.json"), """{ "pvpRemoteSettings": { "maximumHistoryCount": 5000 } }""");
        var server = await Serve(store);
        var (defender, attacker) = (await Client.Join(server), await Client.Join(server));
        string[] earlier = [.. Enumerable.Range(1, 1500).Select(player => Players.IdOf(player))];
        await defender.Write(Client.Defences, Client.History(earlier));

        await attacker.LoseTo(defender.Id, reward: 1);

        var kept = await defender.Attackers();
        Assert.Equal([attacker.Id, .. earlier.Take(kept.Length - 1)], kept);
        Assert.InRange(PackedText.Unpack((await defender.Read(Client.Defences))!).Length, Kept - 100, Kept);
    }

    [Fact]
    public async Task Two_nodes_count_each_result_and_each_coin_once_while_attackers_post_everything_twice_and_the_defender_collects()
    {
        const int Attackers = 40;
        File.WriteAllText(
            Path.Combine(ContentFolder, "title", "generalSettings.json"), """{ "pvpRemoteSettings": { "maximumHistoryCount": 100 } }""");
        Uri[] nodes = await Task.WhenAll(Serve(Store.Postgres), Serve(Store.Postgres));
        var defenders = await Task.WhenAll(nodes.Select(node => Client.Join(node, "defender")));
        var (defender, collected, refusals) = (defenders[0].Id, 0, 0);
        var attacking = Task.WhenAll(Enumerable.Range(0, Attackers).Select(async index =>
        {
            // Each attacker posts its battle's result and history entry through both nodes at once; the even ones were beaten off.
            var device = $"attacker {index}";
            var copies = await Task.WhenAll(nodes.Select(node => Client.Join(node, device)));
            await copies[0].Write("armyBackup_Attacking", Client.Army(10));
            object result = index % 2 == 0
                ? new { wins = 1, armyWins_Defending = 1, pvpPendingRewards = index }
                : new { losses = 1, armyLosses_Defending = 1 };
            var history = new Dictionary<string, string> { [Client.Defences] = Client.History(copies[0].Id) };
            var answers = await Task.WhenAll(copies.SelectMany(copy => new[]
            {
                copy.Try("setStatistics", new { id = defender, values = result, forceUpdate = false }),
                copy.Try("setPlayerData", new { id = defender, values = history, permission = "public" }),
            }));
            Interlocked.Add(ref refusals, answers.Count(answer => answer.Error is not null));
            return copies[0].Id;
        }));
        while (!attacking.IsCompleted)
            Interlocked.Add(ref collected, (await Task.WhenAll(defenders.Select(each => each.Collect()))).Sum());
        var attackers = await attacking;
        collected += await defenders[1].Collect();

        string[] counts = ["wins", "armyWins_Defending", "losses", "armyLosses_Defending"];
        var stored = await Task.WhenAll(counts.Select(name => defenders[1].Statistic(name)));
        Assert.Equal((Attackers / 2, Attackers / 2, Attackers / 2, Attackers / 2), (stored[0], stored[1], stored[2], stored[3]));
        Assert.Equal((Enumerable.Range(0, Attackers).Where(index => index % 2 == 0).Sum(), 2 * Attackers), (collected, refusals));
        Assert.Equal(attackers.Order(), (await defenders[0].Attackers()).Order());
        Assert.Equal([new(defender, "", 0, Attackers / 2)], (await defenders[1].Send(new GetLeaderboard("wins", 0, 10))).Entries);
    }
}
