namespace Vexmar.Game;

/// <summary>The hub's way to the screens.</summary>
public sealed class UIManager : Component
{
    // Filled once by Initialise; a screen the scene lacks stays empty.
    public UI_CurrencyPanel currencyPanel { get; private set; } = null!;

    public UI_AnimalInfoPanel animalInfoPanel { get; private set; } = null!;

    public UI_RewardScreen rewardMoment { get; private set; } = null!;

    public UI_MainMenuScreen mainMenuScreen { get; private set; } = null!;

    public UI_HUD uiHud { get; private set; } = null!;

    public UI_BattlefieldSetUp battleFieldSetup { get; private set; } = null!;

    public UI_CollectionScreen collectionScreen { get; private set; } = null!;

    public UI_MissionsScreen missionsScreen { get; private set; } = null!;

    public UI_MissionNotifier missionNotifier { get; private set; } = null!;

    public UI_NewAnimalUnlock newAnimalUnlock { get; private set; } = null!;

    public UI_NewCard newCard { get; private set; } = null!;

    public UI_Nav nav { get; private set; } = null!;

    public UI_StageSelect stageSelect { get; private set; } = null!;

    public UI_StoreScreen storeScreen { get; private set; } = null!;

    public UI_TreeOfLife treeOfLife { get; private set; } = null!;

    public UI_PvpMain pvpMain { get; private set; } = null!;

    /// <summary>Never filled: the sign-in screen is opened by its id alone.</summary>
    public UI_Login? login => null;

    public UI_UserProfile userProfile { get; private set; } = null!;

    public UI_BattlePass battlePass { get; private set; } = null!;

    /// <summary>Once, by the hub, after the screens have registered.</summary>
    public void Initialise()
    {
        currencyPanel = Screen<UI_CurrencyPanel>(PanelID.Currency);
        animalInfoPanel = Screen<UI_AnimalInfoPanel>(PanelID.CollectionDetails);
        rewardMoment = Screen<UI_RewardScreen>(PanelID.Unlock);
        mainMenuScreen = Screen<UI_MainMenuScreen>(PanelID.MainMenu);
        uiHud = Screen<UI_HUD>(PanelID.HUD);
        battleFieldSetup = Screen<UI_BattlefieldSetUp>(PanelID.BattlefieldSetUp);
        collectionScreen = Screen<UI_CollectionScreen>(PanelID.Collection);
        missionsScreen = Screen<UI_MissionsScreen>(PanelID.Missions);
        missionNotifier = Screen<UI_MissionNotifier>(PanelID.DailyQuestProgress);
        newAnimalUnlock = Screen<UI_NewAnimalUnlock>(PanelID.NewAnimalUnlock);
        newCard = Screen<UI_NewCard>(PanelID.NewCard);
        nav = Screen<UI_Nav>(PanelID.Nav);
        stageSelect = Screen<UI_StageSelect>(PanelID.StageSelect);
        storeScreen = Screen<UI_StoreScreen>(PanelID.Store);
        treeOfLife = Screen<UI_TreeOfLife>(PanelID.TreeOfLife);
        pvpMain = Screen<UI_PvpMain>(PanelID.PvpMain);
        userProfile = Screen<UI_UserProfile>(PanelID.UserProfile);
        battlePass = Screen<UI_BattlePass>(PanelID.BattlePass);
    }

    /// <summary>Leaves a screen that cannot go on without the backend, and says why. Any other screen is left alone.</summary>
    /// <remarks>
    /// The scenery tells whether the player is on the battlefield. The history does not: while a battle's set-up waits to open,
    /// its top is still the screen that the player left, which may be one of the arena's.
    /// </remarks>
    public void ForPlayFabDisconnected()
    {
        if (MasterManager.AreaManager.currentMenuArea == MenuAreas.GameArea)
        {
            // A battle of the campaign or of a challenge goes on without the backend.
            if (FightArea.Instance?.BattleType is not (BattleType.PvP or BattleType.PvPSetup))
                return;

            AbandonBattle();
        }
        else if (!NeedsBackend(PanelManager.PeekActivePanel()))
        {
            return;
        }

        PanelManager.DisableAllPanelsInstant();
        PanelManager.ClearNavigationHistory();
        PanelManager.EnablePanel(PanelID.MainMenu, instant: true);
        MasterManager.InputManager.ChangeState(InputStates.MainMenu);
        Audio.Play("MUSIC_MainMenu");
        PopupManager.CancelAllPopups();
        missionNotifier.Forget();
        StartRoutine(SayConnectionFailed());
    }

    /// <summary>No screen has a variant under test at present.</summary>
    public void SetPanelABVariants() { }

    // An advert covers the whole window, so the news waits until the player is back from it.
    static IEnumerator SayConnectionFailed()
    {
        while (AdManager.IsShowingAd)
            yield return null;

        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.FailedConnection), allowDuplicate: true);
    }

    static T Screen<T>(PanelID panel)
        where T : class => PanelManager.GetPanel<T>(panel)!;

    static void AbandonBattle()
    {
        AdManager.ToggleBanner(false);

        // It may be left from the pause menu.
        (GameTime.Scale, MasterManager.Paused) = (1, false);
        MasterManager.InventoryManager.EndRound();
        MasterManager.BattleManager.EraseArmies();
        MasterManager.ArmyManager.ModifyAllAvailable(false);
        MasterManager.AnimalPool.DisableAll();
        MasterManager.ProjectilePool.DisableAll();
        MasterManager.AreaManager.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
    }

    static bool NeedsBackend(PanelID screen) =>
        screen is PanelID.IdleRewards or PanelID.PvpMain or PanelID.BattlePass or PanelID.PvpHistory or PanelID.PvpWhileYouWereAway
            or PanelID.Leaderboard;
}
