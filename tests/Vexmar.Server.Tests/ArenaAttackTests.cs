/*
 * Sends the arena requests that the game's own client would not, and checks both the answers and
 * what is stored afterwards. The first test runs a table of named requests in order against one
 * server, gathers the wrong answers and then reads the players' records. The other two fill a
 * history past its size limit, and let two nodes on one database count results that are posted
 * several times while the defender collects. The tests share the inherited Clock and the settings
 * written before the servers start, and build armies with Units or Client.
 */
using System.Text;
using System.Text.Json;

namespace Vexmar.Server.Tests;

/// <summary>What a hostile client tries in the arena, and what it must get, beside what the game's own client does.</summary>
public sealed class ArenaAttackTests(LocalPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// The first two are names of error codes as text and the third stands for success, so that the
    /// table below can compare plain strings.
    /// </summary>
    const string Refused = "NotAuthorized", Malformed = "InvalidParams", Done = "done";

    /// <summary>Beating off twenty Boars of rank 10, worth 1,800 coins, pays half as much again.</summary>
    const string Settings = """{ "pvpRemoteSettings": { "maximumHistoryCount": 10, "defenderRewardMultiplier": 1.5 } }""";

    /// <summary>
    /// 1,800 × 1.5. It is paid once, since one loss in the table is reported late enough to count.
    /// </summary>
    const int Spoils = 2700;

    /// <summary>
    /// The table pairs a name and a delegate with the answer it must get. A delegate does nothing
    /// until the loop calls it, so battles start in table order and time moved by one entry stays
    /// moved for the next. Entries that expect Done stand beside refused ones to show where the
    /// line runs: a search at strength 5 is refused, one at the army's own strength is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_hostile_request_in_the_arena_gets_nothing_and_leaves_what_is_stored_as_it_was(Store store)
    {
        WriteGeneralSettings(Settings);
        var server = await Serve(store);
        // The fresh account is never enlisted, which is what the entry about an account with no
        // army relies on.
        var (defender, attacker, fresh) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        await defender.Enlist();
        await attacker.Enlist();
        var stranger = await Client.Join(server);
        await stranger.Enlist();
        // This battle belongs to the stranger. The attacking player later reports on it by its
        // real id, so a refusal cannot be due to the id being unknown.
        var strangers = await stranger.StartBattle(defender.Id);

        (string Attack, Func<Task<string>> Send, string Gets)[] attacks =
        [
            ("an army of 2,400 units", () => Upload(Units(2400)), Malformed),
            ("an army of an unknown unit", () => Upload(Units(1, unit: 9999)), Malformed),
            ("an army with two units on one cell", () => Upload(Units(2, columns: 1, rows: 1)), Malformed),
            ("an army of rank 11", () => Upload(Client.Army(11)), Malformed),
            ("an army stored unpacked", () => Upload(JsonSerializer.Serialize(new { formation = Array.Empty<int>() })), Malformed),
            ("14 KiB that unpack to 4 MiB", () => Upload(PackedText.Pack(new string(' ', 4 << 20))), Malformed),
            ("a search at the weakest strength there is", () => Own(new() { ["shiftRank"] = int.MinValue }), Refused),
            ("a search at the strongest", () => Own(new() { ["shiftRank"] = int.MaxValue }), Refused),
            ("a search at a strength of 5", () => Own(new() { ["shiftRank"] = 5 }), Refused),
            ("a search at the army's own strength", () => Own(new() { ["shiftRank"] = Client.BoarStrength }), Done),
            ("own wins", () => Own(new() { ["wins"] = 1, ["armyWins_Attacking"] = 1 }), Malformed),
            ("another's statistics", () => Call("setStatistics", new { id = defender.Id, values = new { wins = 1, armyWins_Defending = 1 } }),
                Refused),
            ("another's statistics read", () => Call("getPlayerStatistics", new { id = defender.Id, values = new[] { "wins" } }), Refused),
            ("another's history", () => Call("setPlayerData", new
            {
                id = defender.Id,
                values = new Dictionary<string, string> { [Client.Defences] = Client.History(attacker.Id) },
                permission = "public",
            }), Refused),
            ("a battle from an account with no army", async () => $"{await fresh.ErrorOf(new StartBattle(defender.Id))}", Malformed),
            ("a battle against oneself", () => Error(new StartBattle(attacker.Id)), Malformed),
            ("a result of no battle", () => Error(new ReportBattle(new string('a', 32), true)), Refused),
            ("a result of a malformed battle id", () => Error(new ReportBattle("../1", true)), Refused),
            ("a result of another's battle", () => Error(new ReportBattle(strangers, false)), Refused),
            ("a win as soon as the battle is handed out", () => Report(win: true, after: TimeSpan.Zero), Battles.TooSoon),
            ("a loss as soon as the battle is handed out", () => Report(win: false, after: TimeSpan.Zero), Battles.TooSoon),
            ("a loss once the battle is fought", () => Report(win: false, after: Client.BattleLength), Done),
            ("a bot named by a key of no list", () => Bot("PVPNAME_Zzz", "Name_Bear", Client.FullArmy), Malformed),
            ("a bot named by a key of the other list", () => Bot("PVPNAME_Big", "PVPNAME_Big", Client.FullArmy), Malformed),
            ("a bot with an army that cannot be read", () => Bot("PVPNAME_Big", "Name_Bear", "army"), Malformed),
            ("a bot with an army of 2,400 units", () => Bot("PVPNAME_Big", "Name_Bear", Units(2400)), Malformed),
            ("a bot of the game's", () => Bot("PVPNAME_Big", "Name_Bear", Client.FullArmy), Done),
        ];
        // Wrong answers are gathered instead of asserted one by one, so a single run names each
        // entry that went astray.
        var wrong = new List<string>();
        foreach (var (attack, send, gets) in attacks)
        {
            // The pattern matches whatever comes back; it is there to name the answer for the
            // comparison and the message.
            if (await send() is var got && got != gets)
                wrong.Add($"{attack}: {got}, not {gets}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // The army is still the one from Enlist, so none of the refused uploads replaced it.
        Assert.Equal(Client.FullArmy, await attacker.Read("armyBackup_Attacking"));
        // One defence counts, from the loss reported after BattleLength. The two results sent too
        // soon and the refused ones have left no win and no coin behind.
        Assert.Equal((1, 1, Spoils), (await defender.Statistic("wins"), await defender.Statistic("armyWins_Defending"), await defender.Statistic("pvpPendingRewards")));
        // The same battle is the attacking player's one loss, taken off here so that both numbers
        // are expected to be 0.
        Assert.Equal((0, 0), (await attacker.Statistic("wins"), await attacker.Statistic("losses") - 1));

        // ErrorOf gives null when the request succeeds, which becomes Done. The cast to object is
        // needed because an error code and a string have no common type for the ?? operator.
        async Task<string> Upload(string army) =>
            $"{(object?)await attacker.ErrorOf(new UpdatePlayerData(new() { ["armyBackup_Attacking"] = army }, DataPermission.Public)) ?? Done}";

        async Task<string> Own(Dictionary<string, int> values) => $"{(object?)await attacker.ErrorOf(new UpdateStatistics(values)) ?? Done}";

        async Task<string> Error<T>(IRequest<T> request)
            where T : class =>
            $"{(object?)await attacker.ErrorOf(request) ?? Done}";

        // A result that counts for nobody is no refusal: it is answered, with why.
        async Task<string> Report(bool win, TimeSpan after)
        {
            // Each report gets a battle of its own, and the shared Clock is moved between start
            // and report: by nothing to be too soon, by BattleLength to be in time.
            var battle = await attacker.StartBattle(defender.Id);
            Clock.Advance(after);
            var answer = await attacker.Send(new ReportBattle(battle, win));
            return answer.Counted ? Done : $"{answer.Why}";
        }

        // Calls the function by its name with parameters of the test's choosing, which allows
        // fields such as another player's id.
        async Task<string> Call(string function, object parameters) => (await attacker.Try(function, parameters)).Error?.Name ?? Done;

        async Task<string> Bot(string name, string avatar, string army)
        {
            // The rank asked for is absurd on purpose: the bot must end up with the strength that
            // the server measures of its army.
            var answer = await attacker.Try(
                "createFakeUser", new { id = "", displayName = name, avatar, armyPacket = army, rank = int.MinValue, debugName = "x" });
            if (answer.Error is { } error)
                return error.Name;

            var bot = Players.Named(answer.Value!.Value.GetString()!, Players.Nobody);
            // The bot's rank is read straight from the store, since the server refuses to show one
            // player another's statistics.
            using var database = new Database(DatabaseIn(store));
            var rank = (await database.Read(db => Statistics.Read(db, bot))).GetValueOrDefault(Statistics.Rank);
            // A wrong rank is returned as text, so it turns up in the list of wrong answers like
            // any other reply.
            return rank == Client.BoarStrength ? Done : $"a bot of rank {rank}";
        }
    }

    /// <summary>
    /// The limit on the number of entries is set to 5,000, far above the 1,501 that occur here, so
    /// it must be the size of the text that makes entries go.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_history_too_long_to_keep_loses_its_oldest_entries(Store store)
    {
        // 65,536, measured on the unpacked text.
        const int Kept = 64 << 10;
        WriteGeneralSettings("""{ "pvpRemoteSettings": { "maximumHistoryCount": 5000 } }""");
        var server = await Serve(store);
        var (defender, attacker) = (await Client.Join(server), await Client.Join(server));
        await Task.WhenAll(defender.Enlist(), attacker.Enlist());
        // Ids made up from the numbers 1 to 1,500; the history needs no real players behind them.
        // The defender stores them as its own data.
        string[] earlier = [.. Enumerable.Range(1, 1500).Select(player => Players.IdOf(player))];
        await defender.Write(Client.Defences, Client.History(earlier));

        await attacker.LoseTo(defender.Id, Clock);

        var kept = await defender.Attackers();
        // The newest entry stands first, followed by the earlier ones from the front without a
        // gap, so what was dropped came off the end.
        Assert.Equal([attacker.Id, .. earlier.Take(kept.Length - 1)], kept);
        // The lower bound matters too: ending within 100 characters of the limit shows that no
        // more was dropped than had to be.
        Assert.InRange(PackedText.Unpack((await defender.Read(Client.Defences))!).Length, Kept - 100, Kept);
    }

    [Fact]
    public async Task Two_nodes_count_each_result_and_each_coin_once_while_attackers_post_everything_twice_and_the_defender_collects()
    {
        const int Attackers = 40;
        WriteGeneralSettings("""{ "pvpRemoteSettings": { "maximumHistoryCount": 100 } }""");
        // Wins are told at once, where the game would fight them first.
        Uri[] nodes = await Task.WhenAll(Serve(Store.Postgres, "--ShortestBattleSeconds=0"), Serve(Store.Postgres, "--ShortestBattleSeconds=0"));
        // One device name on both nodes gives one defender with two connections.
        var defenders = await Task.WhenAll(nodes.Select(node => Client.Join(node, "defender")));
        await defenders[0].Enlist();
        var (defender, collected) = (defenders[0].Id, 0);
        var attacking = Task.WhenAll(Enumerable.Range(0, Attackers).Select(async index =>
        {
            // Each attacker posts its battle's result through both nodes at once, twice; the even ones were beaten off.
            var device = $"attacker {index}";
            // Both copies are the same player, so one enlisting and one battle serve for the two.
            var copies = await Task.WhenAll(nodes.Select(node => Client.Join(node, device)));
            await copies[0].Enlist();
            var battle = await copies[0].StartBattle(defender);
            // Listing the copies twice makes four posts at once, two through each node. An odd
            // index reports a win, so 20 of the 40 battles are lost to the defender.
            var answers = await Task.WhenAll(copies.Concat(copies).Select(copy => copy.Send(new ReportBattle(battle, index % 2 == 1))));
            // The four answers must be equal, whichever post was counted and whichever came after
            // it.
            Assert.All(answers, answer => Assert.Equal(answers[0], answer));
            return copies[0].Id;
        }));
        // The defender collects through both nodes for as long as results come in, so paying out
        // runs against coins being added and against a second payout.
        while (!attacking.IsCompleted)
            Interlocked.Add(ref collected, (await Task.WhenAll(defenders.Select(each => each.Collect()))).Sum());
        var attackers = await attacking;
        // Takes what was added after the last round of the loop; without it the total could fall
        // short.
        collected += await defenders[1].Collect();

        string[] counts = ["wins", "armyWins_Defending", "losses", "armyLosses_Defending"];
        var stored = await Task.WhenAll(counts.Select(name => defenders[1].Statistic(name)));
        Assert.Equal((Attackers / 2, Attackers / 2, Attackers / 2, Attackers / 2), (stored[0], stored[1], stored[2], stored[3]));
        // 20 × 1,800 = 36,000. A coin paid twice or lost between the nodes would change the sum.
        Assert.Equal(Attackers / 2 * 1800, collected);
        // Both sides are sorted because the order in which the results arrive is left to chance.
        Assert.Equal(attackers.Order(), (await defenders[0].Attackers()).Order());
        var board = (await defenders[1].Send(new GetLeaderboard("wins", 0, 100))).Entries;
        // The defender leads with 20 wins, and the 20 players who beat it follow with one each. A
        // result counted twice would show here as a 2.
        Assert.Equal((new LeaderboardEntry(defender, "", 0, Attackers / 2), Attackers / 2), (board[0], board.Count(entry => entry.Value == 1)));
    }

    /// <summary>
    /// Lays units out row by row: with 5 columns, place 7 stands at x 2, y 1. After columns × rows
    /// places the cells repeat, so 1 by 1 puts two units on the same cell. The grid size written
    /// out stays 5 by 4 whatever is passed.
    /// </summary>
    static string Units(int count, int unit = Client.Boar, int columns = 5, int rows = 4) =>
        PackedText.Pack(JsonSerializer.Serialize(new
        {
            formation = Enumerable.Range(0, count).Select(place => new
            {
                unitID = unit,
                armyID = 0,
                unitRank = 10,
                anchorTile = new { x = 0, y = 0 },
                pivotTile = new { x = place % columns, y = place / columns % rows },
                isBoss = false,
            }),
            gridSize = new { x = 5, y = 4 },
        }));
}
