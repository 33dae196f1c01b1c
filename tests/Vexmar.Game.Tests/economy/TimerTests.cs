/*
 * Checks that timers and idle earnings survive a device clock that ran 70 days ahead and is then
 * put right. Start sets one named timer going and returns a function that reads its remaining
 * seconds, which the theory calls before the correction, after it, after a reboot and once the
 * period is over. The reader looks up its managers at each call, so it stays valid across Boot.
 */
namespace Vexmar.Game.Tests;

public class TimerTests : OnlineTest
{
    static readonly TimeSpan Ahead = TimeSpan.FromDays(70);

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static PvpManager Arena => MasterManager.PvpManager;

    static ChallengeInfo Challenge => MasterManager.ChallengesContainer.challengeInfos[0];

    // A timer started while the clock ran ahead, on a save last played then or in a game still running when the clock is put
    // right, waits its period at most and is then due.
    [Theory]
    [InlineData("missions")]
    [InlineData("basic chest")]
    [InlineData("epic chest")]
    [InlineData("wheel")]
    [InlineData("store ads")]
    [InlineData("featured animals")]
    [InlineData("challenge")]
    [InlineData("rally")]
    [InlineData("free refresh")]
    public void A_timer_started_on_a_clock_ahead_waits_at_most_its_period_once_the_clock_is_set_back(string timer)
    {
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        Host.Clock.Advance(Ahead);
        Boot();
        Host.Run(1);
        // Started while the clock is ahead, so what the timer stores lies 70 days in the future
        // once the clock goes back. The first reading serves as the full period.
        var left = Start(timer);
        var period = left();
        Assert.True(period > 0, "The timer did not start.");

        Host.Clock.Advance(-Ahead);
        Host.Step();
        // Checked first in the running game and then after a reboot, because the correction must
        // hold both for live state and for state read from the save.
        Assert.InRange(left(), 0, period);
        Boot();
        Host.Run(1);
        Assert.InRange(left(), 0, period);

        // A minute beyond the period leaves room for the time spent in Run and Step, so the timer
        // must read exactly 0.
        Host.Skip(TimeSpan.FromSeconds(period + 60));
        Assert.Equal(0, left());
    }

    [Fact]
    public void The_idle_chest_keeps_what_it_has_earned_when_the_clock_is_set_back()
    {
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        Tap(LocIDs.Play);
        Host.Skip(TimeSpan.FromHours(2));
        // Both halves tap Play and run 61 seconds before reading the chest, so the two amounts are
        // taken at the same point of a session.
        Host.Run(61);
        var earned = Rewards.CurrentIdleCoinCoffiers;
        Assert.True(earned > 0, "The chest earned nothing.");

        Host.Clock.Advance(-Ahead);
        Boot();
        Tap(LocIDs.Play);
        Host.Run(61);
        // Exact equality means the correction neither takes coins away nor pays for the 70 days.
        Assert.Equal(earned, Rewards.CurrentIdleCoinCoffiers);
    }

    /// <summary>Starts the timer and answers how to read its seconds to go.</summary>
    Func<double> Start(string timer)
    {
        switch (timer)
        {
            case "missions":
                // A day has to pass first, so that the check finds the old set expired and starts
                // a new period at the current clock.
                Host.Skip(TimeSpan.FromDays(1));
                MasterManager.MissionManager.CheckForNewMissions();
                return () => Math.Max(MasterManager.MissionManager.GetSecondsRemaining(), 0);
            case "basic chest" or "epic chest":
                var chest = timer == "basic chest" ? ChestTypes.BasicChest : ChestTypes.EpicChest;
                // The stock is emptied first, so the two chests added are the only ones of their
                // kind.
                MasterManager.InventoryManager.RemoveFromChests(MasterManager.InventoryManager.GetAmountOfChests(chest), chest);
                MasterManager.InventoryManager.AddToChests(2, chest);
                return () => Rewards.GetTimeRemaining(chest);
            case "wheel":
                Rewards.SetSpinsWheelSpins(0);
                // Uses up the whole daily allowance from a count of 0, as unused spins would keep
                // the cycle open.
                for (var spin = 0; spin < RewardsManager.spinWheelSpinsPerDay; spin++)
                    Rewards.IncrementSpinWheelSpins();
                return () => Rewards.GetTimeRemainingSpinWheel();
            case "store ads":
                MasterManager.StoreInfo.ResetFreeCoinTimer();
                return () => Math.Max(MasterManager.StoreInfo.FreeCoinTimeRemaining, 0);
            case "featured animals":
                // Opening the store screen is what sets the refresh time here, so the reader is
                // returned only after the screen has run for a second.
                PanelManager.SwitchToScreen(PanelID.MainMenu, PanelID.Store);
                Host.Run(1);
                return () => Math.Max((UI_StoreScreen.NextRefresh - App.LocalNow).TotalSeconds, 0);
            case "challenge":
                Challenge.Reset();
                Challenge.UseEnergy();
                return () => Math.Max((Challenge.resetTime - App.LocalNow).TotalSeconds, 0);
            case "rally":
                Arena.SetLastRallyTime();
                return () => Math.Max((Arena.NextRallyOpportunity - PlayFabManager.ServerTime).TotalSeconds, 0);
            // Serves "free refresh", and would also catch a misspelt timer name. The listings must
            // have arrived before the rally time is set.
            default:
                Arena.RefreshPlayerSet();
                Assert.True(Await(Arena.RefreshOpponentListings()));
                Arena.SetLastRallyTime();
                return () => Math.Max((Arena.NextFreeRefresh - PlayFabManager.ServerTime).TotalSeconds, 0);
        }
    }
}
