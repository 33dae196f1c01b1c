/*
 * Checks, in the booted game, how panels react to a lost connection, to campaign progress and to
 * the window regaining focus. xUnit builds the class anew for each case, so the constructor first
 * brings the game to a quiet state: popups gone, panels off, and empty panels in the main menu and
 * navigation bar slots of PanelManager.Panels. The tests then drive the managers directly and read
 * the outcome from the navigation history, the enabled panels and the game clock.
 */
namespace Vexmar.Game.Tests;

public class ShellTests : GameTest
{
    public ShellTests()
    {
        Boot();
        Host.Run(1);

        // The lost connection's popup opens at once only when no other is on screen or closing.
        PopupManager.CancelAllPopups();
        // Cancelled popups may take frames to close, so the host runs until the manager is idle; a
        // timeout fails here and not in a test.
        Assert.True(Host.RunUntil(() => !PopupManager.IsBusy));
        PanelManager.DisableAllPanelsInstant();
        // Naming Nav in panelsToShow makes enabling the menu ask for the bar too, which the
        // navigation bar test relies on.
        StandIn(new Panel(PanelID.MainMenu) { panelsToShow = [PanelID.Nav] });
        // Kept out of the history, the bar can't hide MainMenu from PeekActivePanel.
        StandIn(new Panel(PanelID.Nav) { addToNavigationHistory = false });
    }

    [Theory]
    [InlineData(PanelID.PvpMain, BattleType.Campaign, true)]
    [InlineData(PanelID.HUD, BattleType.PvP, true)]
    [InlineData(PanelID.Pause, BattleType.PvP, true)]
    [InlineData(PanelID.Pause, BattleType.Campaign, false)]
    [InlineData(PanelID.Store, BattleType.PvP, false)]
    public void A_lost_connection_ends_only_what_needs_it(PanelID screen, BattleType battle, bool ends)
    {
        var area = MasterManager.AreaManager;
        var isOnField = screen is PanelID.HUD or PanelID.Pause;
        FightArea.Instance!.SetUpFightArea(MasterManager.LevelManager.GetCurrentCampaignLevel(), battle);
        if (isOnField)
            area.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        // Entering the history is enough to make the screen the active one; its panel is not
        // enabled here.
        PanelManager.AddToNavigationHistory(screen);
        GameTime.Scale = screen == PanelID.Pause ? 0 : 1;

        MasterManager.UIManager.ForPlayFabDisconnected();

        Assert.Equal(ends ? PanelID.MainMenu : screen, PanelManager.PeekActivePanel());
        Assert.Equal(isOnField && !ends ? MenuAreas.GameArea : MenuAreas.Menu, area.currentMenuArea);
        Assert.Equal(ends, PopupManager.IsPopupActive(PopupIDs.FailedConnection));
        // Time may stay stopped only where a campaign pause survives; a PvP pause that ends must
        // hand back a scale of 1.
        Assert.Equal(!ends && screen == PanelID.Pause ? 0 : 1, GameTime.Scale);
    }

    [Fact]
    public void The_hub_reaches_every_main_screen_from_the_start()
    {
        var ui = MasterManager.UIManager;
        object?[] screens =
        [
            ui.currencyPanel, ui.animalInfoPanel, ui.rewardMoment, ui.mainMenuScreen, ui.uiHud, ui.battleFieldSetup, ui.collectionScreen,
            ui.missionsScreen, ui.missionNotifier, ui.newAnimalUnlock, ui.newCard, ui.nav, ui.stageSelect, ui.storeScreen, ui.treeOfLife,
            ui.pvpMain, ui.userProfile, ui.battlePass,
        ];

        Assert.All(screens, Assert.NotNull);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_navigation_bar_comes_with_a_screen_only_after_the_first_levels(bool pastThem)
    {
        if (pastThem)
            MasterManager.LevelManager.SetCampaignLevelIndexToSkipFTUE();

        PanelManager.EnablePanel(PanelID.MainMenu);

        Assert.Equal(pastThem, PanelManager.IsPanelEnabled(PanelID.Nav));
    }

    [Fact]
    public void Coming_back_to_the_window_refills_only_the_screen_in_sight()
    {
        var (shown, hidden) = (new Refilling(PanelID.Store), new Refilling(PanelID.Missions));
        foreach (var screen in new[] { shown, hidden })
        {
            // Panels is indexed by the ID's number, so the earlier panel's object goes before its
            // slot is taken over.
            PanelManager.Panels[(int)screen.Panel.panelID]?.Object.Destroy();
            PanelManager.Panels[(int)screen.Panel.panelID] = screen.Panel;
            Scene.Add(screen.Build(DrawOrder.Screens));
            screen.Panel.InitEntity();
        }

        PanelManager.EnablePanel(PanelID.Store);
        Host.Run(1);
        App.SetFocus(false);
        Host.Step();
        App.SetFocus(true);
        Host.Step();

        // The count includes the opening of the store, so 1 means that regaining focus was the
        // single return.
        Assert.Equal((1, 0), (shown.returns, hidden.returns));
    }

    sealed class Refilling(PanelID id) : ScreenScript(new Panel(id))
    {
        public int returns;

        protected override IWidget Layout() => Widgets.Box();

        protected override void OnReturned() => returns++;
    }

    /// <summary>An empty screen in place of the real one, whose own rules are not under test.</summary>
    static void StandIn(Panel panel)
    {
        PanelManager.Panels[(int)panel.panelID]?.Object.Destroy();
        PanelManager.Panels[(int)panel.panelID] = panel;
        Scene.Add(EntityFrame.Build("Stand-in", DrawOrder.Screens, Entrance.Fade, Widgets.Box()).Having(panel));
        panel.InitEntity();
    }
}
