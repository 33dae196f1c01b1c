/*
 * Checks that a battle's result stays in the ledger's pending list until the backend has taken it,
 * and then counts once at most. The tests bring the game into the arena, set up a rival account on
 * the test server, and let battles end under different conditions: in an old save, against a busy
 * backend, too soon to count, or with a stored army that no longer reads. Each then compares the
 * pending list, the statistics that the server holds and, in places, the log. Logged.Count is
 * noted before a battle so that only later entries are judged.
 */
using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class ArenaLedgerTests : OnlineTest
{
    /// <summary>
    /// Stands in the copied unit table only until the restart; the army stored under this id is
    /// then one that the server can no longer read.
    /// </summary>
    const int RetiredUnit = 99;

    /// <summary>
    /// StatisticsOf leaves out a statistic that has no value, so an expected dictionary without
    /// pvpPendingRewards also asserts that nothing is owed to that account.
    /// </summary>
    static readonly string[] counts = ["wins", "losses", "pvpPendingRewards"];

    static ArenaLedger Ledger => MasterManager.PvpManager.Ledger;

    [Fact]
    public void Results_that_an_earlier_game_kept_in_its_save_are_sent_at_the_next_start_and_counted_once()
    {
        EnterArena();
        Assert.True(Await(MasterManager.PvpManager.UploadArmies(ArmyType.Attacking)));
        var rival = OtherAccountOfEqualArmy();
        var handedOut = new List<string>();
        for (var battle = 0; battle < 2; battle++)
        {
            // The server is asked directly, so the running game knows nothing of these battles.
            // The clock moves on after each start: the first battle is ten minutes old when its
            // result is sent and the second five, long enough for both to count.
            handedOut.Add(TestServer.Ask(DeviceAccount, new StartBattle(rival.Login!.PlayerId)).BattleId);
            Host.Clock.Advance(TimeSpan.FromMinutes(5));
        }

        // The form of the save before the results were a list: a won battle and a lost one.
        MasterManager.SaveManager.SetString(SavedStrings.PendingPvpResults, $"{handedOut[0]}:1,{handedOut[1]}:0");
        MasterManager.SaveManager.SaveToPrefs();
        // The ledger reads the old text, "id:1" for a win and "id:0" for a loss, before any
        // restart has converted it.
        Assert.Equal([new(handedOut[0], true), new(handedOut[1], false)], Ledger.PendingResults);
        Boot();
        Host.Run(3);

        Assert.Empty(Ledger.PendingResults);
        // The rival won one of the two battles, and its reward for that is the worth of the
        // attacker's arena army, not of its own.
        var reward = MasterManager.AnimalsContainer.GetArmyWorth(MasterManager.ArmyManager.PvpFormation);
        Assert.Equal(new Dictionary<string, int> { ["wins"] = 1, ["losses"] = 1 }, StatisticsOf(DeviceAccount, counts));
        Assert.Equal(new Dictionary<string, int> { ["wins"] = 1, ["losses"] = 1, ["pvpPendingRewards"] = reward }, StatisticsOf(rival, counts));
    }

    // Both are answers of a backend that is there and busy: the connection stays, and so does the result.
    [Theory]
    [InlineData(BackendErrorCode.TooManyRequests)]
    [InlineData(BackendErrorCode.ServiceUnavailable)]
    public void A_result_that_the_backend_was_too_busy_to_take_is_kept_and_sent_with_the_next(BackendErrorCode busy)
    {
        EnterArena();
        Tap(LocIDs.PVP_RallyUnits);
        Host.Run(3);
        var rival = OtherAccountOfEqualArmy();

        (Server.Error, Server.OnlyFor) = (new(busy, "The server is busy."), nameof(ReportBattle));
        // Only ReportBattle gets the busy answer. The battle itself starts and ends as usual, and
        // its loss is left in the list.
        Fight(rival.Login!.PlayerId, wins: false);
        Assert.True(PlayFabManager.IsConnected);
        Assert.Single(Ledger.PendingResults);

        // The test asks for no retry: the first result has to go out along with that of the second
        // battle.
        Server.Error = null;
        Host.Clock.Advance(TimeSpan.FromMinutes(5));
        Fight(rival.Login.PlayerId, wins: true);

        Assert.Empty(Ledger.PendingResults);
        var reward = MasterManager.AnimalsContainer.GetArmyWorth(MasterManager.ArmyManager.PvpFormation);
        Assert.Equal(new Dictionary<string, int> { ["wins"] = 1, ["losses"] = 1, ["pvpPendingRewards"] = reward }, StatisticsOf(rival, counts));
    }

    // The backend takes a result reported sooner than any battle could be fought, and counts it for nobody.
    [Fact]
    public void A_battle_given_up_at_once_is_shown_as_fought_and_settled_though_it_counts_for_nobody()
    {
        EnterArena();
        Tap(LocIDs.PVP_RallyUnits);
        Host.Run(3);
        var rival = OtherAccountOfEqualArmy();
        var before = Logged.Count;

        Assert.NotNull(Await(MasterManager.PvpManager.ChallengePlayer(Await(MasterManager.PvpManager.GetPlayerPvpData(rival.Login!.PlayerId)))));
        Tap(LocIDs.Fight);
        // No time is run between the start and this call, unlike in Fight, so the battle is
        // shorter than the backend accepts as fought.
        MasterManager.BattleManager.GiveUp();
        Assert.True(Host.RunUntil(() => PanelManager.IsPanelEnabled(PanelID.EOR_PvpLose), limit: 30));
        Host.Run(2);

        // A result that counts for nobody is settled all the same. Were it kept, the game would
        // send it again and again.
        Assert.Empty(Ledger.PendingResults);
        Assert.Empty(StatisticsOf(rival, counts));
        Assert.Empty(StatisticsOf(DeviceAccount, counts));
        Assert.DoesNotContain(Logged.Skip(before), entry => entry.Level >= LogLevel.Warning && IsArenas(entry));
        Assert.Contains(Logged.Skip(before), entry => entry.Message.Contains("counts for nobody"));
    }

    // A unit that the game's update has retired is gone from the server's table too: the army that the game stored before it no
    // longer reads, and the updated game, which has let the unit go from its formation, stores its army again before it fights. A
    // rival whose game has not come back since is no opponent until it does.
    [Fact]
    public void An_army_stored_before_the_arenas_units_changed_is_uploaded_again_silently_before_the_next_battle()
    {
        // The server reads its tables from a copy, so that the test can change units.tsv without
        // touching the shipped content.
        Server.Content = Path.Combine(Host.DataFolder, "operator");
        CopyFolder(Path.Combine(Content.Folder, "backend"), Server.Content);
        var units = Path.Combine(Server.Content, "arena", "units.tsv");
        var shipped = File.ReadAllText(units);
        var boar = shipped.Split('\n').First(line => line.StartsWith($"{(int)Animals.Boar}\t", StringComparison.Ordinal));
        // The retired unit borrows the boar's figures. With a one-digit id the search from index 2
        // passes over the tab behind the id and finds the one behind the name, so only the first
        // two columns are replaced.
        File.WriteAllText(units, $"{shipped}{RetiredUnit}\tRetired{boar[boar.IndexOf('\t', 2)..]}\n");
        EnterArena();
        Tap(LocIDs.PVP_RallyUnits);
        Host.Run(3);
        var rival = OtherAccountOfEqualArmy();
        var stored = StoredArmy();
        stored.formation[0].unitID = RetiredUnit;
        var (dps, health) = PvpManager.MeasureOwnArmy();
        var away = Server.Connect(new LoginWithDevice("away since"));
        // Both accounts get the same unreadable army and the player's own strength. Strength alone
        // would make the second one a match, so only its army can keep it out of the search below.
        foreach (var player in (BackendConnection[])[DeviceAccount, away])
        {
            Enlist(player, DataCruncher.Compress(RecordJson.Write(stored)));
            TestServer.Ask(player, new UpdateStatistics(new() { ["shiftRank"] = PvpManager.CalculateRankStatistic(dps, health) }));
        }

        // The unit leaves the table before the game starts again, as it would with an update.
        File.WriteAllText(units, shipped);
        Boot();
        Tap(LocIDs.Play, LocIDs.Nav_Arena);
        var before = Logged.Count;
        Fight(rival.Login!.PlayerId, wins: true);

        Assert.DoesNotContain(Logged.Skip(before), entry => entry.Level >= LogLevel.Warning && IsArenas(entry));
        Assert.Equal(RecordJson.Write(MasterManager.ArmyManager.PvpFormation), RecordJson.Write(StoredArmy().formation));
        Assert.Equal(new Dictionary<string, int> { ["wins"] = 1 }, StatisticsOf(DeviceAccount, counts));

        PanelManager.SwitchToScreen(PanelID.PvpMain, PanelID.MainMenu);
        Assert.True(Await(MasterManager.PvpManager.RefreshOpponentListings()));
        Assert.DoesNotContain(away.Login!.PlayerId, MasterManager.PvpManager.CurrentChallengers!.Select(opponent => opponent.PlayFabId));

        PvpArmyPacket StoredArmy() =>
            RecordJson.Read<PvpArmyPacket>(DataCruncher.Decompress(
                TestServer.Ask(DeviceAccount, new GetPlayerData(["armyBackup_Attacking"])).Records["armyBackup_Attacking"].Value)!);
    }

    static bool IsArenas(LogEntry entry) =>
        entry.Message.Contains($"[{nameof(PvpManager)}]") || entry.Message.Contains($"[{nameof(ArenaLedger)}]");

    /// <summary>
    /// Rebuilds the folder tree under the target. File.Copy throws if a file is there already, so
    /// the target has to be new.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>A battle against that player, fought on the field, and back to the arena after it.</summary>
    void Fight(string opponentId, bool wins)
    {
        var arena = MasterManager.PvpManager;
        Assert.NotNull(Await(arena.ChallengePlayer(Await(arena.GetPlayerPvpData(opponentId)))));
        Tap(LocIDs.Fight);
        // Without these seconds the result would arrive too soon and count for nobody.
        Host.Run(5);
        if (wins)
            MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        else
            MasterManager.BattleManager.GiveUp();
        Assert.True(Host.RunUntil(() => UIInput.Visible<Button>().Any(button => button.Name == "menuButton"), limit: 30));
        Host.Click(UIInput.Visible<Button>().Last(button => button.Name == "menuButton"));
        Host.Run(2);
    }
}
