/*
 * Checks the daily missions from both ends: the manager's progress, claims, tickets and daily
 * renewal, and the tiles on the missions screen that claim through it. A test boots a game, fills
 * progress through the manager, then claims either directly or by a tile, and compares currency,
 * chests or tile order afterwards. The state lives in MasterManager, so Manager, Gems and Chests
 * look it up anew at each use and stay valid after a second Boot.
 */
namespace Vexmar.Game.Tests;

public class MissionTests : GameTest
{
    static MissionManager Manager => MasterManager.MissionManager;

    static int Gems => MasterManager.InventoryManager.GetAmountOfCurrency(Currency.Gems);

    static int Chests => MasterManager.InventoryManager.GetAmountOfChests(ChestTypes.BasicChest);

    [Fact]
    public void A_set_has_different_kinds_survives_a_restart_and_is_replaced_after_a_day()
    {
        Boot();
        Assert.Equal(6, Manager.currentMissions.DistinctBy(mission => mission.missionID).Count());
        Assert.True(Manager.NewMissions);

        var first = Manager.currentMissions[0];
        // Progress stops at the goal: adding int.MaxValue must neither overflow nor overshoot,
        // since the saved progress is compared with first.goal below.
        Manager.AddToMissionProgress(first.missionID, int.MaxValue);
        Manager.ClaimMission(first);
        Manager.SetMissionsViewed();
        // 23 hours stays inside the day, so the restart must bring back the same set. The two
        // hours skipped later make 25 and force a new one.
        Host.Skip(TimeSpan.FromHours(23));
        Boot();
        Assert.Equal((first.missionID, first.goal), (Manager.currentMissions[0].missionID, Manager.currentMissions[0].progress));
        Assert.Equal((10, false), (Manager.NumberOfTickets, Manager.NewMissions));

        Host.Skip(TimeSpan.FromHours(2));
        Assert.True(Manager.CheckForNewMissions());
        // Renewal clears the tickets along with the progress, so the 10 earned from the first
        // claim do not carry over to the new set.
        Assert.Equal((0, true), (Manager.NumberOfTickets, Manager.NewMissions));
        Assert.All(Manager.currentMissions, mission => Assert.Equal(0, mission.progress));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("leaving")]
    [InlineData("focus")]
    [InlineData("renewal")]
    [InlineData("quitting")]
    public void A_claim_across_two_thresholds_pays_both_once_whatever_interrupts_the_bar(string interruption)
    {
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        foreach (var mission in Manager.currentMissions)
            Manager.AddToMissionProgress(mission.missionID, mission.goal);
        // Claims the missions at indexes 2 and 3 to reach the 40 tickets the test starts from. The
        // balances are read only after this, so these rewards stay out of the comparison.
        Array.ForEach(Manager.currentMissions[2..4], Manager.ClaimMission);
        PanelManager.SwitchToScreen(PanelID.Splash, PanelID.Missions);
        Host.Run(1);
        var (gems, chests) = (Gems, Chests);

        // From 40 tickets to 70: ten gems at 50, a chest at 70, and the mission's own eight gems.
        var tile = Scene.FindAll<UI_DailyMissionTile>().Single(each => each.Object.Name == "CoinsFromIdleMission");
        tile.Claim();
        // The second claim comes while the first is still being shown and must add nothing, or the
        // gain would exceed 18 gems and one chest.
        tile.Claim();
        Host.Step();
        // Each case cuts the bar's animation short in another way. "nothing" falls through to null
        // and lets it finish, while "quitting" boots again, so the prizes must already be in the
        // save by then.
        Action? interrupt = interruption switch
        {
            "leaving" => () => PanelManager.DisablePanel(PanelID.Missions),
            "focus" => () => Array.ForEach([false, true], App.SetFocus),
            "renewal" => () => Host.Skip(TimeSpan.FromDays(1)),
            "quitting" => Boot,
            _ => null,
        };
        interrupt?.Invoke();
        Host.Run(2);

        Assert.Equal((gems + 18, chests + 1), (Gems, Chests));
    }

    [Fact]
    public void The_list_holds_still_under_the_pointer_and_puts_what_was_claimed_last_when_it_opens_again()
    {
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        foreach (var mission in Manager.currentMissions[..3])
            Manager.AddToMissionProgress(mission.missionID, mission.goal);
        PanelManager.SwitchToScreen(PanelID.Splash, PanelID.Missions);
        Host.Run(1);
        var before = TopToBottom();
        var first = Scene.FindAll<UI_DailyMissionTile>().Single(tile => tile.Object.Name == before[0]);

        Host.Click(first.Object.FindAllBelow<Button>().Single(button => button.Object is { Name: "Claim", Active: true }));
        Host.Run(0.3);
        // Presses again at the same spot after the claim. Had the list re-sorted at once, another
        // finished mission would lie under the pointer and be claimed too, which the count of
        // claimed missions below would show.
        Pointer.Press();
        Host.Step();
        Host.LetGo();
        Host.Run(1);
        Assert.Equal(before, TopToBottom());
        Assert.Single(Manager.currentMissions, mission => mission.claimed);

        PanelManager.SwitchToScreen(PanelID.Missions, PanelID.MainMenu);
        Host.Run(1);
        PanelManager.SwitchToScreen(PanelID.MainMenu, PanelID.Missions);
        Host.Run(1);
        Assert.Equal(before[0], TopToBottom()[^1]);

        // Screen Y grows upwards, so descending order lists the tiles from top to bottom, and [^1]
        // is the lowest.
        static string[] TopToBottom() =>
            [.. Scene.FindAll<UI_DailyMissionTile>().OrderByDescending(tile => tile.Widget.ScreenRect.Centre.Y).Select(tile => tile.Object.Name)];
    }

    [Fact]
    public void A_prize_card_that_completes_a_mission_makes_it_claimable_at_once()
    {
        // One animal is still to be recruited, and the card comes at 30 tickets.
        BootAsPlayerAt(Dev.PlausibleSave.BusyLevel);
        Manager.AddToMissionProgress(Missions.CoinsFromIdle, 1000);
        PanelManager.SwitchToScreen(PanelID.Splash, PanelID.Missions);
        Host.Run(1);
        // The tiles are looked up before the claim and not again, so the animals tile already on
        // screen has to update itself without the panel being reopened.
        var tiles = Scene.FindAll<UI_DailyMissionTile>().ToDictionary(tile => tile.Object.Name);

        tiles["CoinsFromIdleMission"].Claim();
        Host.Run(2);
        Assert.Contains(tiles["GetNewAnimalsMission"].Object.SelfAndDescendants(), part => part is { Name: "Claim", Active: true });
    }
}
