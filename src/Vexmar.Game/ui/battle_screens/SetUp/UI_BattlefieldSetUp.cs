/*
 * Runs the screen from its opening until a battle starts or the player goes back to a menu.
 * OnPreEnable takes the level from FightArea, fills in titles, counts and buttons, starts any
 * lesson, and then listens for currency and army changes; OnPostDisable stops listening and
 * uploads changed armies. UpdateButtons decides what can be pressed from the battle type, the
 * lessons and whether the barracks are open. The lesson code shares currentLevel, so it has to be
 * set before anything else on opening.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>The screen before a battle, on which the army is arranged, merged and added to. It also edits the arena's army.</summary>
public sealed partial class UI_BattlefieldSetUp() : ScreenScript(
    new Panel(PanelID.BattlefieldSetUp)
    {
        allowAndroidBackButton = false,
        panelsToShow = [PanelID.Flyouts, PanelID.Currency],
        panelsNotToShow = [PanelID.Nav],
    })
{
    const int DefaultBannerLevel = 20;

    // Null until the screen first opens; until then StartBattle does nothing and the lessons'
    // level tests come out false.
    Level? currentLevel;

    static BattleType BattleType => FightArea.Instance!.BattleType;

    static ArmyManager Army => MasterManager.ArmyManager;

    static BattleManager Battle => MasterManager.BattleManager;

    static InventoryManager Inventory => MasterManager.InventoryManager;

    static int CampaignLevel => MasterManager.LevelManager.CurrentCampaignLevelIndex;

    public static bool IsBattlePVP(BattleType battleType) => battleType is BattleType.PvP or BattleType.PvPSetup;

    public void StartBattle()
    {
        // A battle cannot start while the player is still holding an animal.
        if (currentLevel is null || MasterManager.InputManager.HasAnimal)
            return;

        OfferBanner();
        // Barracks filled exactly to capacity pass; one animal more stops the battle and shows the
        // popup instead.
        if (Army.AmountInBarracks > UI_BarracksSize.Capacity)
        {
            ShowExpandStablePopupFull();
            return;
        }

        if (currentLevel.hasBoss)
            bossTitleAnimator.SetTrigger(Exit);
        Battle.StartBattle();
    }

    public void ReturnToMenu()
    {
        // An empty arena formation blocks the way out only when ArmySize is above 1; with 0 or 1
        // the player may leave it empty.
        if (BattleType == BattleType.PvPSetup && Army.PvpFormation is [] && Army.ArmySize > 1)
        {
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.Default, LocIDs.Arena_Warning, LocIDs.Arena_Message_EmptyArmy));
            return;
        }

        var areas = MasterManager.AreaManager;
        // The battle type picks the menu to land on: challenges have their own, both arena types
        // share PvpMain, and the rest go to the main menu.
        var menu = BattleType == BattleType.Challenge ? PanelID.Challenges : IsBattlePVP(BattleType) ? PanelID.PvpMain : PanelID.MainMenu;
        PanelManager.DisablePanel(PanelID.BattlefieldSetUp);
        if (BattleType == BattleType.Challenge)
            areas.ReturnFromChallengeArea();

        AdManager.ToggleBanner(false);
        Battle.EraseArmies();
        areas.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
        areas.SetupArea(MasterManager.LevelManager.GetCurrentCampaignLevel(), menu, initialSetup: false, returningToMenu: true);
        MasterManager.InputManager.ChangeState(InputStates.MainMenu);
        Audio.Play("MUSIC_MainMenu");
        // After a challenge level the history is rebuilt with the main menu as its one entry, so
        // going back does not retrace the earlier panels.
        if (currentLevel is { challengeLevel: not ChallengeLevel.None })
        {
            PanelManager.ClearNavigationHistory();
            PanelManager.AddToNavigationHistory(PanelID.MainMenu);
        }
    }

    // Runs on opening and again on each merge through OnAnimalMerged. The counts are written at
    // once; the strength figures wait for the end of the frame.
    public void UpdateUnitNumbers()
    {
        (playerCount.Text, enemyCount.Text) = ($"{Battle.PlayerArmySize}", $"{Battle.EnemyArmySize}");

        // A merge tells of itself before the unit on the field has its new rank.
        this.ExecuteAtEndOfFrame(() =>
        {
            MasterManager.ProceduralLevelGenerator.GetStatsForUnits(Army.CurrentEditingFormation, out var dps, out var health);
            armyStatDisplay.ShowStats(dps, health);
        });
    }

    protected override void OnPreEnable()
    {
        // Set first because ShowTitle, the buttons and the lessons below all depend on the level.
        currentLevel = FightArea.Instance!.CurrentLevel!;
        pendingArmyUpdates.Clear();
        ShowTitle(currentLevel);
        // ShowHideBarracks is a toggle, so without the Active test it would close barracks that
        // are already open.
        if (BattleType == BattleType.PvPSetup && !barracks.Active)
            ShowHideBarracks();

        ShowArmyAndBattleType();
        UpdateUnitNumbers();
        UpdateBarracksCount();
        UpdateMergeAllButton();
        // The buying lesson may add coins before the currency handler is attached below, so the
        // card button is refreshed right after it.
        StartTutorials();
        UpdateCardButton();
        CheckIfShouldShowExternalChanges();

        // Detaching a handler that is not attached does nothing, so this keeps each handler
        // attached once even if the screen opens twice without closing.
        Unsubscribe();
        Inventory.onUpdateCurrencies += UpdateCardButton;
        Army.OnAnimalMerged += UpdateUnitNumbers;
        Army.OnArmyChanged += UpdateMergeAllButton;
    }

    protected override void OnPostDisable()
    {
        Unsubscribe();
        UploadChangedArmies();
        if (barracks.Active)
            ShowHideBarracks();
        if (Army.CurrentArmyType != ArmyType.Campaign)
            ExternalChangeNotifierSeen(Army.CurrentArmyType);
    }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(Key.Escape) || !CanGoBack() || !BackPressed())
            return;

        // Back closes open barracks before it leaves the screen. In the arena types it leaves at
        // once, and on a tutorial level with the barracks closed it does nothing.
        if (barracks.Active && !IsBattlePVP(BattleType))
            ShowHideBarracks();
        else if (!IsTutorialLevel)
            ReturnToMenu();
    }

    static void OfferBanner()
    {
        var config = AnalyticsManager.FirebaseConfigAccessor;
        // ignoreAdStops skips both the remote switch and the level limit. The limit itself is
        // allowed: at 20, campaign index 19 gets no banner and 20 does.
        if (!AdManager.ignoreAdStops && !config.GetBool(RemoteParameter.BannerAdsOn, true))
            Log.Info("Banner Ads not showing due to being turned off by remote settings");
        else if (!AdManager.ignoreAdStops && CampaignLevel < config.GetInt(RemoteParameter.BannerAdsLevelUnlock, DefaultBannerLevel))
            Log.Info("Banner Ads not showing due to campaign level being not high enough");
        else
        {
            Log.Info("Attempting to show banner ads");
            AdManager.ToggleBanner(true);
        }
    }

    bool CanGoBack() => !ftueActive && !MasterManager.InputManager.HasAnimal && !InputManager.IsAnyPanelOverField;

    void ShowTitle(Level level)
    {
        // Campaign and challenge battles use the campaign army; the arena types keep whichever
        // army type was already chosen.
        if (BattleType is BattleType.Campaign or BattleType.Challenge)
            CurrentEditingPvpArmy = ArmyType.Campaign;

        var title = BattleType switch
        {
            BattleType.Campaign => LocIDs.Level_And_Number,
            BattleType.Challenge or BattleType.PvP => LocIDs.PVP_Attack,
            BattleType.PvPSetup => LocIDs.PVP_EditArmy,
            _ => LocIDs.None,
        };
        // An unknown battle type is logged, but the screen still opens, without a title.
        if (title == LocIDs.None)
            Log.Error($"Unable to determine enabled action based on an unknown battle type of '{BattleType}'.");

        // The index counts from 0, so index 4 is shown as 5.
        levelText.SetNewLocID(title, level.levelIndex + 1);
        (bossUI.Active, unitsUI.Active) = (level.hasBoss, !level.hasBoss && BattleType != BattleType.PvPSetup);
        // Puts the boss title back to rest after the Exit that StartBattle triggers, so it can be
        // seen on the next opening.
        bossTitleAnimator.Play(Rest);
        bossUI.Scale = 1;
        bossName.SetNewLocID(level.bossName);
    }

    /// <summary>Shows the buttons that the tutorial has reached and this kind of battle allows.</summary>
    void UpdateButtons()
    {
        // Means "not an arena type", so it is true for challenges as well as the campaign.
        var inCampaign = !IsBattlePVP(BattleType);
        backButton.Active = SeenMergingFTUE && !IsTutorialLevel && (!barracks.Active || !inCampaign);
        barracksBackButton.Active = BattleType != BattleType.PvPSetup;
        barracksButton.Active = inCampaign && (SeenMergingFTUE || ftueToUpdate == MERGING_FTUE_PREF);
        luckyBoostButton.Active = inCampaign && IsReadyToShowLuckyBoost;
        // Reads luckyBoostButton.Active, so it must follow the line that sets it. The running
        // lesson counts too, because its flag is stored only when it ends.
        cardButton.Shown(inCampaign && !luckyBoostButton.Active && (SeenBuyingFTUE || ftueActive));
        progressSliderRootObject.Active = inCampaign && HasReachedLevelForLuckyBoost;
        fightButton.Interactable = strength.Active = !ftueActive;
        ftueHand.Active = CampaignLevel == 0;
    }

    void Unsubscribe()
    {
        Inventory.onUpdateCurrencies -= UpdateCardButton;
        Army.OnAnimalMerged -= UpdateUnitNumbers;
        Army.OnArmyChanged -= UpdateMergeAllButton;
    }
}
