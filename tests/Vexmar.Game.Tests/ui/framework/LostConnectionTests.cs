/*
 * Ends the session at awkward moments and checks which screens, popups and adverts the player is
 * left with. Both tests enter the arena through the real buttons, stop at a chosen moment, call
 * Logout on PlayFabManager and let the game run on. The first stops between the change of scenery
 * and the opening of the battle's set-up, the second while a reward advert is showing. Named and
 * Press find buttons by widget name among the visible ones, so a screen must have come up before
 * its buttons are sought.
 */
using Vexmar.Protocol;
using static Vexmar.Game.LocIDs;

namespace Vexmar.Game.Tests;

public sealed class LostConnectionTests : OnlineTest
{
    static AreaManager Area => MasterManager.AreaManager;

    static bool IsOpen(PanelID panel) => PanelManager.IsPanelEnabled(panel);

    /// <summary>
    /// The opponents' list has a button called "Challenge1" too, so the history panel above it in
    /// the tree is what marks a rematch.
    /// </summary>
    static IEnumerable<Button> Rematches() =>
        UIInput.Visible<Button>().Where(button => button.Name == "Challenge1" && button.Widget.FindAbove<UI_HistoryPanel>() is not null);

    /// <summary>
    /// The last visible match is taken when several share a name; with none this throws, which ends
    /// the test at the missing button.
    /// </summary>
    static Button Named(string name) => UIInput.Visible<Button>().Last(button => button.Name == name);

    /// <summary>
    /// The connection goes in the moment between leaving a screen and the battle's set-up opening, when the scenery is the
    /// battlefield's already: as when a rematch from the arena's history meets a session that ran out while the player was away.
    /// </summary>
    [Theory]
    [InlineData("a rematch from the history", true)]
    [InlineData("an opponent of the list", true)]
    [InlineData("the arena army's edit", true)]
    [InlineData("a campaign level", false)]
    public void A_connection_lost_on_the_way_into_a_battle_leaves_no_screen_over_the_wrong_scenery(string road, bool isArena)
    {
        EnterArena();
        Tap(PVP_RallyUnits);
        Host.Run(3);
        // The fought battle gives the history an entry to offer a rematch for, and the update must
        // finish before the panel is opened.
        Battle(DeviceAccount, OtherAccountOfEqualArmy().Login!.PlayerId, attackerWon: true);
        Await(MasterManager.PvpManager.UpdateBattleHistory());

        switch (road)
        {
            case "a rematch from the history":
                Tap(PVP_History);
                Assert.True(Host.RunUntil(() => Rematches().Any(), limit: 10), "The history shows no battle.");
                Host.Click(Rematches().Single());
                break;
            case "an opponent of the list":
                Host.Click(Named("Challenge1"));
                break;
            case "the arena army's edit":
                Tap(PVP_EditArmy);
                // The same text may also stand outside a button, so only labels with a button
                // above them count.
                Host.Click(LabelsOf(PVP_EditArmies).Last(label => label.Widget.FindAbove<Button>() is not null));
                break;
            default:
                Press("HomeTab");
                Press("StageSelect");
                Host.Click(Named("attackBattleButton"));
                break;
        }

        Assert.True(Host.RunUntil(() => Area.currentMenuArea == MenuAreas.GameArea, limit: 5), "The battlefield never came.");
        // Proves that the stop falls in the gap. Were the set-up open already, the logout would
        // come too late to test anything.
        Assert.False(IsOpen(PanelID.BattlefieldSetUp));
        PlayFabManager.Instance.Logout();
        Host.Run(3);

        // The campaign needs no backend, so its set-up goes on.
        Assert.Equal(isArena, PopupManager.IsPopupActive(PopupIDs.FailedConnection));
        // An arena battle is given up for the main menu with its navigation bar; the campaign
        // level stays on the battlefield with its set-up open.
        Assert.Equal(
            isArena ? (MenuAreas.Menu, true, true, false) : (MenuAreas.GameArea, false, false, true),
            (Area.currentMenuArea, IsOpen(PanelID.MainMenu), IsOpen(PanelID.Nav), IsOpen(PanelID.BattlefieldSetUp)));
    }

    // The round advanced missions, and the player is watching an advert to triple the coins, when the connection goes.
    [Fact]
    public void A_connection_lost_at_the_end_of_an_arena_round_says_so_alone_once_the_advert_is_over()
    {
        EnterArena(Dev.PlausibleSave.BusyLevel);
        Tap(PVP_RallyUnits);
        Host.Run(3);
        Press("Challenge1");
        Tap(Fight);
        MasterManager.BattleManager.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        Assert.True(Host.RunUntil(() => IsOpen(PanelID.EOR_PvpWin), limit: 20), "The round never ended.");
        // Progress on the missions gives the toast something to announce, so it competes with the
        // popup for the screen.
        foreach (var mission in MasterManager.MissionManager.currentMissions)
            MasterManager.MissionManager.AddToMissionProgress(mission.missionID, 1);
        Assert.True(Host.RunUntil(() => UIInput.Visible<Button>().Any(button => button.Name == "tripleRewards"), limit: 5));
        Host.Click(Named("tripleRewards"));
        Host.Step();
        // The logout must come while the advert is up, or the wait for its end would go untested.
        Assert.True(AdvertInSight());

        PlayFabManager.Instance.Logout();
        var seen = new List<string>();
        // Looks after every one of 900 steps, because an overlap of a few frames would be gone by
        // the end.
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            Host.Step();
            if (PopupManager.IsPopupActive(PopupIDs.FailedConnection) && (AdvertInSight() || ToastInSight()))
                seen.Add(AdvertInSight() ? "advert" : "toast");
        }

        Assert.Empty(seen.Distinct());
        // The empty list above would also pass if the popup had never come, so its presence is
        // checked as well.
        Assert.True(PopupManager.IsPopupActive(PopupIDs.FailedConnection));

        static bool AdvertInSight() => UIInput.Visible<Label>().Any(label => label.Widget.FindAbove<HouseAd>() is not null);

        // The panel being open is not enough: the toast counts as visible only while its progress
        // or completion animation is still on.
        static bool ToastInSight() =>
            IsOpen(PanelID.DailyQuestProgress) && MasterManager.UIManager.missionNotifier is { progressAnimOff: false } or { completeAnimOff: false };
    }

    void Press(string name)
    {
        Host.Click(Named(name));
        // Two seconds let the screen change behind the button finish before the next one is looked
        // up.
        Host.Run(2);
    }
}
