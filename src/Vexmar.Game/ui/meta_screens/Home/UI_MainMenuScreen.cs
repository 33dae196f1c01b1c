namespace Vexmar.Game;

/// <summary>The home screen, over the diorama. It is rebuilt whenever it opens, and whenever the window regains focus.</summary>
public partial class UI_MainMenuScreen()
    : ScreenScript(new Panel(PanelID.MainMenu) { panelsToShow = [PanelID.Nav, PanelID.Currency], allowAndroidBackButton = false })
{
    const string CoinIn = "ANM CoinIn";

    int previousMinute, shownSaleSeconds;

    protected static int CampaignLevel => MasterManager.LevelManager.CurrentCampaignLevelIndex;

    static RewardsManager Rewards => MasterManager.RewardsManager;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    public virtual void WhenEnabled()
    {
        MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Home, suppressOnNextEnable: false);
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        if (ChestTutorialIsDue)
            Rewards.SkipChestTimer(ChestTypes.BasicChest);

        levelText.SetSubstituteStrings(CampaignLevel + 1);
        UpdateSale();
        UpdateChestUI();
        Rewards.UpdateIdleChest();
        UpdateIdle();
        UpdateSpinWheel();
        UpdateTreeButtons();
        UpdatePassButtons();

        // The menu makes way for the growing tree, and greets the player when it returns.
        if (MasterManager.AreaManager.CheckForTreeOfLifeUpgrade())
            return;

        var newAnimal = Rewards.ShowAnimalUnlock();
        Compensate();
        if (!StartTutorial())
            Greet(newAnimal);
    }

    public virtual void GoToBattleground() => OpenStageSelect();

    public void GoToStore()
    {
        PanelManager.SwitchToScreen(PanelID.MainMenu, PanelID.Store);
        MasterManager.UIManager.nav.PressNavIcon(UI_Nav.NavIndexes.Store, suppressOnNextEnable: false);
    }

    public void UpdateIdle()
    {
        (idleFilling.Active, idleFull.Active) = (!Rewards.IdleChestAtCapacity, Rewards.IdleChestAtCapacity);
        // Any shorter, the bar would be a sliver that pokes out of its track's round end.
        const float Shortest = 0.18f;
        idleSlider.Fraction = Rewards.IdleProgress > 0 ? float.Lerp(Shortest, 1, Rewards.IdleProgress) : 0;
        idleCoins.Value = Rewards.CurrentIdleCoinCoffiers;
    }

    /// <summary>The home screen draws no map of the levels, so a jump of the current level leaves it as it is.</summary>
    public void UpdateProgressNodes(bool debug) { }

    /// <summary>A coin from the diorama's skirmish is on its way to the idle chest.</summary>
    public void ToggleIdleAnimator() => idleAnimator.Play(CoinIn);

    protected static void OpenStageSelect() => PanelManager.SwitchToScreen(PanelID.MainMenu, PanelID.StageSelect);

    protected override void OnPreEnable() => WhenEnabled();

    protected override void OnPostEnable() => MasterManager.AreaManager.ActivateDiorama();

    protected override void OnPostDisable()
    {
        MasterManager.BattlePassManager.OnBattlePassActivated -= BattlePassActivatedCallback;
        MenuDiorama.activeInstance?.DisableAudio();
    }

    protected override void OnReturned() => WhenEnabled();

    protected override void OnUpdate()
    {
        if (!IsTeaching && !IsBeneathAnotherScreen() && BackPressed())
            AskToQuit();

        if (App.LocalNow.Minute != previousMinute)
        {
            previousMinute = App.LocalNow.Minute;
            Rewards.UpdateIdleChest();
            UpdateIdle();
        }

        // In a game left running, the badge lights, and no battle counts towards a set that has expired.
        MasterManager.MissionManager.CheckForNewMissions();
        basicChest.CountDown();
        epicChest.CountDown();
        UpdateSpinWheel();
        UpdateSale();
    }

    protected override void OnLateUpdate()
    {
        if (MenuDiorama.activeInstance is { } diorama)
            idleSign.PlaceOver(diorama.chestAnimator.Object.Position, MasterManager.AreaManager.GetCamera(MenuAreas.Menu));
    }

    static bool IsBeneathAnotherScreen() =>
        PanelManager.PeekActivePanel() is not PanelID.MainMenu and var top && PanelManager.IsPanelEnabled(top);

    static void AskToQuit() =>
        PopupManager.ShowOrEnqueuePopup(
            new(PopupIDs.YesNo, LocIDs.Quit, LocIDs.Exit_The_Game, App.Quit) { buttonTexts = [LocIDs.Confirm_Yes, LocIDs.Confirm_No] },
            allowDuplicate: true);

    static void Open(PanelID screen) => PanelManager.SwitchToScreen(PanelID.MainMenu, screen);

    void UpdateSale()
    {
        saleButton.Shown(TimedSale.IsRunning);
        if (TimedSale.IsRunning && shownSaleSeconds != (int)TimedSale.SecondsLeft)
            saleButtonTimer.SetSubstituteStrings(Global.LargeTimeFormattedString(shownSaleSeconds = (int)TimedSale.SecondsLeft));
    }
}
