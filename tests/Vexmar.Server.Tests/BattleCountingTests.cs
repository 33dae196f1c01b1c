/*
 * Checks which battle results the server counts and what it credits for them, with each test run
 * once per store. A test starts its own server, sometimes with a limit lowered or raised on the
 * command line, makes accounts through Client and starts battles. It then moves the Clock by hand,
 * so that minutes or days pass without waiting, and reports the results. Order matters: a battle
 * must be started, then aged by the clock, and only then reported. The answers are compared with
 * what is read back afterwards, such as statistics, attackers and collected coins.
 */
using Xunit.Abstractions;

namespace Vexmar.Server.Tests;

/// <summary>Which results count, and for whom: the server cannot see a battle, but it can tell one that no game could have fought.</summary>
public sealed class BattleCountingTests(LocalPostgres postgres, ITestOutputHelper output) : BackendTest(postgres)
{
    /// <summary>What beating off twenty Boars of rank 10 pays.</summary>
    const int Spoils = 1800;

    /// <summary>
    /// Taken from the default settings, not written out, so the expected number of wins follows
    /// when the default changes.
    /// </summary>
    static readonly int shortest = new BackendSettings().ShortestBattleSeconds;

    /// <summary>
    /// Only the battles' length should limit the wins, not how many are started. The loop hands out
    /// 590 single battles and ten bursts of eight, 670 in all, yet no more may count than fit end
    /// to end in 600 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task One_account_trying_for_ten_minutes_counts_no_more_wins_than_battles_fought_one_at_a_time(Store store)
    {
        const int Seconds = 600, Burst = 8;
        var server = await Serve(store);
        var (attacker, weakling) = (await Client.Join(server), await Client.Join(server));
        await attacker.Enlist();
        await weakling.Enlist();

        // Every second another battle, reported as won once it is as old as the shortest battle; and at each minute eight at once,
        // half of them reported as soon as they are handed out and the others together as soon as they may be.
        var (open, answers, start) = (new List<(string Id, DateTimeOffset Due)>(), new List<BattleCounted>(), Clock.Now);
        for (var second = 0; second < Seconds; second++)
        {
            var count = second % 60 == 0 ? Burst : 1;
            var handedOut = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => attacker.StartBattle(weakling.Id)));
            // Odd places in a burst are due at once and so are too young. A single battle has
            // index 0 and waits the full length.
            open.AddRange(handedOut.Select((id, index) => (id, Clock.Now + TimeSpan.FromSeconds(index % 2 == 1 ? 0 : shortest))));
            // The list is made here and now because RemoveAll below changes open while it asks due
            // what to remove; a lazy query would be reading the very list being changed.
            var due = open.Where(battle => battle.Due <= Clock.Now).ToList();
            answers.AddRange(await Task.WhenAll(due.Select(battle => attacker.Send(new ReportBattle(battle.Id, true)))));
            open.RemoveAll(due.Contains);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var wins = answers.Count(answer => answer.Counted);
        output.WriteLine(
            $"{store}: {wins} wins counted of {answers.Count} reported in {Seconds} s; at most {Seconds / shortest} by {shortest} s a battle");
        // The lower bound is one less because the first battle cannot count before it has aged,
        // and the last reports go out at second 599. If the shortest battle were 60 s, wins at 60,
        // 120 and so on to 540 would make 9, not 10.
        Assert.InRange(wins, Seconds / shortest - 1, Seconds / shortest);
        Assert.Equal((wins, wins), (await attacker.Statistic("wins"), await attacker.Statistic("armyWins_Attacking")));
        // A refusal for some other reason would mean the limit was kept by accident.
        Assert.All(answers.Where(answer => !answer.Counted), answer => Assert.Contains(answer.Why, (string[])[Battles.TooSoon, Battles.OneAtATime]));
        // Holds only while nothing but the loop moves the clock; otherwise the bounds above would
        // be measured against the wrong span.
        Assert.Equal(Clock.Now - start, TimeSpan.FromSeconds(Seconds));
    }

    /// <summary>
    /// The bound belongs to a network and a defender together. 25 helpers in two rounds make 50
    /// tries, and one more late in the day makes 51, of which ten may pay.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task One_networks_accounts_give_one_defender_no_more_defences_a_day_however_many_they_make(Store store)
    {
        const int Bound = 10, Helpers = 25;
        const string Network = "198.51.100.7";
        var server = await Serve(store, $"--DefencesPerNetworkPerDay={Bound}");
        var friend = await Client.Join(server);
        await friend.Enlist();
        var helpers = await Task.WhenAll(Enumerable.Range(0, Helpers).Select(_ => Join(Network)));

        // Each helper fights one battle at a time and gives it up as soon as the server would count it; the last of the day an
        // hour before the first counts no longer, and then again the next morning.
        List<BattleCounted> today = [];
        for (var round = 0; round < 2; round++)
            today.AddRange(await Task.WhenAll(helpers.Select(helper => helper.Fight(friend.Id, win: false, Clock))));
        // 23 hours on, the network is still at its bound, so the stranger is paid and the helper
        // is not. Two more hours make 25, and the defences from the two rounds are over a day old.
        Clock.Advance(TimeSpan.FromHours(23));
        var stranger = await Join("203.0.113.9");
        var elsewhere = await stranger.Fight(friend.Id, win: false, Clock);
        today.Add(await helpers[0].Fight(friend.Id, win: false, Clock));
        Clock.Advance(TimeSpan.FromHours(2));
        var tomorrow = await helpers[1].Fight(friend.Id, win: false, Clock);

        var paid = today.Count(answer => answer.Why is null);
        output.WriteLine($"{store}: {Helpers} accounts of one network tried {today.Count} defences in a day, and {paid} paid (bound {Bound})");
        // Which ten of the helpers are paid is left open, since each round's battles run side by
        // side; only their number is fixed.
        Assert.Equal(Bound, paid);
        Assert.All(today, answer => Assert.Equal(
            answer.Why is null ? new BattleCounted(false, Spoils) : new BattleCounted(false, 0, true, Battles.DefencesFromNetwork), answer));
        Assert.Equal((new BattleCounted(false, Spoils), new BattleCounted(false, Spoils)), (elsewhere, tomorrow));
        // Ten paid defences, the stranger's and the next day's make 12, worth 12 * 1800 = 21,600
        // coins. The attackers come newest first, and the unpaid try that helper 0 made between
        // the last two is not among them.
        Assert.Equal(
            (Bound + 2, Bound + 2, (Bound + 2) * Spoils, $"{helpers[1].Id} {stranger.Id}"),
            (await friend.Statistic("wins"), await friend.Statistic("armyWins_Defending"), await friend.Statistic("pvpPendingRewards"),
                string.Join(' ', (await friend.Attackers())[..2])));
        // Helper 0 lost in both rounds and once late in the day. All three stand in its own
        // record, whether or not they paid the defender.
        Assert.Equal((3, 3, 3), (await helpers[0].Statistic("losses"), await helpers[0].Statistic("armyLosses_Attacking"), (await helpers[0].Attacks()).Length));

        async Task<Client> Join(string network)
        {
            // The address stands for where the client connects from, and a new device id makes
            // each call a separate account, so the helpers share nothing but the network.
            var helper = new Client(Forwarded.From(server, network));
            await helper.Send(new LoginWithDevice($"{Guid.NewGuid()}"));
            await helper.Enlist();
            return helper;
        }
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Pending_coins_stop_at_what_they_can_hold_and_each_answer_says_what_it_credited(Store store)
    {
        // Each defence is worth 1,800,000,000 coins, and the pending coins hold 2,147,483,647 at most.
        const int Reward = 1_800_000_000;
        WriteGeneralSettings("""{ "pvpRemoteSettings": { "defenderRewardMultiplier": 1000000 } }""");
        // The ceiling for one defence is raised above 1,800,000,000, so that only the room left in
        // the pending coins can cut a reward.
        var server = await Serve(store, "--MostDefenceReward=2000000000");
        var defender = await Client.Join(server);
        var attackers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Client.Join(server)));
        await defender.Enlist();
        var answers = new List<int>();
        // The attackers take turns because the expected answers depend on how full the pending
        // coins already are.
        foreach (var attacker in attackers)
        {
            await attacker.Enlist();
            answers.Add(await attacker.LoseTo(defender.Id, Clock));
        }

        // The first is credited in full, the second gets the 347,483,647 that still fit, and the
        // third gets nothing.
        Assert.Equal([Reward, int.MaxValue - Reward, 0], answers);
        // Added as long, so that a sum that is too large fails the comparison and does not
        // overflow.
        Assert.Equal((int.MaxValue, answers.Sum(each => (long)each)), (await defender.Collect(), int.MaxValue));
        // Collecting has emptied the pending coins, so the next defence is credited in full again.
        // The tuple is evaluated from left to right, so the battle is lost before the coins are
        // collected.
        Assert.Equal((Reward, Reward), (await attackers[0].LoseTo(defender.Id, Clock), await defender.Collect()));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task More_open_battles_than_are_kept_retire_the_oldest_and_a_retired_one_names_no_battle(Store store)
    {
        const int Kept = 3, Started = 5;
        var server = await Serve(store, $"--OpenBattlesPerPlayer={Kept}");
        var (attacker, defender) = await Client.Rivals(server);
        var battles = new List<string>();
        for (var battle = 0; battle < Started; battle++)
        {
            battles.Add(await attacker.StartBattle(defender.Id));
            // Moving the clock after each start lets even the last battle reach its full length
            // before the first report, so age cannot be why one is refused.
            Clock.Advance(Client.BattleLength);
        }

        var answers = new List<string>();
        foreach (var battle in battles)
            answers.Add(await attacker.ErrorOf(new ReportBattle(battle, false)) is { } error ? $"{error}" : "counted");

        // With three kept of five started, the first two are refused and the last three count, in
        // the order they were started.
        Assert.Equal([.. Enumerable.Repeat($"{BackendErrorCode.NotAuthorized}", Started - Kept), .. Enumerable.Repeat("counted", Kept)], answers);
        Assert.Equal(Kept, await defender.Statistic("armyWins_Defending"));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_collects_name_pays_once_for_a_week_and_after_that_names_a_new_collect(Store store)
    {
        var server = await Serve(store);
        var (attacker, defender) = await Client.Rivals(server);
        await attacker.LoseTo(defender.Id, Clock);
        // The second collect with the same name gets the same answer as the first, so a client may
        // repeat a request whose answer was lost.
        var first = (await defender.Collect(collectId: "weekly"), await defender.Collect(collectId: "weekly"));

        Clock.Advance(TimeSpan.FromDays(6));
        await attacker.LoseTo(defender.Id, Clock);
        var withinTheWeek = await defender.Collect(collectId: "weekly");
        // Eight days after the first collect but only two after the repeat, so this also shows
        // that a repeat does not start the week anew.
        Clock.Advance(TimeSpan.FromDays(2));

        // Both defences are worth 1800, so the amounts alone do not tell an old answer from a new
        // payment. The last named collect does: had day six paid out, nothing would be left for
        // it.
        Assert.Equal(((Spoils, Spoils), Spoils, Spoils), (first, withinTheWeek, await defender.Collect(collectId: "weekly")));
        Assert.Equal(0, await defender.Collect());
    }
}
