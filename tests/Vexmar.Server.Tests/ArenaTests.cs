/*
 * Plays the arena through servers and checks that results, coins, histories and boards agree for
 * both players, also with two nodes on one database and with a node killed halfway. A battle runs
 * from Enlist, which uploads an army, to StartBattle and ReportBattle; Client's Fight and LoseTo
 * do the last two in one call and take the shared Clock. Coins from a defence wait in
 * pvpPendingRewards until Collect. Some tests change the tables or settings in ContentFolder while
 * the server runs, and the last two drive Statistics and the database directly.
 */
using Dapper;
using Npgsql;

namespace Vexmar.Server.Tests;

/// <summary>
/// Most tests take the store as a parameter and run on both. The two that need Postgres alone watch
/// or provoke its row locks.
/// </summary>
public sealed class ArenaTests(LocalPostgres postgres) : BackendTest(postgres)
{
    /// <summary>What beating off twenty Boars of rank 10 pays.</summary>
    const int Spoils = 1800;

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Many_attackers_on_two_nodes_lose_no_update_and_each_coin_is_collected_once(Store store)
    {
        const int Attackers = 24;
        WriteGeneralSettings("""{ "pvpRemoteSettings": { "maximumHistoryCount": 50 } }""");
        // Two servers on one store, so whatever keeps the counts right has to work through the
        // database and not inside one process.
        Uri[] nodes = await Task.WhenAll(Serve(store), Serve(store));
        var defenders = await Task.WhenAll(nodes.Select(node => Client.Join(node, "defender")));
        await defenders[0].Enlist();
        // Even indexes play through the first node and odd ones through the second, twelve on
        // each.
        var attackers = await Task.WhenAll(Enumerable.Range(0, Attackers).Select(index => Client.Join(nodes[index % 2])));

        // Each player is beaten off and then has the defender collect through both nodes at once.
        // Coins from a loss are pending before the collect that follows it, so either that one or
        // an overlapping one takes them, and nothing is left over at the end.
        var collected = await Task.WhenAll(attackers.Select(async attacker =>
        {
            await attacker.Enlist();
            await attacker.LoseTo(defenders[0].Id, Clock);
            return (await Task.WhenAll(defenders.Select(defender => defender.Collect()))).Sum();
        }));

        // 24 × 1,800 = 43,200. Two collects that paid out the same coins would make it more, a
        // lost update less.
        Assert.Equal(Attackers * Spoils, collected.Sum());
        Assert.Equal(Attackers, await defenders[1].Statistic("armyWins_Defending"));
        Assert.Equal(attackers.Select(attacker => attacker.Id).Order(), (await defenders[1].Attackers()).Order());
        // The defender stands alone on the board: players who have lost and not won are not listed
        // with a 0.
        Assert.Equal([new(defenders[0].Id, "", 0, Attackers)], (await defenders[0].Send(new GetLeaderboard("wins", 0, 10))).Entries);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_rematch_from_either_history_is_handed_out_however_far_the_armies_have_grown_apart(Store store)
    {
        var server = await Serve(store);
        var (attacker, defender, stranger) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        await Task.WhenAll(attacker.Enlist(), defender.Enlist(), stranger.Enlist());
        // This one battle puts each player into the other's history, which is what allows the
        // rematch both ways below.
        await attacker.Fight(defender.Id, win: true, Clock);

        // Later, the defender fields a single young Boar, far below the reach of the attacker's army, and so does a stranger.
        await defender.Enlist(Client.Army(1));
        await stranger.Enlist(Client.Army(1));

        // Null means that the battle was handed out. The stranger's army is as weak as the
        // defender's, so the shared history is the one difference that can explain the refusal.
        Assert.Equal(
            (null, null, BackendErrorCode.NotAuthorized),
            (await attacker.ErrorOf(new StartBattle(defender.Id)), await defender.ErrorOf(new StartBattle(attacker.Id)),
                await attacker.ErrorOf(new StartBattle(stranger.Id))));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Rematches_bots_and_battles_fought_again_are_handed_out_and_each_result_counts_once_for_both_players(Store store)
    {
        var server = await Serve(store);
        // Rivals gives two players who are ready to fight, so no Enlist follows.
        var (attacker, defender) = await Client.Rivals(server);
        var bot = (await attacker.Call("createFakeUser", new
        {
            id = "",
            displayName = "PVPNAME_Big",
            avatar = "Name_Bear",
            armyPacket = Client.FullArmy,
            rank = 0,
            debugName = "BigBear",
        })).GetString()!;

        // Two wins in one rally, the first one's answer lost and posted again; a battle cut off and fought again; and a bot twice.
        var first = await attacker.StartBattle(defender.Id);
        // The battle must have lasted a while before its result counts, so the Clock moves on
        // between start and report.
        Clock.Now += TimeSpan.FromMinutes(1);
        // The second post contradicts the first. The first one stands, and the repeat is answered
        // with the same win instead of an error.
        var answers = new[] { await attacker.Send(new ReportBattle(first, true)), await attacker.Send(new ReportBattle(first, false)) };
        await attacker.Fight(defender.Id, win: true, Clock);
        // Started and never reported: it must leave no result and no history entry with either
        // player.
        await attacker.StartBattle(defender.Id);
        await attacker.Fight(defender.Id, win: false, Clock);
        await attacker.Fight(bot, win: true, Clock);
        await attacker.Fight(bot, win: false, Clock);

        Assert.Equal([new(true, 0), new(true, 0)], answers);
        // Wins are the first battle, the second against the defender and one against the bot;
        // losses are one against each. The repeated post and the battle cut off add nothing.
        Assert.Equal(
            (3, 2, 3, 2),
            (await attacker.Statistic("wins"), await attacker.Statistic("losses"),
                await attacker.Statistic("armyWins_Attacking"), await attacker.Statistic("armyLosses_Attacking")));
        // The defender's view of the same battles: one won and two lost, with coins for the one
        // won. The two against the bot do not touch it.
        Assert.Equal(
            (1, 2, 1, 2, Spoils),
            (await defender.Statistic("wins"), await defender.Statistic("losses"), await defender.Statistic("armyWins_Defending"),
                await defender.Statistic("armyLosses_Defending"), await defender.Statistic("pvpPendingRewards")));
        Assert.Equal([attacker.Id, attacker.Id, attacker.Id], await defender.Attackers());
        // Newest first, so the two bot battles lead. Five entries match the five results that
        // counted.
        Assert.Equal([bot, bot, defender.Id, defender.Id, defender.Id], await attacker.Attacks());

        // A collect whose answer was lost is asked again under its name and answers the same, paying nothing twice.
        Assert.Equal((Spoils, Spoils, 0), (await defender.Collect(collectId: "k1"), await defender.Collect(collectId: "k1"), await defender.Collect()));

        // After 49 hours a battle is too old to report on, although it was started properly and
        // never answered.
        var late = await attacker.StartBattle(defender.Id);
        Clock.Now += TimeSpan.FromHours(49);
        Assert.Equal(BackendErrorCode.NotAuthorized, await attacker.ErrorOf(new ReportBattle(late, false)));
    }

    /// <summary>
    /// The result is held up inside its transaction by a lock that the test takes, and its node is
    /// killed there. The player cannot know whether it counted, posts it again through the other
    /// node, and it must count once.
    /// </summary>
    [Fact]
    public async Task A_result_whose_node_is_killed_inside_its_transaction_is_counted_once_by_the_other_node()
    {
        var database = DatabaseIn(Store.Postgres);
        string[] settings = ["--ShortestBattleSeconds=0", "--LoginsPerMinute=10000"];
        // The arena tables are copied into the folder that both processes are given, and this has
        // to happen before they start.
        var arena = Directory.CreateDirectory(Path.Combine(ContentFolder, "arena")).FullName;
        foreach (var table in Directory.EnumerateFiles(Path.Combine(DataFolder, "backend", "arena")))
            File.Copy(table, Path.Combine(arena, Path.GetFileName(table)));
        // Real processes are needed, since one of them is killed outright while the test and the
        // other node go on.
        using var doomed = new ServerProcess(database, ContentFolder, settings);
        using var survivor = new ServerProcess(database, ContentFolder, settings);
        var (attacker, defender) = (await Client.Join(doomed.Address, "attacker"), await Client.Join(survivor.Address, "defender"));
        // The same player by the same device name, signed in on the surviving node in advance to
        // take over after the kill.
        var again = await Client.Join(survivor.Address, "attacker");
        await attacker.Enlist();
        await defender.Enlist();
        // From the attacking player's side. The battle at index 2, a loss that pays the defender,
        // is the one interrupted: two are played before it through the doomed node and two after
        // it through the other.
        bool[] wins = [true, false, false, true, false];
        const int Killed = 2;

        var answers = new List<BattleCounted>();
        foreach (var (index, won) in wins.Index())
        {
            // The game goes on through the node that is left.
            var playing = index <= Killed ? attacker : again;
            var battle = await playing.StartBattle(defender.Id);
            if (index != Killed)
            {
                answers.Add(await playing.Send(new ReportBattle(battle, won)));
                continue;
            }

            // The battle's row is held, so that the result waits inside its transaction until its node is killed.
            await using var held = new NpgsqlConnection(database);
            await held.OpenAsync();
            await using var hold = await held.BeginTransactionAsync();
            // The test's own transaction now holds the battle's row, so a second transaction that
            // wants to lock or change it has to wait.
            await held.ExecuteAsync("SELECT id FROM arena_battles WHERE id = @battle FOR UPDATE", new { battle });
            // Not awaited: the request cannot finish while the row is held, and waiting for it
            // here would block the test.
            var lost = attacker.ErrorOf(new ReportBattle(battle, won));
            var polls = 0;
            // Asks Postgres whether a session in this database is waiting for a lock. Up to a
            // thousand polls of 10 ms give it about ten seconds.
            while (polls++ < 1000 && await held.ExecuteScalarAsync<int>(
                "SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'") == 0)
                await Task.Delay(10);
            Assert.True(polls < 1000, "The result never reached its transaction.");
            // The kill has to come before the rollback. Letting the row go first would free the
            // waiting transaction, which could then commit.
            doomed.Kill();
            await hold.RollbackAsync();

            Assert.Equal(BackendErrorCode.ConnectionError, await lost);
            // The same battle id goes to the other node, and then once more: the first post
            // counts, the second repeats its answer.
            answers.Add(await again.Send(new ReportBattle(battle, won)));
            Assert.Equal(answers[^1], await again.Send(new ReportBattle(battle, won)));
        }

        // Three of the five battles are beaten off, so the rewards in the answers come to 3 ×
        // 1,800 = 5,400.
        var (beatenOff, spoils) = (wins.Count(won => !won), answers.Sum(answer => answer.DefenderReward));
        Assert.Equal(wins.Select(won => new BattleCounted(won, won ? 0 : Spoils)), answers);
        // Two wins and three losses; the defender's numbers below are the same two swapped.
        Assert.Equal(
            (wins.Length - beatenOff, beatenOff, wins.Length - beatenOff, beatenOff),
            (await again.Statistic("wins"), await again.Statistic("losses"),
                await again.Statistic("armyWins_Attacking"), await again.Statistic("armyLosses_Attacking")));
        Assert.Equal(
            (beatenOff, wins.Length - beatenOff, beatenOff, wins.Length - beatenOff),
            (await defender.Statistic("wins"), await defender.Statistic("losses"),
                await defender.Statistic("armyWins_Defending"), await defender.Statistic("armyLosses_Defending")));
        // Five entries on each side: the interrupted battle is there, and it is there once.
        Assert.Equal(Enumerable.Repeat(defender.Id, wins.Length), await again.Attacks());
        Assert.Equal(Enumerable.Repeat(again.Id, wins.Length), await defender.Attackers());
        // The first collect pays 5,400, the sum the answers promised, and the second finds nothing
        // left.
        Assert.Equal((beatenOff * Spoils, spoils, 0), (await defender.Collect(), spoils, await defender.Collect()));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_defence_pays_the_attackers_coin_multiplier_on_each_kill_as_the_game_does_up_to_its_cap(Store store)
    {
        // Twenty Wolves of rank 10, packs of two that pay 45 coins a body: 1,800 coins at a multiplier of 1.
        const int Wolf = 11, Cap = 5000;
        var server = await Serve(store, $"--MostDefenceReward={Cap}");
        // Each army of 20 packs has 40 bodies. The multiplier is applied to the 45 coins of one
        // body and cut to whole coins before counting: at 1.5 that is 67 × 40 = 2,680 and not
        // 2,700, at 2.5 it is 112 × 40 = 4,480. At 3 the 5,400 stop at the cap of 5,000.
        var (attacker, defender) = await Client.Rivals(server, Client.ArmyOf(Wolf, [.. Enumerable.Repeat(10, 20)]));

        (string Group, string Decision, string Groups, string Settings, int Pays)[] cases =
        [
            ("A, where nothing is tested", "", "", "", 1800),
            ("B by its decision, at 1.5: 67 coins a body", "LevelDifficultySelection: B_Richer", "B:\n  battleCoinRewardMultiplier: 1.5", "", 2680),
            ("B at 2.5 by a remote setting, over its row", "LevelDifficultySelection: B_Richer", "B:\n  battleCoinRewardMultiplier: 1.5",
                "B_BattleCoinRewardMultiplier: 2.5", 4480),
            ("B at 3 by a remote setting, past the cap", "LevelDifficultySelection: b", "", "B_BattleCoinRewardMultiplier: 3", Cap),
            ("A by a remote setting of its own, at 2", "InterstitialDelivery: B_AfterResults", "", "A_BattleCoinRewardMultiplier: 2", 3600),
        ];
        var paid = new List<string>();
        // The files are rewritten between battles while the server runs, so each payout also shows
        // that new settings take effect without a restart.
        foreach (var (group, decision, groups, settings, _) in cases)
        {
            File.WriteAllText(Path.Combine(ContentFolder, "ab_decisions.yaml"), decision);
            File.WriteAllText(Path.Combine(ContentFolder, "ab_groups.yaml"), groups);
            File.WriteAllText(Path.Combine(ContentFolder, "remote_settings.yaml"), settings);
            paid.Add($"{group}: {await attacker.LoseTo(defender.Id, Clock)}");
        }

        Assert.Equal(cases.Select(each => $"{each.Group}: {each.Pays}"), paid);
        // The cap holds for a single battle and not for the sum: 1,800 + 2,680 + 4,480 + 5,000 +
        // 3,600 = 17,560 coins are pending.
        Assert.Equal((cases.Length, cases.Sum(each => each.Pays)), (await defender.Statistic("wins"), await defender.Statistic("pvpPendingRewards")));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_hostile_client_reads_and_writes_nothing_of_another_players_but_their_public_records(Store store)
    {
        var server = await Serve(store);
        var (victim, honest, hostile) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        await victim.Write("saveDataBackup", "private", DataPermission.Private);
        await victim.Enlist();
        await honest.Enlist();
        // Gives the victim one win, one history entry and coins, so that there is something to
        // steal or spoil.
        await honest.LoseTo(victim.Id, Clock);

        // Reading private data is answered without it and not refused, unlike the calls below,
        // which must fail.
        Assert.Null(await hostile.Read("saveDataBackup", of: victim.Id));
        Assert.NotNull((await hostile.Try("getPlayerStatistics", new { id = victim.Id, values = new[] { "pvpPendingRewards" } })).Error);
        Assert.NotNull((await hostile.Try("collectPendingPlayerReward", new { id = victim.Id })).Error);
        Assert.NotNull((await hostile.Try("resetPvpData", new { id = victim.Id })).Error);

        // The second entry hides a write to the private save beside a history. The last is an
        // oversized text that packs small.
        Dictionary<string, string>[] forgedData =
        [
            new() { ["armyBackup_Defending"] = "ruined" },
            new() { [Client.Defences] = Client.History(hostile.Id), ["saveDataBackup"] = "" },
            new() { [Client.Defences] = Client.History(hostile.Id) },
            new() { [Client.Defences] = PackedText.Pack(new string(' ', 1 << 20)) },
        ];
        foreach (var values in forgedData)
            Assert.NotNull((await hostile.Try("setPlayerData", new { id = victim.Id, values, permission = "public" })).Error);

        // These look like what a client might report after a battle, up to a small reward, and are
        // sent with forceUpdate set.
        Dictionary<string, int>[] forgedResults =
        [
            new() { ["shiftRank"] = 1 },
            new() { ["losses"] = 100, ["armyLosses_Defending"] = 1 },
            new() { ["wins"] = 1, ["armyWins_Defending"] = 1, ["pvpPendingRewards"] = 50 },
        ];
        foreach (var values in forgedResults)
            Assert.NotNull((await hostile.Try("setStatistics", new { id = victim.Id, values, forceUpdate = true })).Error);
        // A player may not raise their own pending coins either.
        Assert.NotNull(await hostile.ErrorOf(new UpdateStatistics(new() { ["pvpPendingRewards"] = 1000 })));

        // The whole record must read as it did after the one honest battle: one entry, both texts
        // untouched, one win and 1,800 coins.
        Assert.Equal([honest.Id], await victim.Attackers());
        Assert.Equal(("private", Client.FullArmy), (await victim.Read("saveDataBackup"), await victim.Read("armyBackup_Defending")));
        Assert.Equal((1, 0, Spoils), (await victim.Statistic("wins"), await victim.Statistic("losses"), await victim.Collect()));
    }

    /// <summary>The strength that the server measured of the attacking army is its uploader's to read, and a refused army leaves it.</summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task The_uploader_reads_the_strength_that_the_server_measured_of_their_attacking_army(Store store)
    {
        var player = await Client.Join(await Serve(store));
        var strengths = new List<int>();
        // The third army holds a unit of rank 11 and is refused, so the last reading has to repeat
        // the one before it.
        foreach (var army in new[] { Client.Army(1, 4), Client.ArmyOf(7, 1), Client.Army(11) })
        {
            // Sent through the bare connection, which reports a refusal in its answer; the test
            // ignores that and goes on to read the strength.
            await player.Connection.Send(new UpdatePlayerData(new() { ["armyBackup_Attacking"] = army }, DataPermission.Public));
            strengths.Add(await player.Statistic("rank"));
        }

        // Birds have 48 health and do 87.3 damage a second at rank 1.
        Assert.Equal([Client.BoarStrength, 550, 550], strengths);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_bot_gets_an_id_of_the_servers_choosing_that_nobody_can_log_in_with(Store store)
    {
        var server = await Serve(store);
        var player = await Client.Join(server);
        // The wish carries the caller's own id. Were it honoured, the bot's data would land on the
        // player's account.
        var wish = new
        {
            id = player.Id,
            displayName = "PVPNAME_Big",
            avatar = "Name_Bear",
            armyPacket = Client.FullArmy,
            rank = 9,
            debugName = "BigBear",
        };
        var bot = (await player.Call("createFakeUser", wish)).GetString()!;

        Assert.NotEqual(player.Id, bot);
        // The caller can read these of the bot, so they are public, and the flag tells a bot from
        // a player.
        Assert.Equal(("true", Client.FullArmy), (await player.Read("isBot", of: bot), await player.Read("armyBackup_Defending", of: bot)));
        // Using the bot's id as a device name leads to some other account.
        Assert.NotEqual(bot, (await Client.Join(server, bot)).Id);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_reset_clears_the_arena_record_and_Monday_clears_the_board_but_not_the_totals(Store store)
    {
        var server = await Serve(store);
        var (leaver, winner, loser) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        await leaver.Write("saveDataBackup", "save", DataPermission.Private);
        await Task.WhenAll(leaver.Enlist(), winner.Enlist(), loser.Enlist());
        // The leaver wins this as the defender, which leaves it coins, a history entry and a place
        // on the board for the reset to clear.
        await winner.LoseTo(leaver.Id, Clock);
        await leaver.Call("resetPvpData", new { id = leaver.Id });
        // The save is the control: the reset clears the arena's data and nothing of the game's
        // progress. That the leaver is missing from the boards below shows its win is gone there
        // too.
        Assert.Equal((0, 0, "save"), (await leaver.Collect(), (await leaver.Attackers()).Length, await leaver.Read("saveDataBackup")));

        await Win();
        // A minute before midnight on a Sunday, UTC. The board still adds up with the win before
        // it; sixty seconds later it starts again at 1.
        Clock.Now = new DateTimeOffset(2027, 3, 14, 23, 59, 0, TimeSpan.Zero);
        Assert.Equal([new(winner.Id, "", 0, 2)], await Win());
        Clock.Now += TimeSpan.FromSeconds(60);
        Assert.Equal([new(winner.Id, "", 0, 1)], await Win());
        // The total keeps counting across the week's end, where the board has forgotten the first
        // two wins.
        Assert.Equal(3, await winner.Statistic("wins"));

        async Task<LeaderboardEntry[]> Win()
        {
            await winner.Fight(loser.Id, win: true, Clock);
            return (await winner.Send(new GetLeaderboard("wins", 0, 10))).Entries;
        }
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task An_army_that_a_change_to_the_units_makes_unreadable_is_searched_for_by_nobody_until_it_is_uploaded_again(Store store)
    {
        const int Wolf = 11;
        var server = await Serve(store);
        var (searcher, boars, wolves) = (await Client.Join(server), await Client.Join(server), await Client.Join(server));
        foreach (var (player, army) in new[] { (searcher, Client.FullArmy), (boars, Client.FullArmy), (wolves, Client.ArmyOf(Wolf, 10, 10, 10)) })
        {
            await player.Enlist(army);
            // Puts each player on the board that searches go by, at the strength the server
            // measured of their army.
            await player.Send(new UpdateStatistics(new() { ["shiftRank"] = await player.Statistic("rank") }));
        }

        // The operator takes the Wolf out of the arena's units.
        var units = Path.Combine(ContentFolder, "arena", "units.tsv");
        // The unit's number is matched together with the tab after it, so a longer number that
        // starts with 11 is kept.
        File.WriteAllLines(units, File.ReadAllLines(units).Where(line => !line.StartsWith($"{Wolf}\t", StringComparison.Ordinal)));
        // Sets the file's time clearly ahead of the earlier one, so that a change made within the
        // same tick of the clock can still be told by it.
        File.SetLastWriteTimeUtc(units, DateTime.UtcNow.AddMinutes(1));
        var afterTheChange = await Searched();
        // Armies without the Wolf must stay usable after the change, so this battle is expected to
        // be handed out.
        var battle = await searcher.ErrorOf(new StartBattle(boars.Id));

        // The Wolf's player's game uploads its army as it now stands at the next visit.
        await wolves.Enlist(Client.Army(10, 10, 10));

        // The tuple is built from left to right: the second search runs here, after the upload
        // above, and finds the third player again.
        Assert.Equal((Ids(boars, searcher), null, Ids(boars, searcher, wolves)), (afterTheChange, battle, await Searched()));

        // Sorted by id, since the test asks who is found and not in which order.
        async Task<string> Searched() =>
            string.Join(' ', (await searcher.Send(new GetLeaderboardAroundPlayer("shiftRank", "", 10))).Entries.Select(entry => entry.PlayerId).Order());

        static string Ids(params Client[] players) => string.Join(' ', players.Select(player => player.Id).Order());
    }

    [Fact]
    public async Task Players_who_pass_each_other_on_the_board_at_once_never_wait_for_each_other_in_a_circle()
    {
        // Sixteen players with forty moves each, enough for the writes to overlap many times.
        const int Count = 16, Moves = 40;
        using var database = new Database(DatabaseIn(Store.Postgres));
        var statistics = new Statistics(database, Clock);
        // The players are made in one transaction before the race starts, so that the moves are
        // the only writes that compete.
        var players = await database.Write(async db =>
        {
            var made = new List<long>();
            for (var player = 0; player < Count; player++)
                made.Add(await Players.Create(db));
            return made;
        });

        // Half step up between two neighbouring strengths while the others step down, so that each takes the tallies that another
        // is letting go of.
        await Task.WhenAll(players.Select((player, index) => Task.Run(async () =>
        {
            // Player 0 goes 5000, 5001, 5000 and so on, and player 1 the other way about. The
            // parity of index plus move decides, so in each round half go up while half go down.
            for (var move = 0; move < Moves; move++)
                await database.Change(player, db => statistics.Write(db, player, new() { ["shiftRank"] = 5000 + (index + move) % 2 }));
        })));

        var board = await database.Read(db => new Leaderboard(db, "shiftRank").From(0, Count));
        Assert.Equal(Count, board.Length);
        // The last move has number 39, which leaves the eight even indexes at 5001 and the eight
        // odd ones at 5000.
        Assert.Equal(Count / 2, board.Count(entry => entry.Value == 5001));
    }

    /// <summary>
    /// The expected board is worked out by plainly sorting the players in memory, and each page
    /// that the server gives is compared with a slice of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Every_page_of_a_board_agrees_with_sorting_all_its_players(Store store)
    {
        const int Count = 700;
        var unranked = await Client.Join(await Serve(store));
        using var database = new Database(DatabaseIn(store));
        // The fixed seed gives the same strengths in each run, so a failure can be repeated.
        var (statistics, random) = (new Statistics(database, Clock), new Random(1));
        var values = await database.Write(async db =>
        {
            var strengths = new Dictionary<long, int>();
            for (var i = 0; i < Count; i++)
            {
                // Each moves once; half end in one long tie, the others anywhere.
                var player = await Players.Create(db);
                // Shifting by 0 to 27 bits spreads the values over all sizes: without a shift they
                // fill the whole range of int, at 27 bits they lie between -16 and 15, close to
                // the long tie at 5.
                strengths[player] = i % 2 == 0 ? 5 : random.Next(int.MinValue, int.MaxValue) >> random.Next(28);
                // Written first and then replaced, so that a board which kept the old place as
                // well would list a player twice or count them wrongly.
                await statistics.Write(db, player, new() { ["shiftRank"] = random.Next(300) });
                await statistics.Write(db, player, new() { ["shiftRank"] = strengths[player] });
            }

            return strengths;
        });
        // The sort is stable, so players with equal strength stay in the order in which they were
        // made, and the board has to break ties the same way.
        var sorted = values.OrderByDescending(each => each.Value)
            .Select((each, place) => new LeaderboardEntry(Players.IdOf(each.Key), "", place, each.Value))
            .ToArray();

        // Both ends, either side of 256 and some places in between, to catch a page that starts or
        // stops one off.
        foreach (var position in new[] { 0, 1, 256, 257, 400, 520, Count - 2, Count - 1 })
        {
            Assert.Equal(sorted.Skip(position).Take(100), (await unranked.Send(new GetLeaderboard("shiftRank", position, 100))).Entries);
            var around = await unranked.Send(new GetLeaderboardAroundPlayer("shiftRank", sorted[position].PlayerId, 5));
            // Five entries with the player in the middle, pushed inwards at the ends: place 400
            // gives 398 to 402, place 0 gives 0 to 4, and place 699 gives 695 to 699.
            Assert.Equal(sorted.Skip(Math.Clamp(position - 2, 0, Count - 5)).Take(5), around.Entries);
        }

        // A page that starts just past the last player is empty and no error. It also shows that
        // the account without a strength is not on the board.
        Assert.Empty((await unranked.Send(new GetLeaderboard("shiftRank", Count, 100))).Entries);
        // An empty id means the caller. Having no strength, they are shown with 0, at the place
        // given by the number of players above 0.
        Assert.Equal(
            [new(unranked.Id, "", values.Count(each => each.Value > 0), 0)],
            (await unranked.Send(new GetLeaderboardAroundPlayer("shiftRank", "", 1))).Entries);
    }
}
