namespace Vexmar.Game;

/// <summary>The bar of five tabs below the menus.</summary>
public sealed partial class UI_Nav()
    : ScreenScript(new Panel(PanelID.Nav) { addToNavigationHistory = false, hearsBetweenScreens = true }, Entrance.FromBottom)
{
    /// <summary>What a screen beneath it keeps clear.</summary>
    public const float Height = 190;

    const string Unselected = "Unselected", PressedTrigger = "Pressed", UnSelectedTrigger = "UnSelected";
    const NavIndexes startingIndex = NavIndexes.Home;

    bool supressOnEnable;
    int shownSaleSeconds;

    public enum NavIndexes
    {
        Store,
        Collection,
        Home,
        Challenges,
        Arena,
    }

    public int currentIndex { get; private set; } = (int)startingIndex;

    static bool ChallengesAreLocked => MasterManager.LevelManager.CurrentCampaignLevelIndex < Global.challengesUnlockLevel;

    /// <summary>Marks a tab for a screen that has been opened some other way.</summary>
    /// <param name="indexPressed">The tab.</param>
    /// <param name="suppressOnNextEnable">The bar is about to open, and need not play the press a second time.</param>
    public void PressNavIcon(NavIndexes indexPressed, bool suppressOnNextEnable)
    {
        supressOnEnable = suppressOnNextEnable;
        UpdateAnimators(indexPressed);
    }

    public void UpdateAnimators(NavIndexes indexPressed)
    {
        if ((int)indexPressed == currentIndex)
            return;

        Trigger(UnSelectedTrigger);
        currentIndex = (int)indexPressed;
        Trigger(PressedTrigger);
    }

    public PanelID GetCurrentlyActivePanel() => PanelOf((NavIndexes)currentIndex);

    protected override void OnCreate()
    {
        // Escape and the screens' own buttons also change the tab.
        foreach (var tab in Enum.GetValues<NavIndexes>().Where(tab => tab != NavIndexes.Arena))
        {
            var panel = PanelOf(tab);
            var mark = () => UpdateAnimators(tab);
            PanelManager.SubscribePreEnable(panel, mark);
            WhenDestroyed(() => PanelManager.UnsubscribePreEnable(panel, mark));
        }
    }

    protected override void OnPreEnable() => WhenEnabled();

    protected override void OnReturned() => WhenEnabled();

    protected override void OnUpdate()
    {
        var seconds = currentIndex == (int)NavIndexes.Store && TimedSale.IsRunning ? (int)TimedSale.SecondsLeft : 0;
        saleObject.Active = seconds > 0;
        if (seconds > 0 && seconds != shownSaleSeconds)
            saleObjectText.SetSubstituteStrings(Global.LargeTimeFormattedString(shownSaleSeconds = seconds));
    }

    static PanelID PanelOf(NavIndexes tab) =>
        tab switch
        {
            NavIndexes.Store => PanelID.Store,
            NavIndexes.Collection => PanelID.Collection,
            NavIndexes.Challenges => PanelID.Challenges,
            NavIndexes.Arena => MasterManager.IsPvpEnabled ? PanelID.PvpMain : PanelID.Missions,
            _ => PanelID.MainMenu,
        };

    void WhenEnabled()
    {
        challengesLocked.Active = ChallengesAreLocked;
        challengesUnlocked.Active = !challengesLocked.Active;

        var hasArena = MasterManager.IsPvpEnabled;
        (forPvpEnabled.Active, forPvpDisabled.Active) = (hasArena, !hasArena);
        arenaUnlocked.Active = hasArena && MasterManager.IsPvpUnlocked;
        arenaLocked.Active = hasArena && !arenaUnlocked.Active;

        if (!supressOnEnable)
        {
            buttonAnimators[currentIndex].Play(Unselected);
            Trigger(PressedTrigger);
        }

        supressOnEnable = false;
    }

    void OnTabClicked(NavIndexes tab)
    {
        // A tab that is on its way can give way to another; any other screen would open beside it.
        if (PanelManager.IsBetweenScreens && !PanelManager.IsPanelPendingEnable(GetCurrentlyActivePanel()))
            return;

        if (tab == NavIndexes.Challenges && ChallengesAreLocked)
            UI_ChallengesLocked.OnClick();
        else if (tab == NavIndexes.Arena && arenaLocked.Active)
            UI_ArenaLocked.OnClick();
        else if (!PanelManager.IsPanelEnabledCheckAll(PanelOf(tab)))
            Open(tab);
    }

    // Tabs lie side by side, not on top of each other: Escape leads home from any of them.
    void Open(NavIndexes tab)
    {
        var target = PanelOf(tab);
        PanelID[] leaving = [GetCurrentlyActivePanel(), PanelManager.PeekActivePanel()];
        UpdateAnimators(tab);
        PanelManager.CreateNavHistoryFromPanel(PanelID.MainMenu);
        PanelManager.TransitionMultiple(leaving.Where(panel => panel != target && PanelManager.PanelExists(panel)), [target]);
    }

    // A hidden bar keeps its triggers, and only the last one should count when it returns.
    void Trigger(string trigger)
    {
        var animator = buttonAnimators[currentIndex];
        animator.ResetTrigger(trigger == PressedTrigger ? UnSelectedTrigger : PressedTrigger);
        animator.SetTrigger(trigger);
    }
}
