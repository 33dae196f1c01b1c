namespace Vexmar.Game;

/// <summary>Switches between the menu and the battlefield, and dresses both in the environment of the current level.</summary>
public sealed partial class AreaManager : Component
{
    const string TransitionTrigger = "Transition";

    /// <summary>The remote switch for the season's decorations.</summary>
    public const string SeasonSetting = "ChristmasAssetsOn";

    /// <summary>By <see cref="MenuAreas"/>.</summary>
    public required Camera[] areaCameras;

    /// <inheritdoc cref="areaCameras"/>
    public required SceneObject[] areas;

    /// <summary>By <see cref="Areas"/>.</summary>
    public required EnvironmentAreaContainer[] environmentAreaContainers;

    public required ChallengeAreaContainer[] challengeAreaContainers;

    /// <summary>Cover the screen while the environment changes: on the way back to the menu, and otherwise.</summary>
    public required Animator blurAnimator, blurAnimatorFightArea;

    /// <summary>For a designer: pins one environment and palette.</summary>
    public bool overrideEnvironmentAndPalette;

    public int overridePalette;
    public Areas overrideEnvironment;

    /// <summary>The menu camera's pose when there is no Tree of Life to show.</summary>
    public required SceneObject menuCameraNoTOL;

    public required FightArea fightArea;

    EnvironmentAreaContainer? currentEnvironmentArea;

    internal EnvironmentAreaContainer? CurrentEnvironment => currentEnvironmentArea;

    protected override void OnEnable() => RemoteSettingsManager.OnSettingsUpdated += Redecorate;

    protected override void OnDisable() => RemoteSettingsManager.OnSettingsUpdated -= Redecorate;
    ChallengeAreaContainer? currentChallengeArea;
    PanelID postTransPanel;

    public Areas currentArea { get; private set; }

    public int currentPaletteIndex { get; private set; }

    public MenuAreas currentMenuArea { get; private set; }

    public void Initialise()
    {
        fightArea.Initialise();
        foreach (var environment in environmentAreaContainers)
        {
            environment.menuEnvironment = ABTestingManager.TOLOn ? environment.menuEnvironmentTol : environment.menuEnvironmentNoTol;
            environment.diorama = environment.menuEnvironment.Object.Get<MenuDiorama>();
        }

        if (!ABTestingManager.TOLOn)
        {
            var camera = GetCamera(MenuAreas.Menu).Object;
            (camera.Position, camera.Rotation) = (menuCameraNoTOL.Position, menuCameraNoTOL.Rotation);
        }

        if (overrideEnvironmentAndPalette)
            SetupOverrideArea();
        else
            SetupArea(MasterManager.LevelManager.GetCurrentCampaignLevel(), PanelID.Splash, initialSetup: true, returningToMenu: false);
        SetTreeUpgradeLevel(OwnedTreeLevel, showFX: false);
    }

    public Camera GetCamera(MenuAreas area) => areaCameras[(int)area];

    public Sprite GetAreaIcon(Areas area, int paletteIndex) => environmentAreaContainers[(int)area].areaIcons[paletteIndex];

    public void SwitchArea(MenuAreas from, MenuAreas to)
    {
        if (overrideEnvironmentAndPalette)
            return;

        GetCamera(from).Enabled = areas[(int)from].Active = false;
        GetCamera(to).Enabled = areas[(int)to].Active = true;
        currentMenuArea = to;
        ShowOwnedTree();
        if (to == MenuAreas.Menu)
            ActivateDiorama();
    }

    /// <summary>Shows the level's environment, behind the clouds if it is another one, and then opens the panel.</summary>
    public void SetupArea(Level newLevel, PanelID panelToEnable, bool initialSetup = false, bool returningToMenu = false)
    {
        if (overrideEnvironmentAndPalette)
            return;

        postTransPanel = panelToEnable;
        if (!initialSetup && (newLevel.environmentArea, newLevel.paletteIndex) == (currentArea, currentPaletteIndex))
        {
            EnablePostTransitionPanel();
            return;
        }

        (currentArea, currentPaletteIndex) = (newLevel.environmentArea, newLevel.paletteIndex);
        if (initialSetup)
        {
            ChangeArea();
            EnablePostTransitionPanel();
        }
        else
            (returningToMenu ? blurAnimator : blurAnimatorFightArea).SetTrigger(TransitionTrigger);
    }

    public void ChangeArea()
    {
        HideEnvironment();
        var environment = environmentAreaContainers[(int)currentArea];
        environment.diorama.Initialise();
        Show(environment, currentPaletteIndex);
        Audio.Play(environment.ambienceName);
        UpdateTOLTextures();
        ActivateDiorama();
    }

    public void EnablePostTransitionPanel() => PanelManager.EnablePanel(postTransPanel);

    public void SwitchToChallengeArea(Level level)
    {
        HideEnvironment();
        currentChallengeArea = challengeAreaContainers.Last(container => container.challenge == level.challengeLevel);
        var scenery = currentChallengeArea.fightAreaEnvironment;
        scenery.Object.Active = true;
        scenery.SetupChallengeEnvironment(level.challengeIndex, level.floorIndex);
        scenery.UpdateColourPalette(currentChallengeArea.areaColourPalette, currentChallengeArea.skyColour);
    }

    public void ReturnFromChallengeArea() => ChangeArea();

    public void ActivateDiorama() => currentEnvironmentArea?.diorama.Activate();

    public void ResumeDiorama() => currentEnvironmentArea?.diorama.Resume();

    /// <summary>Fits the scenery and the view to grids that have just been laid out.</summary>
    public void UpdateGroundTextureOffset(int gridSize_x, int gridSize_y)
    {
        // Every environment, since the next level's grids are laid out before the clouds have brought its scenery.
        var sceneries = currentChallengeArea is { } challenge
            ? [challenge.fightAreaEnvironment]
            : environmentAreaContainers.Select(environment => environment.fightAreaEnvironment);
        foreach (var scenery in sceneries)
        {
            scenery.SetGroundMatEven(gridSize_x % 2 == 0, gridSize_y % 2 == 0);
            scenery.FitAround(FieldBounds.Current);
        }

        BattlefieldCamera.instance?.FrameField();
    }

    void SetupOverrideArea()
    {
        HideEnvironment();
        Show(environmentAreaContainers[(int)overrideEnvironment], overridePalette);
    }

    void Show(EnvironmentAreaContainer environment, int palette)
    {
        currentEnvironmentArea = environment;
        foreach (var scenery in new[] { environment.fightAreaEnvironment, environment.menuEnvironment })
        {
            scenery.Object.Active = true;
            scenery.UpdateColourPalette(environment.areaColourPalettes[palette], environment.skyColour[palette]);
        }

        Redecorate();
    }

    /// <summary>The season's decorations stand exactly while the remote switch for them is on, also after a late answer.</summary>
    void Redecorate()
    {
        foreach (var decorations in currentEnvironmentArea?.christmasAssets ?? [])
            decorations.Active = RemoteSettingsManager.GetBool(SeasonSetting);
    }

    void HideEnvironment()
    {
        currentChallengeArea?.fightAreaEnvironment.Object.Active = false;
        currentChallengeArea = null;
        if (currentEnvironmentArea is not { } shown)
            return;

        shown.fightAreaEnvironment.Object.Active = shown.menuEnvironment.Object.Active = false;
        Audio.Stop(shown.ambienceName);
    }
}
