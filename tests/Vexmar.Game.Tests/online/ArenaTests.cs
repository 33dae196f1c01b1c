/*
 * Plays the arena through the game's own screens against a backend, and checks what each side ends
 * up with: opponents, results, gems, coins, histories and stored armies. Most tests enter with
 * EnterArenaWithOpponents, act by Tap and Press, run the host's clock, and then read the game's
 * managers or ask the server directly. Tests with two players swap the device by Relaunch, so
 * Host, Services and everything read through the static properties belong to whichever device runs
 * at the moment. One test can run against separate server nodes, held in a field that the helpers
 * and Dispose look at.
 */
using System.Globalization;
using System.Text.Json;
using Vexmar.Dev;
using Vexmar.Protocol;
using Vexmar.Server.Tests;
using static Vexmar.Game.LocIDs;
using DataStore = Vexmar.Server.Tests.Store;

namespace Vexmar.Game.Tests;

/// <summary>
/// The fixture is shared by the tests of this class, while each test that uses PostgreSQL creates a
/// database of its own, so none sees another's players.
/// </summary>
public sealed class ArenaTests(LocalPostgres postgres) : OnlineTest, IClassFixture<LocalPostgres>
{
    /// <summary>
    /// The price in gems of one paid search. It has to be a constant because an InlineData
    /// attribute uses it.
    /// </summary>
    const int RefreshCost = 20;

    /// <summary>For the nodes, which keep the machine's clock, short enough that thirty battles fought for as long take half a minute.</summary>
    static readonly TimeSpan nodesShortestBattle = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Null except where battles run against PostgreSQL nodes. FightOn, LoseAnswersOf and Dispose
    /// choose their way by it.
    /// </summary>
    TwoNodes? nodes;

    static PvpManager Arena => MasterManager.PvpManager;

    static ProceduralLevelGenerator Generator => MasterManager.ProceduralLevelGenerator;

    /// <summary>
    /// The id of the player signed in now. A test with two devices has to store it before Relaunch,
    /// after which it names the other player.
    /// </summary>
    static string OwnId => PlayFabAPI.Authentication.PlayFabUserId!;

