using Vexmar.Protocol;

namespace Vexmar.Game.Tests;

public sealed class ArenaLedgerTests : OnlineTest
{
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
            handedOut.Add(TestServer.Ask(DeviceAccount, new StartBattle(rival.Login!.PlayerId)).BattleId);
            Host.Clock.Advance(TimeSpan.FromMinutes(5));
        }

        // The form of the save before the results were a list: a won battle and a lost one.
        MasterManager.SaveManager.SetString(SavedStrings.PendingPvpResults, $"{handedOut[0]}:1,{handedOut[1]}:0");
        MasterManager.SaveManager.SaveToPrefs();
        Assert.Equal([new(handedOut[0], true), new(handedOut[1], false)], Ledger.PendingResults);
        Boot();
        Host.Run(3);

        Assert.Empty(Ledger.PendingResults);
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
        Fight(rival.Login!.PlayerId, wins: false);
        Assert.True(PlayFabManager.IsConnected);
        Assert.Single(Ledger.PendingResults);

        Server.Error = null;
        Host.Clock.Advance(TimeSpan.FromMinutes(5));
        Fight(rival.Login.PlayerId, wins: true);

        Assert.Empty(Ledger.PendingResults);
        var reward = MasterManager.AnimalsContainer.GetArmyWorth(MasterManager.ArmyManager.PvpFormation);
        Assert.Equal(new Dictionary<string, int> { ["wins"] = 1, ["losses"] = 1, ["pvpPendingRewards"] = reward }, StatisticsOf(rival, counts));
    }

    /// <summary>A battle against that player, fought on the field, and back to the arena after it.</summary>
    void Fight(string opponentId, bool wins)
    {
        var arena = MasterManager.PvpManager;
        Assert.NotNull(Await(arena.ChallengePlayer(Await(arena.GetPlayerPvpData(opponentId)))));
        Tap(LocIDs.Fight);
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
