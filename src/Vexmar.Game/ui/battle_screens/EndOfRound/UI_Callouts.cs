/*
 * Offers shortcuts from the end of a round to the menus and marks the ones where something waits.
 * OnPreEnable decides which rows show and notes in toDisable which round panel lies beneath. The
 * shortcuts go through AreaSwitch, which needs that value to leave the round, so they rely on the
 * panel having been enabled first.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Shortcuts from the end of a round to whatever waits in the menus.</summary>
public sealed class UI_Callouts()
    : ScreenScript(new Panel(PanelID.Callouts) { isModal = true, addToNavigationHistory = false }, Entrance.Pop)
{
    CalloutItem idleChestContainer = null!, epicChestContainer = null!, basicChestContainer = null!;
    CalloutItem missionsContainer = null!, challengesContainer = null!;
    PanelID toDisable;

    // The main menu is entered first, and the idle rewards are then opened on top of it.
    public void GoToIdle()
    {
        GoToMenu();
        PanelManager.EnablePanel(PanelID.IdleRewards);
    }

    public void GoToMenu() => AreaSwitch(PanelID.MainMenu, UI_Nav.NavIndexes.Home);

    public void GoToMissions() =>
        AreaSwitch(PanelID.Missions, MasterManager.IsPvpEnabled ? UI_Nav.NavIndexes.Home : UI_Nav.NavIndexes.Arena);

    public void GoToChallenges() => AreaSwitch(PanelID.Challenges, UI_Nav.NavIndexes.Challenges);

    protected override IWidget Behind() => Dimmer();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.Callouts_Title), Close,
            idleChestContainer = Filling(Icons.CoinChest, LocIDs.Idle_Chest, LocIDs.Idle_Chest_Full, GoToIdle),
            epicChestContainer = Filling(Icons.Of(ChestTypes.EpicChest), LocIDs.Epic_Chest, LocIDs.MenuChest_Ready, GoToMenu),
            basicChestContainer = Filling(Icons.Of(ChestTypes.BasicChest), LocIDs.Basic_Chest, LocIDs.MenuChest_Ready, GoToMenu),
            missionsContainer = CalloutItem.Create(Icons.Missions, LocIDs.Missions, LocIDs.Complete, LocIDs.None, GoToMissions),
            challengesContainer = CalloutItem.Create(Icons.Trophy, LocIDs.Challenges, LocIDs.New, LocIDs.None, GoToChallenges));

    protected override void OnPreEnable()
    {
        // The panel beneath is worked out from the last result rather than passed in. PanelFor
        // must return a value here, as a null would throw.
        toDisable = UI_EOR.PanelFor(BattleType.Campaign, MasterManager.BattleManager.LastLevelCompleted)!.Value;
        // The idle chest's row stays visible either way and just changes its mark.
        idleChestContainer.Initialise(MasterManager.RewardsManager.IdleChestAtCapacity);
        ShowChest(epicChestContainer, ChestTypes.EpicChest);
        ShowChest(basicChestContainer, ChestTypes.BasicChest);
        // These last two rows appear when something waits, so they are given full: true and their
        // empty mark needs no text.
        missionsContainer.Shown(MasterManager.MissionManager.HasCompletedUnclaimedMissions()).Initialise(full: true);
        challengesContainer.Shown(MasterManager.ChallengesContainer.ExistsUnviewedContainer()).Initialise(full: true);
    }

    protected override void OnUpdate()
    {
        if (BackPressed())
            Close();
    }

    static CalloutItem Filling(Sprite icon, LocIDs name, LocIDs whenFull, Action go) =>
        CalloutItem.Create(icon, name, whenFull, LocIDs.Menu_Chest_Filling, go);

    // A chest the player does not hold hides its row, and the && then skips the time lookup. A
    // held chest counts as ready at 0 or less; with 30 left it shows as filling.
    static void ShowChest(CalloutItem item, ChestTypes chest)
    {
        var isHeld = MasterManager.InventoryManager.HasEnoughChests(1, chest);
        item.Shown(isHeld).Initialise(isHeld && MasterManager.RewardsManager.GetTimeRemaining(chest) <= 0);
    }

    static void Close() => PanelManager.DisablePanel(PanelID.Callouts);

    // The dialog closes without its transition, then the round's panel gives way to the target,
    // and last the navigation tab is set to match.
    void AreaSwitch(PanelID target, UI_Nav.NavIndexes tab)
    {
        PanelManager.DisablePanel(PanelID.Callouts, skipTransition: true);
        BattleRoads.ToMenu(toDisable, target);
        MasterManager.UIManager.nav.PressNavIcon(tab, suppressOnNextEnable: true);
    }
}
