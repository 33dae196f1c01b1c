namespace Vexmar.Game;

/// <summary>The hub of the main scene: hands out its managers, starts them in order, and saves when the player leaves.</summary>
public sealed partial class MasterManager : Component
{
    static MasterManager? registered;

    static MasterManager() => App.Starting += () => Initialized = Paused = NewSessionFlag = false;

    public static MasterManager? Instance => registered = registered.Alive() ?? Global.FindObjectOfType<MasterManager>();

    /// <summary>Every manager is ready, and the backend has answered or failed to.</summary>
    public static bool Initialized { get; private set; }

    public static bool Quitting => App.IsQuitting;

    /// <summary>The pause menu is up: units, projectiles and food stand still.</summary>
    public static bool Paused { get; set; }

    /// <summary>After the panels have registered, before anything that needs a manager.</summary>
    protected override int StartOrder => -100;

    /// <summary>Plays the whole start-up again, in this process.</summary>
    public static void RestartGame()
    {
        PanelManager.ClearStaticValues();
        Notifier.ClearNotfiers();
        Scene.Load(LoadingScene.Name);
    }

    /// <summary>The order matters: each manager may use those before it.</summary>
    public AsyncResult<bool> InitialiseManagers()
    {
        uiCamera = Scene.FindTagged(UICameraTag)?.Find<Camera>();
        registered = this;
        Global.Initialise();
        this.Listen(ApplicationEvent.UpdateNotifications, (_, _, _) => Notifier.UpdateNotifiers());
        if (!localisedNameLibrary.HasEntries)
            localisedNameLibrary.Init();
        spriteLibrary.Initialise();
        saveManager.Initialise();
        ProcessSessionDetection(isOpen: true, force: true);
        Variables.Init();
        projectilePool.Initialise();
        flyoutManager.Initialise();
        treeOfLife.Initialise();
        uiManager.Initialise();
        animalsContainer.Initialise();
        levelManager.Initialise();
        armyManager.Initialise();
        proceduralLevelGenerator.Initialise(animalsContainer);
        inventoryManager.Initialise();
        rewardsManager.Initialise();
        missionManager.Initialise();
        battleManager.Initialise();
        challengesContainer.Initialise();
        storeInfo.Initialise();
        animalPool.Initialise();
        areaManager.Initialise();
        InitialiseSettings();
        uiManager.currencyPanel?.UpdateCurrencyOnScreen();
        return JoinBackend();
    }

    protected override void OnCreate() => App.TargetFrameRate = 60;

    protected override void OnStart()
    {
        if (Instance == this)
            InitialiseManagers();
        else
            Destroy();
    }

    protected override void OnDisable()
    {
        if (!Initialized || registered != this)
            return;

        Initialized = false;

        // When another save has been put in the store, nothing of this scene's game belongs in it.
        if (!saveManager.MirrorsStore)
            return;

        if (armyManager.Alive() is null)
        {
            Logger.DebugLogError(this, "Couldn't validate army on quit, Army Manager is null!");
        }
        else
        {
            armyManager.ValidateArmy(ArmyType.Campaign, errorsOnly: false);
            saveManager.SaveCurrentFormation(armyManager.CurrentFormation);
        }

        inventoryManager.EndRound();
        saveManager.SaveToPrefs();
        if (Quitting)
            DataBackupUtility.FinishBeforeQuit();
    }
}