    static int Gems => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Gems);

    static int Coins => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Coins);

    /// <summary>
    /// Finds tiles by way of their visible buttons. A tile that shows no button is not in the list,
    /// which is how a fought opponent drops out of it: five tiles become four after one battle.
    /// </summary>
    static List<PvpPlayerTile> Tiles =>
        [.. UIInput.Visible<Button>().Select(button => button.Widget.FindAbove<PvpPlayerTile>()).OfType<PvpPlayerTile>()];

    [Fact]
    public void A_player_loses_to_the_army_that_another_has_uploaded_and_its_owner_collects_the_coins_once()
    {
        // Keeps the first device with its saved data, so that the same installation can be started
        // again as the defender.
        var defendersDevice = (Host, Services);
        EnterArena();
        Tap(PVP_EditArmies, Confirm_Ok);
        Host.Run(5);
        var defender = OwnId;

        Relaunch(new HeadlessHost { Clock = Host.Clock, Seed = 2 });
        Services = new();
        EnterArena();
        Tap(PVP_RallyUnits);
        Host.Run(5);
        var attacker = OwnId;
        // The one real player comes first, and the bots that fill the other four places have no
        // player id on their tiles.
        Assert.Equal([defender, null, null, null, null], Tiles.Select(tile => tile.data!.PlayFabId));

        Press("Challenge1");
        Tap(Fight);
        FightOn();
        MasterManager.BattleManager.GiveUp();
        Host.Run(5);
        Press("menuButton");
        // The defender is paid the worth of the army that it beat, so this is read while the
        // attacker's device is still the one running.
        var spoils = MasterManager.AnimalsContainer.GetArmyWorth(MasterManager.ArmyManager.PvpFormation);
        Assert.Equal(4, Tiles.Count);
        Tap(PVP_History);
        Assert.Equal((defender, ChallengeState.Loss), Summary(Tiles[^1]));

        // The attacker's device is finished with. Creating its folder first keeps the delete from
        // throwing if there is none.
        Directory.CreateDirectory(Host.DataFolder).Delete(recursive: true);
        Relaunch(defendersDevice.Host);
        Services = defendersDevice.Services;
        Host.Clock.Advance(TimeSpan.FromHours(2));
        Boot();
        Tap(Play);
        Assert.Equal((attacker, ChallengeState.Victory), Summary(Assert.Single(Tiles)));

        var before = Coins;
        // The second tap on the claim button must add nothing, which the exact sum below would
        // show.
        Tap(PVP_ClaimRewards, Collect, PVP_ClaimRewards);
        Assert.True(spoils > 0);
        Assert.Equal(before + spoils, Coins);

        Press("Back");
        Tap(Nav_Arena, PVP_LeaderBoard);
        var leader = Tiles.Single(tile => tile.OtherValue is 1);
        Assert.Equal((defender, 0), (leader.data!.PlayFabId, leader.data.Rank));
        // The defender leads the board and is also the player on this device, so this challenge is
        // against oneself and gives null.
        Assert.Null(Await(Arena.ChallengePlayer(leader.data)));

        static (string?, ChallengeState) Summary(PvpPlayerTile tile) => (tile.data!.PlayFabId, tile.data.State);
    }

    // On PostgreSQL the game reaches two nodes, each a program of its own, by one address, and the node that serves it is killed
    // inside one of its results.
    [Theory]
    [InlineData(DataStore.Sqlite)]
    [InlineData(DataStore.Postgres)]
    public void Battles_of_the_games_own_client_count_for_both_players_exactly_what_they_paid(DataStore store)
    {
        // AnswerLost and NodeKilled are positions in the list of fought battles, counted from 0:
        // the ninth battle loses its answer, and the node dies in the eleventh.
        const int Battles = 30, AnswerLost = 8, NodeKilled = 10, SetSize = 5;

        // An advert would wait for the player to close it, and the news of a lost connection with it.
        Services = new() { Ads = new HouseAds { AreShown = false } };
        if (store == DataStore.Postgres)
        {
            // The game's clock starts at the nodes' time, and the test skips hours on it that pass in moments for the nodes: the
            // game is told the time on its own clock. The nodes measure each battle on the machine's, so each is fought for a
            // shortest battle of theirs in real time too.
            Relaunch(new HeadlessHost { Clock = new VirtualClock(TimeProvider.System.GetUtcNow()) });
            // The assignment inside the argument also points the test's own server at the nodes'
            // database, so that StatisticsOf and HistoryOf read what the nodes have written.
            nodes = new(ServerDatabase = postgres.CreateDatabase(), Host.Clock, $"--ShortestBattleSeconds={nodesShortestBattle.TotalSeconds}");
            Services = new() { Backend = nodes.Line, Ads = new HouseAds { AreShown = false } };
        }

        var defendersDevice = (Host, Services);
        EnterArena();
        Tap(PVP_EditArmies, Confirm_Ok);
        Host.Run(5);
        // Both are taken before the second device starts, because the properties would then give
        // the attacker's.
        var (defender, defenderAccount) = (OwnId, DeviceAccount);

        var attackersDevice = new ThreadsWhenAsked { Clock = Host.Clock, Seed = 2 };
        Relaunch(attackersDevice);
        Services = new() { Backend = nodes?.Line, Ads = new HouseAds { AreShown = false } };
        EnterArena();
        var attackerAccount = DeviceAccount;
        var spoils = 0;
        List<(string Opponent, bool Won)> fought = [];
        // Says that the game was started anew in the middle of a set. The outer loop then takes up
        // the arena as it finds it, without waiting six hours for a rally.
        var isCutOff = false;
        // The number of battles ends the loop, not the number of sets, as the crash makes one more
        // round than there are full sets.
        for (var set = 0; fought.Count < Battles; set++)
        {
            // Each set comes with a rally, and offers the defender again beside new bots. After the cut-off, the set may be the one
            // that was saved, which offers the defender still.
            if (UIInput.Visible<Button>().Any(button => button.Name == nameof(PVP_RallyUnits)))
                Tap(PVP_RallyUnits);
            // A round without opponents would repeat for ever. Leaving the loop lets the count of
            // battles below fail the test instead.
            if (!isCutOff && Tiles.Count == 0)
                break;
            isCutOff = false;
            Host.Run(5);
            // The last value read here is multiplied by all the defender's wins at the end, so the
            // test relies on the arena army keeping its worth through every set.
            spoils = MasterManager.AnimalsContainer.GetArmyWorth(MasterManager.ArmyManager.PvpFormation);
            while (fought.Count < Battles && Tiles.Count > 0)
            {
                Press(UIInput.Visible<Button>().First(button => button.Name.StartsWith("Challenge", StringComparison.Ordinal)).Name);
                Tap(Fight);
                var opponent = MasterManager.BattleManager.OpponentData!.PlayFabId!;
                // Both conditions together let this happen once only: nothing is added to the
                // list, but the next round has a higher set number.
                if (fought.Count == 0 && set == 0)
                {
                    // Cut off halfway: the rally was not saved yet, so a new one comes, and the defender is fought again in it.
                    Assert.Equal(defender, opponent);
                    CrashAndBoot();
                    Tap(Play, Nav_Arena);
                    Host.Run(3);
                    isCutOff = true;
                    break;
                }

                // Battles 1, 4, 7 and so on to 28 are lost, which makes 10 losses and 20 wins.
                // Battle 8, whose answer is lost, is therefore a win, and battle 10, where the
                // node dies, is a loss.
                var won = fought.Count % 3 != 1;
                var (isAnswerLost, isKilled) = (fought.Count == AnswerLost, fought.Count == NodeKilled && nodes is not null);
                FightOn();
                // Set just before the battle ends, so that starting it has already been answered
                // and only its result is affected.
                if (isAnswerLost)
                    LoseAnswersOf(nameof(ReportBattle));
                if (isKilled)
                {
                    // The game sends as on a desktop, beside its frames, and plays on while the result waits inside its transaction.
                    nodes!.HoldTheNextResult();
                    attackersDevice.HasThreads = true;
                }

                if (won)
                    MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
                else
                    MasterManager.BattleManager.GiveUp();
                Host.Run(5);
                // Noted before anyone knows whether the server has the result, since even a lost
                // answer or a killed node must leave it counted once.
                fought.Add((opponent, won));
                if (isKilled)
                {
                    // The kill has to wait until the result is known to be inside its transaction,
                    // or it might strike before anything was written and prove nothing.
                    nodes!.AwaitTheHeldResult();
                    // The player watches the end of the round when the node dies, and hears of it a moment later.
                    Assert.True(Host.RunUntil(() => UIInput.Visible<Button>().Any(button => button.Name == "menuButton"), limit: 30));
                    nodes.KillTheNodeInService();
                    AwaitAnswers(() => PopupManager.IsPopupActive(PopupIDs.FailedConnection));
                    // The news of the failure arrived from another thread. From here on the
                    // background work follows the host's frames again, and the run is repeatable.
                    attackersDevice.HasThreads = false;
                }

                if (isAnswerLost || isKilled)
                {
                    // The result arrived and its answer did not, or its node died inside it: the game asks again once it is back
                    // (after a kill, through the node that is left), and it counts once.
                    AwaitMenuAfterLostConnection();
                    // The answers have to come through again before the restart, or the result
                    // that the game sends then would fail in the same way.
                    LoseAnswersOf(null);
                    Boot();
                    Tap(Play, Nav_Arena);
                    continue;
                }

                // The end of the round comes once the camera has moved and the winners have celebrated.
                Assert.True(Host.RunUntil(() => UIInput.Visible<Button>().Any(button => button.Name is "menuButton" or "Close" or "Collect" or "Claim"), limit: 30));
                Dismiss();
                Press("menuButton");
            }

            // The started set goes on in the next round, without the wait for a new rally.
            if (isCutOff)
                continue;

            // The player waits for the next rally with the game open, its machine asleep meanwhile.
            Host.Skip(TimeSpan.FromHours(6));
            // The arena is left and entered again so that its screen takes notice of the rally
            // that fell due during the wait.
            LeaveArena();
            Dismiss();
            Tap(Nav_Arena);
            Host.Run(3);
        }

        Host.Run(5);
        Assert.Equal(Battles, fought.Count);

        // Each set of five offers the defender again beside four new bots.
        var againstDefender = fought.Where(battle => battle.Opponent == defender).ToList();
        // With 30 battles in sets of 5, the defender is fought 6 times and 24 others once each;
        // the subtracted one is the defender. It also shows that a bot, which has no id on its
        // tile, has one of its own in battle.
        Assert.Equal((Battles / SetSize, Battles - (Battles / SetSize)), (againstDefender.Count, fought.Select(battle => battle.Opponent).Distinct().Count() - 1));
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["wins"] = fought.Count(battle => battle.Won),
                ["armyWins_Attacking"] = fought.Count(battle => battle.Won),
                ["losses"] = fought.Count(battle => !battle.Won),
                ["armyLosses_Attacking"] = fought.Count(battle => !battle.Won),
            },
            StatisticsOf(attackerAccount, ["wins", "losses", "armyWins_Attacking", "armyLosses_Attacking"]));
        // The defender's figures mirror the attacker's: a battle that the attacker lost is a
        // defence won. Only those pay, each with the worth of the attacking army.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["wins"] = againstDefender.Count(battle => !battle.Won),
                ["armyWins_Defending"] = againstDefender.Count(battle => !battle.Won),
                ["losses"] = againstDefender.Count(battle => battle.Won),
                ["armyLosses_Defending"] = againstDefender.Count(battle => battle.Won),
                ["pvpPendingRewards"] = againstDefender.Count(battle => !battle.Won) * spoils,
            },
            StatisticsOf(defenderAccount, ["wins", "losses", "armyWins_Defending", "armyLosses_Defending", "pvpPendingRewards"]));
        // A history starts with the newest battle and keeps ten, so 20 of the attacker's 30 are no
        // longer in it.
        Assert.Equal(
            [.. fought.AsEnumerable().Reverse().Take(10).Select(battle => new BattleHistoryData(battle.Opponent, battle.Won ? ChallengeState.Victory : ChallengeState.Loss, ArmyType.Attacking))],
            HistoryOf(attackerAccount, ArmyType.Attacking));
        // OwnId is still the attacker here, as the defender's device starts only below. The
        // outcome is turned round because the record is from the defender's side.
        Assert.Equal(
            [.. againstDefender.AsEnumerable().Reverse().Take(10).Select(battle => new BattleHistoryData(OwnId, battle.Won ? ChallengeState.Loss : ChallengeState.Victory, ArmyType.Defending))],
            HistoryOf(defenderAccount, ArmyType.Defending));

        Relaunch(defendersDevice.Host);
        Services = defendersDevice.Services;
        Boot();
        Tap(Play);

        // What the defender earned while away comes first, and pays apart from the arena.
        Press("Collect");
        // Read after the earnings from the time away have been taken, so the difference is the
        // arena's alone.
        var before = Coins;
        Tap(Nav_Arena, PVP_RallyUnits);
        Press("Defense");
        Tap(PVP_ClaimRewards, Collect, PVP_ClaimRewards);
        Assert.Equal(before + againstDefender.Count(battle => !battle.Won) * spoils, Coins);
    }

    /// <summary>
    /// The coins of a beaten attack must not depend on the reward popup being seen or closed by the
    /// player. It is cancelled right after it was asked for, and the game starts again before the
    /// coins are compared.
    /// </summary>
    [Fact]
    public void Defence_coins_arrive_even_when_their_popup_has_closed_first()
    {
        EnterArenaWithOpponents();
        var attacker = OtherAccountOfEqualArmy();
        var earned = BeatOff(attacker, OwnId);
        var before = Coins;

        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.ArenaReward));
        PopupManager.CancelAllPopups();
        Host.Run(1);
        Boot();

        Assert.NotEqual(0, earned);
        Assert.Equal(before + earned, Coins);
    }

    [Fact]
    public void Losing_the_server_during_a_paid_search_returns_the_gems_and_the_opponents()
    {
        EnterArenaWithOpponents();
        var (gems, opponents) = (Gems, Arena.CurrentChallengers!.ToList());
        // A bare click and a fifth of a second leave the search under way: the gems have been
        // taken and the new opponents have not come. Press would run two seconds and might let it
        // finish.
        Host.Click(Named("PVP_Refresh"));
        Host.Run(0.2);
        Assert.Equal(gems - RefreshCost, Gems);

        Server.Error = TestServer.Unreachable;
        AwaitMenuAfterLostConnection();
        // A search that failed is not counted as a refresh either, so the count is still 0 along
        // with the gems being back.
        Assert.Equal((gems, 0), (Gems, Arena.RefreshCount));

        Tap(Nav_Arena);
        Assert.Equal(opponents, Tiles.Select(tile => tile.data));
        Tap(PVP_Refresh);
        Host.Run(3);
        // With the server there again, the same button takes the price once and fills all five
        // places.
        Assert.Equal((gems - RefreshCost, 1, 5), (Gems, Arena.RefreshCount, Tiles.Count));
    }

    // Bots are made to the army's strength, and few armies come that near to it: a search free to make them again would sell the
    // same rivals under new names. The player tells armies apart by the figures on their tiles.
    [Theory]
    [InlineData(26)]
    [InlineData(150)]
    public void A_paid_search_offers_armies_unlike_those_it_replaces_and_unlike_each_other(int level)
    {
        EnterArenaWithOpponents(level);
        var (gems, before) = (Gems, Tiles.Select(FiguresOf).ToList());

        Tap(PVP_Refresh);
        Host.Run(3);

        var after = Tiles.Select(FiguresOf).ToList();
        // Five distinct texts among five tiles mean that no two armies look alike. A tile without
        // an army gives an empty text, so two of those would fail here as well.
        Assert.Equal((gems - RefreshCost, 5, 5), (Gems, after.Count, after.Distinct().Count()));
        Assert.Empty(after.Intersect(before));

        // Compares whole numbers, because armies that differ only behind the decimal point would
        // look the same to the player.
        static string FiguresOf(PvpPlayerTile tile) => tile.data!.ArmyPacket is { } army ? $"{army.dps:0} {army.health:0}" : "";
    }

    [Theory]
    [InlineData(0.2, 0)]
    [InlineData(5, RefreshCost)]
    public void A_paid_search_costs_its_gems_only_if_it_ended_before_the_game_was_quit(double seconds, int cost)
    {
        EnterArenaWithOpponents();
        var gems = Gems;
        Host.Click(Named("PVP_Refresh"));
        Host.Run(seconds);
        // The gems are gone at the moment of quitting in both cases. What differs is whether the
        // next start gives them back: after 0.2 seconds it does, after 5 it does not.
        Assert.Equal(gems - RefreshCost, Gems);

        // The second start would show a refund that is paid out again at every launch.
        for (var start = 0; start < 2; start++)
        {
            Boot();
            Host.Run(1);
            Assert.Equal(gems - cost, Gems);
        }
    }

    [Fact]
    public void Losing_the_server_during_a_paid_edit_returns_the_fee()
    {
        EnterArenaWithOpponents();
        var gems = Gems;
        Press("PVP_EditArmy");
        Tap(PVP_EditArmies);
        Assert.True(Gems < gems);

        Server.Error = TestServer.Unreachable;
        // Its answer is of no interest. The request is there to run into the unreachable server,
        // which makes the game notice the lost connection while the edit is open.
        PlayFabManager.GetPlayerStatistics([PlayFabStatisticNames.Wins]);
        AwaitMenuAfterLostConnection();
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void Losing_the_server_during_a_battle_ends_at_the_menu_with_the_save_intact()
    {
        EnterArenaWithOpponents();
        var owned = (Coins, MasterManager.ArmyManager.ArmySize, RecordJson.Write(MasterManager.ArmyManager.CurrentFormation));
        Press("Challenge1");
        Tap(Fight);

        // The connection goes after the battle has begun and before it ends, so the result cannot
        // be delivered at that moment.
        Server.Error = TestServer.Unreachable;
        MasterManager.BattleManager.GiveUp();
        AwaitMenuAfterLostConnection();
        Assert.False(PanelManager.IsPanelEnabled(PanelID.EOR_PvpLose));

        Boot();
        Tap(Play, Nav_Arena);
        Assert.Equal(owned, (Coins, MasterManager.ArmyManager.ArmySize, RecordJson.Write(MasterManager.ArmyManager.CurrentFormation)));
        // The opponent is marked as fought from what the game itself kept, though the server was
        // away when the battle ended.
        Assert.Equal((ChallengeState.Loss, true), (Arena.CurrentChallengers![0].State, Arena.CurrentChallengers[0].IsLiveData));
    }

    [Fact]
    public void An_edit_confirmed_after_a_wait_costs_what_it_has_fallen_to()
    {
        EnterArenaWithOpponents();
        // Makes sure that the fee can be paid from the player's own gems.
        MasterManager.InventoryManager.AddToCurrencies(100, Currency.Gems, CurrencyPlacement.none);
        var gems = Gems;
        // The price is 20 when the dialog opens and 10 when it is confirmed three hours later. The
        // lower one is charged, so it is worked out at the confirmation and not remembered from
        // the opening.
        Tap(PVP_EditArmy);
        Host.Skip(TimeSpan.FromHours(3));
        Host.Run(1);

        Tap(PVP_EditArmies);
        Assert.Equal(gems - 10, Gems);
    }

    [Fact]
    public void An_edit_gets_cheaper_as_the_next_rally_nears_in_any_culture()
    {
        EnterArenaWithOpponents();
        Assert.Equal((20, false), (Arena.CostForArmyEdit, Arena.IsRallyDue));

        var usual = CultureInfo.CurrentCulture;
        // The rally time is stored under a culture that writes dates as dd.MM.yyyy and read back
        // under the usual one. It survives only if its text does not depend on the culture. The
        // clone is needed because the usual culture may be read-only.
        CultureInfo.CurrentCulture = (CultureInfo)usual.Clone();
        CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        Arena.SetLastRallyTime();
        CultureInfo.CurrentCulture = usual;
        MasterManager.SaveManager.SaveToPrefs();

        // The fee falls with the time left of six hours: with three left it is half of 20, and
        // with none it is 0. By then a rally is due and the old opponents are gone.
        foreach (var (cost, opponents) in new[] { (10, 5), (0, 0) })
        {
            Host.Clock.Advance(TimeSpan.FromHours(3));
            Boot();
            Host.Run(1);
            Assert.Equal((cost, opponents), (Arena.CostForArmyEdit, Arena.CurrentChallengers!.Count));
        }
    }

    [Fact]
    public void Another_players_army_counts_as_unreadable_unless_our_own_game_could_have_made_it()
    {
        Boot();
        var rival = OtherAccount();
        // Each entry spoils one thing in an otherwise good army. The limits follow from the 5 by 4
        // grid and the ranks 1 to 10: 21 units are one more than there are cells, and x = 5 is one
        // column too far.
        Action<PvpArmyPacket>[] forgeries =
        [
            army => army.gridSize = new(500, 400),
            army => army.formation = [],
            army => army.formation = [null!],
            army => army.formation = [.. Enumerable.Repeat(army.formation[0], 21)],
            army => army.formation[0].unitID = 9999,
            army => army.formation[0].unitRank = 11,
            army => army.formation[0].unitRank = 0,
            army => army.formation[0].isBoss = true,
            army => army.formation[0].pivotTile = new(5, 0),
            army => army.formation[0].anchorTile = new(-1, 0),
            army => army.formation[0].unitID = (int)Animals.Elephant,
        ];

        // A name that the game never gives out is the server's to refuse; one that was stored all the same, the game refuses too.
        Assert.NotNull(Download(_ => { }, PVPNAME_Brave));
        Assert.Null(Download(_ => { }, Privacy_Gdpr_Body));
        Assert.All(forgeries, forge => Assert.Null(Download(forge, PVPNAME_Brave)));
        ExpectError("Unable deserialise the received defending army");
        ExpectError("Unable to find a army definition");

        PvpPlayerData? Download(Action<PvpArmyPacket> forge, LocIDs name)
        {
            // This army sits right at the limits, with rank 10 in the last cell (4,3), and is
            // accepted as it stands. A refusal is therefore due to the change made to it.
            var army = new PvpArmyPacket([new((int)Animals.Boar, 0, 10, default, new(4, 3), isBoss: false)], Global.pvpGridSize);
            forge(army);
            // Written straight into the store, so that the game meets data which an ordinary
            // upload might not have let through.
            Server.Store(rival, new() { ["armyBackup_Defending"] = DataCruncher.Compress(RecordJson.Write(army)), ["displayName"] = $"{name}" });
            return Await(Arena.GetPlayerPvpData(rival.Login!.PlayerId));
        }
    }

    [Theory]
    [InlineData("""{"gridSize":{"x":5,"y":4},"dps":100,"health":1000}""")]
    [InlineData("""{"formation":null,"gridSize":{"x":5,"y":4}}""")]
    [InlineData("""{"formation":[null],"gridSize":{"x":5,"y":4}}""")]
    public void An_army_that_has_lost_its_animals_is_no_opponent_and_leaves_ones_own_army_as_it_was(string packet)
    {
        EnterArenaWithOpponents();
        var (rival, packed) = (OtherAccount(), DataCruncher.Compress(packet));
        var kept = RecordJson.Write(MasterManager.ArmyManager.PvpFormation);
        Server.Store(rival, new() { ["armyBackup_Defending"] = packed });
        Server.Store(DeviceAccount, new() { ["armyBackup_Attacking"] = packed });

        // Makes the game act as if it had just connected, upon which it meets its own damaged army
        // at the backend. The formation it holds must not be replaced by that.
        Arena.ForPlayFabConnected();
        Host.Run(0.5);
        Assert.Null(Await(Arena.GetPlayerPvpData(rival.Login!.PlayerId)));
        Assert.Equal(kept, RecordJson.Write(MasterManager.ArmyManager.PvpFormation));
        Assert.DoesNotContain(Logged, entry => entry.Exception is not null);
        ExpectError("Unable deserialise the received defending army");
        ExpectError("Unable to find a army definition");
    }

    [Fact]
    public void A_damaged_army_on_the_backend_is_refused_or_can_be_fought_whoever_it_belongs_to()
    {
        Services = new() { Ads = new HouseAds { AreShown = false } };
        EnterArenaWithOpponents();
        MasterManager.SaveManager.SetInt(SavedInts.HasSeenExternalChangeFTUE, 1);
        // The fixed seed makes the same damage come in each run, so that a failure can be
        // repeated.
        var (rival, own, mangler) = (OtherAccount(), DeviceAccount, new Mangler(seed: 1));
        var sound = RecordJson.Write(new PvpArmyPacket(MasterManager.ArmyManager.CurrentFormation[..3], Global.pvpGridSize, 100, 1000));
        var (owned, fought) = (MasterManager.ArmyManager.ArmySize, 0);
        for (var round = 0; round < Mangler.Rounds(40); round++)
        {
            var damaged = mangler.DamageJson(sound);
            var packed = DataCruncher.Compress(damaged);
            Server.Store(rival, new() { ["armyBackup_Defending"] = packed, ["armyBackup_Attacking"] = packed });
            Server.Store(own, new() { ["armyBackup_Attacking"] = packed });
            Arena.ForPlayFabConnected();
            Host.Run(0.5);
            // Damage may go either way. A null is a refusal and ends the round; anything else has
            // to carry a whole battle through to its end.
            if (Await(Arena.GetPlayerPvpData(rival.Login!.PlayerId)) is { } opponent)
            {
                Await(Arena.ChallengePlayer(opponent));
                Tap(Fight);
                fought++;
                MasterManager.BattleManager.GiveUp();
                Host.Run(5);
                Press("menuButton");
            }

            var crash = Logged.Find(entry => entry.Exception is not null);
            // The message holds the damaged text itself, which is what one needs to look into a
            // crash.
            Assert.True(crash is null, $"{damaged}\n{crash}");
            Assert.Equal(owned, MasterManager.ArmyManager.ArmySize);
        }

        // Had every army been refused, the rounds would have shown nothing about fighting a
        // damaged one.
        Assert.NotEqual(0, fought);
        ExpectError("");
    }

    [Fact]
    public void An_animal_sold_while_editing_the_arena_army_leaves_the_saved_campaign_formation_at_once()
    {
        EnterArena();
        Tap(PVP_EditArmies);
        var sold = MasterManager.ArmyManager.CurrentFormation[^1];
        MasterManager.ArmyManager.SellAnimal(sold.unitID, sold.armyID);

        // Reads the saved formation with the editor still open. Were the sale written only on
        // leaving it, a game that stopped here would come back with the sold animal in its
        // formation.
        Assert.DoesNotContain(MasterManager.SaveManager.LoadCurrentFormation(), unit => unit.armyID == sold.armyID);
        Assert.False(MasterManager.ArmyManager.DoesAnimalExistInArmy(sold.armyID));
    }

    [Fact]
    public void Coming_back_to_the_arena_without_a_connection_ends_at_the_menu()
    {
        EnterArenaWithOpponents();
        Press("Profile");
        PlayFabManager.Instance.Logout();
        // Escape leads from the profile back to the arena, which has to notice that the session
        // ended in the meantime.
        Host.Strike(Key.Escape);
        AwaitMenuAfterLostConnection();
    }

    [Fact]
    public void The_leaderboard_puts_the_player_first_among_equals()
    {
        // The last two figures are the position on the board and the score. The higher score comes
        // first, so a with 9 leads and d with 1 is last. Of the three with 4, the player goes
        // ahead of b and c, which keep the order of their positions.
        LeaderboardEntry[] entries = [new("c", "", 2, 4), new("a", "", 0, 9), new("me", "", 3, 4), new("b", "", 1, 4), new("d", "", 4, 1)];

        Assert.Equal(["a", "me", "b", "c", "d"], UI_Leaderboard.InShownOrder(entries, "me").Select(entry => entry.PlayerId));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 6)]
    [InlineData(1, 6)]
    [InlineData(3, 2)]
    public void The_leaderboard_pauses_after_each_group_of_downloads(int segmentSize, int pauses)
    {
        var (counter, paused) = (0, 0);
        for (var download = 0; download < 6; download++)
        {
            // The counter goes back in with each call, and a 0 coming out means a pause. With
            // groups of three that is after the third and the sixth download; a size of 0 never
            // pauses, and -1 pauses after each like 1.
            counter = UI_Leaderboard.CountDownload(counter, segmentSize);
            paused += counter == 0 ? 1 : 0;
        }

        Assert.Equal(pauses, paused);
    }

    [Fact]
    public void The_history_says_it_is_empty_only_once_loaded_and_downloads_a_repeated_opponent_once()
    {
        EnterArenaWithOpponents();
        Tap(PVP_History);
        Assert.True(Shows(PVP_History_Null));
        Press("Back");

        var rivalId = OtherAccountOfEqualArmy().Login!.PlayerId;
        for (var rematch = 0; rematch < 2; rematch++)
            Battle(DeviceAccount, rivalId, attackerWon: true);
        Await(Arena.UpdateBattleHistory());
        // Forgets the requests made so far, so that only those for opening the history are
        // counted.
        Server.Requests.Clear();
        Host.Click(Named(nameof(PVP_History)));
        // A single frame shows the panel while it is still loading, when it must not yet call the
        // history empty.
        Host.Step();
        Assert.False(Shows(PVP_History_Null));

        Host.Run(3);
        // The arena's own tiles can be visible at the same time, so only those inside the history
        // panel are taken as its rows.
        var rows = Tiles.Where(tile => tile.Widget.FindAbove<UI_HistoryPanel>() is not null);
        Assert.Equal([rivalId, rivalId], rows.Select(tile => tile.data!.PlayFabId));
        // Two rows name the same rival, and one lookup serves both.
        Assert.Single(Server.Requests, nameof(GetLeaderboardAroundPlayer));
        Assert.False(Shows(PVP_History_Null));
    }

    [Fact]
    public void A_countdown_shows_the_time_to_its_target_and_one_without_a_target_says_so_once()
    {
        EnterArenaWithOpponents();
        var (daily, monthly) = (Count(UI_CountdownTimer.CountdownType.LeaderboardRefreshDaily),
            Count(UI_CountdownTimer.CountdownType.LeaderboardRefreshMonthly));
        Host.Run(40);

        var left = PlayFabManager.ServerTime.Date.AddDays(1) - PlayFabManager.ServerTime;
        var shown = daily.substituteStrings!.Select(text => int.Parse(text!)).ToArray();
        var target = new TimeSpan(shown[0], shown[1], shown[2], shown[3]);
        Assert.Equal(Arena_NextRally, daily.Key);
        // The label may show a little more time than is left, as it is not renewed in every frame,
        // but never less.
        Assert.InRange((target - left).TotalSeconds, 0, 16);
        Assert.Equal(Free, monthly.Key);
        // Exactly one entry in 40 seconds: the countdown without a target reports it once and not
        // at each renewal. Removing it also takes the expected message out of the log.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Message.Contains("LeaderboardRefreshMonthly is not yet supported.")));

        UILocLabelBase Count(UI_CountdownTimer.CountdownType type)
        {
            var label = UI_CountdownTimer.Create(type, Arena_NextRally, Free);
            // The label has to be part of the scene to be updated as the host runs.
            Scene.Add(label.Widget);
            return label;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_an_arena_battle_shows_the_tickets_only_when_the_win_has_earned_them(bool wins)
    {
        EnterArenaWithOpponents();
        Press("Challenge1");
        Tap(Fight);
        // Read while the battle is on. The check that it is above zero keeps the case of the loss
        // from passing only because there was nothing to show.
        var reward = MasterManager.BattleManager.OpponentData!.BattlePassReward;
        if (wins)
            MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        else
            MasterManager.BattleManager.GiveUp();
        Host.Run(5);

        var tickets = UIInput.Visible<AmountView>().Where(view => view.Icon.Sprite == Icons.Ticket).Select(view => view.Value);
        Assert.True(reward > 0);
        Assert.Equal(wins ? [reward] : [], tickets);
    }

    [Theory]
    [InlineData("3", LeaderboardProgression.Advancing)]
    [InlineData("0", null)]
    [InlineData("first", null)]
    public void The_arena_shows_how_the_player_moved_on_the_leaderboard_since_the_last_visit(
        string marker, LeaderboardProgression? arrow)
    {
        EnterArenaWithOpponents();
        // One win puts the player at the top of the board, which is position 0.
        Await(PlayFabManager.SetStatistics(new() { [PlayFabStatisticNames.Wins] = 1 }));
        // Leaving the arena writes the current position as the marker, as the end of this test
        // shows. The marker under test must therefore be set after leaving, or it would be
        // overwritten.
        Press("HomeTab");
        Await(PlayFabManager.SetPlayerData(PlayFabPlayerEntityObjectNames.LeaderboardMarker, marker, DataPermission.Public));
        Press("ArenaTab");

        // Tiles may show the same icon, so images inside them are left out. From 3 to 0 is a move
        // up and gives one arrow; an unchanged 0 and a text that is no number give none.
        var arrows = UIInput.Visible<Image>().Where(image => image.Sprite == Icons.Play && image.Widget.FindAbove<PvpPlayerTile>() is null);
        Assert.Equal(arrow is null ? [] : [Palette.Good], arrows.Select(image => image.Tint));
        Press("HomeTab");
        var stored = Await(PlayFabManager.GetPlayerData([PlayFabPlayerEntityObjectNames.LeaderboardMarker]));
        Assert.Equal("0", stored.Objects[PlayFabPlayerEntityObjectNames.LeaderboardMarker].Value);
    }

    [Fact]
    public void A_search_offers_each_rival_once_a_set_never_the_player_and_leaves_them_at_their_own_strength()
    {
        EnterArenaWithOpponents();
        var (dps, health) = PvpManager.MeasureOwnArmy();
        var strength = PvpManager.CalculateRankStatistic(dps, health);
        var army = DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket(MasterManager.ArmyManager.PvpFormation, Global.pvpGridSize)));
        List<string> rivals = [];
        foreach (var name in (string[])["rival-1", "rival-2", "rival-3"])
        {
            var rival = Server.Connect(new LoginWithDevice(name));
            Enlist(rival, army);
            // All three stand one point below the player, near enough for a search to find them.
            TestServer.Ask(rival, new UpdateStatistics(new() { [PlayFabStatisticNames.ShiftRank] = strength - 1 }));
            rivals.Add(rival.Login!.PlayerId);
        }

        LeaveArena();
        // The second segment looks with an offset of 1000 in both figures. A rival that both
        // segments come upon must still be offered only once.
        Arena.opponentSegments = [new() { fillOpenSlots = true }, new() { dpsOffset = 1000, healthOffset = 1000 }];
        Assert.True(Await(Arena.RefreshOpponentListings()));
        Assert.Equal(rivals.Order(), Arena.CurrentChallengers!.Select(opponent => opponent.PlayFabId).OfType<string>().Order());
        // The search leaves the player on the board at the strength measured above, not at the
        // shifted one that the second segment looked for.
        Assert.Equal(strength, Await(PlayFabAPI.Leaderboards.GetLeaderboardAroundPlayer(PlayFabStatisticNames.ShiftRank, "", 1))
            .LeaderboardEntries.Single().Value);

        Boot();
        Host.Run(1);
        // The rivals met before the restart are still remembered as offered in this set, so
        // another search has only bots left to give.
        Arena.opponentSegments = [new() { fillOpenSlots = true }];
        Assert.True(Await(Arena.RefreshOpponentListings()));
        Assert.All(Arena.CurrentChallengers!, opponent => Assert.False(opponent.IsLiveData));
    }

    // One of ten animals a rank up is a tenth or so stronger, three a third; rank 8 is a late army of thousands of each.
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_rival_is_a_match_within_a_share_of_the_armys_strength_however_strong_the_army(int rank)
    {
        EnterArenaWithOpponents();
        // An animal of one cell, so that ten of them stand side by side whatever the species.
        var small = MasterManager.AnimalsContainer.AllAnimals.First(species => species.animal.AnimalSize == new Int2(1, 1));
        MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, Army(small.id, ranksUp: 0));
        var (dps, health) = PvpManager.MeasureOwnArmy();
        // Every rival reports this same strength, whatever its army. Only a look at the army
        // itself can tell the one with three animals a rank up from the others.
        var place = PvpManager.CalculateRankStatistic(dps, health) - 1;
        Dictionary<int, string> rivals = [];
        foreach (var ranksUp in (int[])[0, 1, 3])
        {
            var packet = DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket(Army(small.id, ranksUp), Global.pvpGridSize)));
            var rival = Server.Connect(new LoginWithDevice($"rival-{ranksUp}"));
            Enlist(rival, packet);
            TestServer.Ask(rival, new UpdateStatistics(new() { [PlayFabStatisticNames.ShiftRank] = place }));
            rivals[ranksUp] = rival.Login!.PlayerId;
        }

        LeaveArena();
        Arena.opponentSegments = [new() { fillOpenSlots = true }];
        Assert.True(Await(Arena.RefreshOpponentListings()));

        // The expected ids are not sorted, so this relies on ids that sort in the order in which
        // the accounts were made.
        Assert.Equal([rivals[0], rivals[1]], Arena.CurrentChallengers!.Select(opponent => opponent.PlayFabId).OfType<string>().Order());

        // Ten animals in rows of five, so number 7 stands at (2,1). The first ranksUp of them are
        // one rank higher than the rest.
        UnitLoccationContainer[] Army(int species, int ranksUp) =>
        [
            .. Enumerable.Range(0, 10)
                .Select(i => new UnitLoccationContainer(species, i, i < ranksUp ? rank + 1 : rank, default, new(i % 5, i / 5), false)),
        ];
    }

    // Players at one stage of the campaign field much the same animals, though some leave one or two at home. A player at that
    // stage is offered them, and nobody from the others; bots make up the five, and all of it where nobody is near.
    [Theory]
    [InlineData(25, true, DataStore.Sqlite)]
    [InlineData(60, true, DataStore.Sqlite)]
    [InlineData(150, true, DataStore.Sqlite)]
    [InlineData(299, true, DataStore.Sqlite)]
    [InlineData(100, false, DataStore.Sqlite)]
    [InlineData(25, true, DataStore.Postgres)]
    [InlineData(60, true, DataStore.Postgres)]
    [InlineData(150, true, DataStore.Postgres)]
    [InlineData(299, true, DataStore.Postgres)]
    [InlineData(100, false, DataStore.Postgres)]
    public void A_search_offers_the_players_near_the_armys_strength_at_every_stage_and_bots_for_the_rest(
        int level, bool hasRivals, DataStore store)
    {
        // Chosen before the first player is enlisted, as all of them have to end up in the same
        // database.
        ServerDatabase = store == DataStore.Postgres ? postgres.CreateDatabase() : null;
        Dictionary<string, int> stageOf = [];
        // Two players at each of four stages, eight in all, each with its army less one or two
        // animals.
        foreach (var stage in (int[])[25, 60, 150, 299])
        {
            foreach (var leftAtHome in (int[])[1, 2])
                stageOf[Enlist(stage, leftAtHome)] = stage;
        }

        // Comes last because the game that is left running is then the player's own, and its
        // search is the one read below.
        Enlist(level, leftAtHome: 0);

        var opponents = Arena.CurrentChallengers!;
        Assert.Equal(5, opponents.Count);
        var offered = opponents.Where(opponent => opponent.IsLiveData).Select(opponent => opponent.PlayFabId!).Order();
        // No player was enlisted at level 100, so all five offers there have to be bots.
        Assert.Equal(hasRivals ? stageOf.Keys.Where(id => stageOf[id] == level).Order() : [], offered);
    }

    [Fact]
    public void A_win_is_written_for_both_players_and_each_history_keeps_only_the_newest_ten()
    {
        EnterArenaWithOpponents();
        LeaveArena();
        var army = DataCruncher.Compress(RecordJson.Write(new PvpArmyPacket(MasterManager.ArmyManager.PvpFormation, Global.pvpGridSize)));
        // The history is full before the battle. The new entry goes to the front and pushes old-9
        // out, which leaves old-8 as the last.
        var older = DataCruncher.Compress(RecordJson.Write(
            Enumerable.Range(0, 10).Select(battle => new BattleHistoryData($"old-{battle}", ChallengeState.Loss, ArmyType.Attacking))));
        var rival = Server.Connect(new LoginWithDevice("rival"));
        var rivalId = rival.Login!.PlayerId;
        Enlist(rival, army);
        TestServer.Ask(DeviceAccount, new UpdatePlayerData(new() { ["opponentHistory_Attacking"] = older }, DataPermission.Public));

        Assert.NotNull(Await(Arena.ChallengePlayer(Await(Arena.GetPlayerPvpData(rivalId)))));
        Tap(Fight);
        FightOn();
        MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        Host.Run(5);

        var attacks = HistoryOf(DeviceAccount, ArmyType.Attacking);
        Assert.Equal((10, new BattleHistoryData(rivalId, ChallengeState.Victory, ArmyType.Attacking), "old-8"),
            (attacks.Count, attacks[0], attacks[^1].playFabId));
        // The game's own copy of the history has to agree with what the server now holds.
        Assert.Equal(attacks, Arena.PvpStats.attackingStats.history);
        Assert.Equal([new BattleHistoryData(OwnId, ChallengeState.Loss, ArmyType.Defending)], HistoryOf(rival, ArmyType.Defending));
        Assert.Equal(
            new Dictionary<string, int> { ["wins"] = 1, ["armyWins_Attacking"] = 1 },
            StatisticsOf(DeviceAccount, ["wins", "losses", "armyWins_Attacking", "armyLosses_Attacking"]));
        Assert.Equal(
            new Dictionary<string, int> { ["losses"] = 1, ["armyLosses_Defending"] = 1 },
            StatisticsOf(rival, ["wins", "losses", "armyLosses_Defending", "pvpPendingRewards"]));
        // The made-up opponents in the older history belong to no account, so looking them up logs
        // errors that this test expects.
        ExpectError("Unable to retrieve PVP data for player 'old-");
    }

    [Theory]
    [InlineData(ArmyType.Attacking | ArmyType.Defending, "Unable to upload defending army, has been merged with attacking army")]
    [InlineData(ArmyType.Campaign, "Unable to upload the campaign army")]
    public void Only_the_arena_army_is_uploaded_and_it_stands_in_for_defence_too(ArmyType mask, string refusal)
    {
        EnterArenaWithOpponents();
        string[] keys = ["armyBackup_Attacking", "armyBackup_Defending"];
        // Both records start with a known text, so it shows whether an upload has replaced them or
        // left them alone.
        Server.Store(DeviceAccount, keys.ToDictionary(key => key, _ => "earlier"));
        var isUploaded = mask.HasFlag(ArmyType.Attacking);

        Assert.Equal(isUploaded, Await(Arena.UploadArmies(mask)));
        ExpectError(refusal);
        var stored = TestServer.Ask(DeviceAccount, new GetPlayerData(keys)).Records.Values.Select(record => record.Value).ToList();
        Assert.Equal(2, stored.Count);
        // One value in both records: the attacking army is written for defence too, though asking
        // for defence by name is refused in the log.
        Assert.Single(stored.Distinct());
        if (isUploaded)
        {
            var army = RecordJson.Read<PvpArmyPacket>(DataCruncher.Decompress(stored[0])!);
            Assert.Equal(RecordJson.Write(MasterManager.ArmyManager.PvpFormation), RecordJson.Write(army.formation));
        }
        else
        {
            Assert.Equal("earlier", stored[0]);
        }
    }

    // Each segment asks for its share of the places, rounded half to even: 1.25 is 1 and 2.5 is 2, and 4 places are not enough.
    [Theory]
    [InlineData(false, 4, 1f, 1f, 2f)]
    [InlineData(true, 5, 1f, 1f, 2f, 0f)]
    [InlineData(true, 5, 3f, 1f)]
    public void A_search_shares_the_places_among_its_segments_by_weight(bool isFilled, int offered, params float[] weights)
    {
        EnterArenaWithOpponents();
        LeaveArena();
        // A weight of 0 marks the segment that takes the places left over. Weights 1, 1 and 2 give
        // 1 + 1 + 2 = 4, and such a segment adds the fifth. Weights 3 and 1 give 3.75 and 1.25,
        // rounded to 4 and 1, which fills all five without it.
        Arena.opponentSegments =
            [.. weights.Select(weight => new PvpOpponentSegment { segmentWeighting = weight, fillOpenSlots = weight == 0 })];

        Assert.Equal(isFilled, Await(Arena.RefreshOpponentListings()));
        Assert.Equal(offered, Arena.CurrentChallengers!.Count);
        if (!isFilled)
            ExpectError("Failed to refresh the opponent listing");
    }

    [Fact]
    public void The_arena_army_outlives_a_reset_that_fails()
    {
        BootAsPlayerAt(25);
        Host.Run(1);
        // Gives the player an arena army to lose before the reset is tried. Only CallFunction
        // fails, so the rest of the connection works.
        MasterManager.ArmyManager.ValidateArmy(ArmyType.Attacking, errorsOnly: false);
        (Server.Error, Server.OnlyFor) = (new(BackendErrorCode.Unknown, "No."), nameof(CallFunction));
        Tap(Play);

        ExpectError("Unable to reset the players PVP data");
        Assert.Single(MasterManager.ArmyManager.PvpFormation);
    }

    /// <summary>
    /// Takes the last one where several visible buttons share a name, and throws if there is none,
    /// which fails the test at once.
    /// </summary>
    static Button Named(string name) => UIInput.Visible<Button>().Last(button => button.Name == name);

    /// <summary>
    /// Lets the battle go on for as long as the shortest that the backend counts, which a battle of the game's outlasts, on the
    /// game's clock; and for nodes that keep the machine's clock, for as long as theirs in real time.
    /// </summary>
    void FightOn()
    {
        // Started before the host runs, so that the real time spent on those frames counts too. If
        // they took 0.3 of the nodes' one second, the thread sleeps for the other 0.7.
        var real = System.Diagnostics.Stopwatch.StartNew();
        Host.Run(new Vexmar.Server.BackendSettings().ShortestBattleSeconds);
        if (nodes is not null && nodesShortestBattle - real.Elapsed is { Ticks: > 0 } left)
            Thread.Sleep(left);
    }

    /// <summary>
    /// Plays on, a frame for each millisecond or so of real time, until <paramref name="done"/> holds, as answers come from other
    /// threads.
    /// </summary>
    void AwaitAnswers(Func<bool> done)
    {
        // Each round sleeps for at least about a millisecond, so the limit gives the other threads
        // 15 seconds or more of real time.
        for (var frames = 0; !done() && frames < 15_000; frames++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), "The answer never came.");
    }

    public override void Dispose()
    {
        // The game is stopped first, so that it sends nothing more while the nodes and then the
        // base class's resources go away.
        App.Stop();
        nodes?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Lets requests to this endpoint be carried out without their answers arriving; null lets
    /// answers through again. It goes to the nodes where there are any, else to the test's own
    /// server.
    /// </summary>
    void LoseAnswersOf(string? endpoint)
    {
        if (nodes is null)
            Server.LosesAnswersOf = endpoint;
        else
            nodes.LosesAnswersOf = endpoint;
    }

    void Press(string name)
    {
        Host.Click(Named(name));
        Host.Run(2);
    }

    /// <summary>As a veteran with a rally due, who leaves it to the game to pick an army.</summary>
    static List<BattleHistoryData> HistoryOf(BackendConnection player, ArmyType army)
    {
        // The history is stored packed, under a key for each kind of army. A player without one
        // has no such record, so ask only after a battle was written.
        var key = PlayFabPlayerEntityObjectNames.GetOpponentHistoryKey(army);
        var stored = TestServer.Ask(player, new GetPlayerData([key])).Records[key].Value;
        return RecordJson.Read<List<BattleHistoryData>>(DataCruncher.Decompress(stored)!);
    }

    void EnterArenaWithOpponents(int level = 26)
    {
        EnterArena(level);
        Tap(PVP_RallyUnits);
        Host.Run(3);
    }

    /// <summary>
    /// A new installation of a player who has just reached <paramref name="level"/>, whose arena army is the best of its campaign
    /// animals that fit the arena's grid but the <paramref name="leftAtHome"/> weakest. It uploads the army and searches once, which
    /// puts the player on the board at its strength. The answer is the player's id.
    /// </summary>
    string Enlist(int level, int leftAtHome)
    {
        Services = new();
        BootAsPlayerAt(level);
        Host.Run(1);
        var (campaign, grid) = (MasterManager.ArmyManager.CurrentFormation, Global.pvpGridSize);
        // With 30 campaign animals and one left at home, the 20 that fit the 5 by 4 grid become
        // 19. The strongest are chosen here, but the next step keeps them in campaign order.
        var fielded = campaign.OrderByDescending(Strength).Take(Math.Min(campaign.Length, grid.X * grid.Y) - leftAtHome).ToHashSet();
        // Places are given out row by row, so the eighth animal, with i = 7, stands at (2,1).
        var army = campaign.Where(fielded.Contains).Select((unit, i) =>
            new UnitLoccationContainer(unit.unitID, unit.armyID, unit.unitRank, default, new(i % grid.X, i / grid.X), isBoss: false));
        MasterManager.ArmyManager.SetFormation(ArmyType.Attacking, [.. army]);
        Assert.True(Await(Arena.UploadArmies(ArmyType.Attacking)));
        Assert.True(Await(Arena.RefreshOpponentListings()));
        return OwnId;

        // Damage times health, so neither counts without the other. A unit whose figures cannot be
        // worked out is the first to stay at home.
        static float Strength(UnitLoccationContainer unit) =>
            Generator.GetStatsForUnits([unit], out var dps, out var health) ? dps * health : 0;
    }

    /// <summary>Closes what pops up on the way, as a player does, and takes what it offers.</summary>
    void Dismiss()
    {
        // The buttons are looked up afresh after each press, as closing one popup may bring up the
        // next. Five presses at most keep an endless row of them from hanging the test.
        for (var left = 5; left > 0 && UIInput.Visible<Button>().LastOrDefault(button => button.Name is "Close" or "Collect" or "Claim") is { } next; left--)
            Press(next.Name);
    }

    // The arena screen shows a search's opponents as they come, in tiles that only its own refresh button clears.
    void LeaveArena()
    {
        PanelManager.SwitchToScreen(PanelID.PvpMain, PanelID.MainMenu);
        Host.Run(2);
    }

    void AwaitMenuAfterLostConnection()
    {
        AwaitPopup(PopupIDs.FailedConnection);
        Host.Run(20);
        // Drops the errors that a lost connection is expected to log, but keeps those that mention
        // an exception, so a real crash still shows.
        Logged.RemoveAll(entry => entry.Level == LogLevel.Error && !entry.Message.Contains("Exception"));
        // The server answers again before the player confirms, so what the game asks for
        // afterwards can succeed.
        Server.Error = null;
        Tap(Confirm_Ok);
        Assert.Equal(PanelID.MainMenu, PanelManager.PeekActivePanel());
        Assert.True(PanelManager.IsPanelEnabled(PanelID.Nav));
        Assert.Equal(MenuAreas.Menu, MasterManager.AreaManager.currentMenuArea);
    }

    /// <summary>A device on which, while it is asked to, the game's background work runs on other threads, as on a desktop.</summary>
    sealed class ThreadsWhenAsked : HeadlessHost
    {
        public bool HasThreads { get; set; }

        /// <summary>
        /// The flag is read when work is handed over, so switching it leaves tasks that are already
        /// running where they are.
        /// </summary>
        public override Task RunInBackground(Action work) => HasThreads ? Task.Run(work) : base.RunInBackground(work);
    }
}
