/*
 * Exercises the game's requests to its backend from end to end: the order of sending and the
 * thread of the answers, arena battles with their statistics and rewards, registered bots, and
 * tables served by the operator. Most tests boot the game against the in-process test server and
 * let a second account act directly on that server. Failures are staged by setting properties of
 * the server, which stay in force until they are reset. The first test instead puts in a transport
 * of its own, which holds requests back until a gate is opened.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class RequestTests : OnlineTest
{
    static readonly PvpArmyPacket army = new([new(3, 0, 2, new(0, 0), new(4, 1), isBoss: false)], new(5, 4), dps: 2, health: 3);

    static ArenaLedger Ledger => MasterManager.PvpManager.Ledger;

    static int Coins => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Coins);

    [Fact]
    public void Requests_leave_in_order_off_the_main_thread_and_are_answered_on_it()
    {
        var line = new GatedLine();
        Relaunch(new ThreadedHost());
        GameServices.Current = new() { Backend = line };
        List<(int Request, int Thread)> answers = [];
        foreach (var number in Enumerable.Range(0, 50))
            BackendClient.Current.Send(new RegisterPushToken($"{number}"))
                .OnComplete(_ => answers.Add((number, Environment.CurrentManagedThreadId)));

        // The gate is still shut, so a wait of zero time has to report failure. The request is not
        // withdrawn, though: number 50 still turns up among the bodies below.
        Assert.False(BackendClient.Current.Finish(TimeSpan.Zero, new RegisterPushToken("50")));
        line.Gate.Set();
        Assert.True(BackendClient.Current.Finish(TimeSpan.FromMinutes(1), new RegisterPushToken("51")));
        // All requests are through by now, but the callbacks wait for the main thread to step.
        // Calling them straight from the background thread would fill this list too early.
        Assert.Empty(answers);

        Host.Step(2);
        // Numbers 0 to 51 make 52 bodies, including the two given to Finish. Only the first fifty
        // had callbacks, hence 50 in the next check.
        Assert.Equal(Enumerable.Range(0, 52).Select(number => $$"""{"deviceToken":"{{number}}"}"""), line.Bodies);
        Assert.Equal(Enumerable.Range(0, 50).Select(number => (number, Environment.CurrentManagedThreadId)), answers);
    }

    [Fact]
    public void Statistics_add_up_and_place_the_player_on_a_leaderboard_whose_limits_are_kept()
    {
        var rival = OtherAccount();
        Boot();
        // Both sides get the same army, because a battle needs each to be in the other's reach.
        Enlist(rival, Boars(20));
        Enlist(DeviceAccount, Boars(20));

        // The rival beat the player once; the player beat the rival on two days.
        Battle(rival, PlayFabAPI.Authentication.PlayFabUserId!, attackerWon: true);
        Battle(DeviceAccount, rival.Login!.PlayerId, attackerWon: true);
        Host.Clock.Advance(TimeSpan.FromDays(1));
        Battle(DeviceAccount, rival.Login!.PlayerId, attackerWon: true);

        var own = Await(PlayFabManager.GetPlayerStatistics(["wins", "armyWins_Attacking", "losses"])).Objects;
        // Sorted by name before comparing, as a dictionary promises no order.
        Assert.Equal([("armyWins_Attacking", 2), ("losses", 1), ("wins", 2)], own.Select(each => (each.Key, each.Value.Value)).Order());
        var boards = PlayFabAPI.Leaderboards;
        // A start below zero and a count of 250 still give an answer: the whole board, with the
        // player's 2 wins ahead of the rival's 1.
        Assert.Equal([2, 1], Await(boards.GetLeaderboardFromPosition("wins", -5, 250)).LeaderboardEntries.Select(entry => entry.Value));
        // A blank player id is accepted, and a range of 0 leaves a single entry without
        // neighbours.
        Assert.Single(Await(boards.GetLeaderboardAroundPlayer("wins", " ", 0)).LeaderboardEntries);
        // Positions count from 0, so the leader stands at 0 and -1 is free to mean that the
        // position could not be had.
        Assert.Equal(0, Await(boards.GetPlayerPositionOnLeaderboard("wins")));
        Assert.Equal(-1, Await(boards.GetPlayerPositionOnLeaderboard("no such board")));
        ExpectError("Unable to get the leaderboard position");
    }

    [Fact]
    public void A_defenders_reward_whose_answer_was_lost_is_collected_again_under_its_name_and_paid_once()
    {
        Boot();
        var attacker = OtherAttacker();
        Enlist(DeviceAccount, Boars(20));
        var earned = BeatOff(attacker, PlayFabAPI.Authentication.PlayFabUserId!);
        var before = Coins;

        // The collect reaches the server but its answer does not come back, so the game cannot
        // tell whether it was paid. It must ask again under the same name at the next start, or
        // the reward would be lost or paid twice.
        Server.LosesAnswersOf = nameof(CallFunction);
        Assert.Null(Await(Ledger.Collect()));
        Server.LosesAnswersOf = null;
        Boot();
        Host.Run(3);
        // Twenty Boars are worth 1,800 coins, which is what the defender earns here. The coins
        // must have grown by exactly that, once.
        Assert.Equal((1800, before + earned), (earned, Coins));

        // Paid, the collect lets go of its name: the next one finds nothing, and a refused one keeps the connection.
        Assert.Equal(0, Await(Ledger.Collect()));
        // Null means that the collect failed, whereas 0 above means that it worked and nothing was
        // pending.
        Assert.Null(Await(PlayFabManager.CollectPendingPlayerReward("not a collect's name")));
        Assert.Equal((before + earned, true), (Coins, PlayFabManager.IsConnected));
    }

    [Fact]
    public void A_registered_bot_has_its_name_and_army_on_the_backend_and_a_failed_one_is_none()
    {
        Boot();
        var bot = Await(PlayFabManager.CreateFakeUserForArmy(LocIDs.PVPNAME_Insignificant, LocIDs.Name_Wolf, army))!;
        var key = PlayFabPlayerEntityObjectNames.GetArmyBackupKey(ArmyType.Defending);
        var stored = Await(PlayFabManager.GetPlayerData([key, "displayUnit"], bot.PlayFabId));
        var listed = Await(PlayFabAPI.Leaderboards.GetLeaderboardAroundPlayer("wins", bot.PlayFabId, 1)).LeaderboardEntries[0];

        // The shown name is put together from both identifiers, while the second one alone is
        // stored as the unit to display.
        Assert.Equal((LocIDs.Name_Wolf, "InsignificantWolf"), (stored.Member<LocIDs>("displayUnit"), listed.DisplayName));
        // The army is stored as compressed JSON, so it is unpacked before it is compared with what
        // was registered.
        Assert.Equal(RecordJson.Write(army), DataCruncher.Decompress(stored.Objects[key].Value));

        Server.Error = TestServer.Unreachable;
        Assert.Null(Await(PlayFabManager.CreateFakeUserForArmy(LocIDs.PVPNAME_Insignificant, LocIDs.Name_Wolf, army)));
    }

    [Fact]
    public void Tables_come_from_the_server_or_else_from_its_last_answer_or_else_from_the_shipped_files()
    {
        // Creates both folders at once and takes the outer one, since the names table is expected
        // in a subfolder named arena.
        Server.Content = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "operator", "arena")).Parent!.FullName;
        File.Copy(Path.Combine(Content.Folder, "backend", "arena", "names.tsv"), Path.Combine(Server.Content, "arena", "names.tsv"));
        File.WriteAllText(Path.Combine(Server.Content, "remote_settings.yaml"), "PvpUnlockLevel: 77");

        // Has to come before any successful start: with no earlier answer to fall back on, the
        // game must use the shipped files, whose level is not 77.
        BootOffline();
        Assert.NotEqual(77, RemoteSettingsManager.GetInt("PvpUnlockLevel"));
        Assert.True(AnalyticsManager.FirebaseConfigAccessor.RemoteConfigValid);
        Boot();
        Assert.Equal(77, RemoteSettingsManager.GetInt("PvpUnlockLevel"));

        // Only the secrets are carried over to the new services. Offline again, the 77 has to come
        // from the server's last answer.
        Services = new() { Secrets = Services.Secrets };
        BootOffline();
        Assert.Equal(77, RemoteSettingsManager.GetInt("PvpUnlockLevel"));
    }

    /// <summary>
    /// Moves background work to the thread pool, so that the test can tell the sending thread from
    /// the main one.
    /// </summary>
    sealed class ThreadedHost : HeadlessHost
    {
        public override Task RunInBackground(Action work) => Task.Run(work);
    }

    /// <summary>
    /// Holds up each request until the gate is set, then notes its body and answers 200 with an
    /// empty JSON object. The wait blocks the calling thread, so sending on the main thread would
    /// hang the test. Once set, the gate stays open for later requests.
    /// </summary>
    sealed class GatedLine : IBackendTransport
    {
        public ManualResetEventSlim Gate { get; } = new();

        public List<string> Bodies { get; } = [];

        public Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel)
        {
            Gate.Wait(cancel);
            Bodies.Add(System.Text.Encoding.UTF8.GetString(body));
            return Task.FromResult((200, "{}"u8.ToArray()));
        }
    }
}
