using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>The world with no screen over it: every palette as a diorama and as a battlefield, the challenges, and battles.</summary>
sealed class WorldPages : IGalleryChapter
{
    const int UsualLevel = 11;

    static readonly Animals[] army = [Animals.Boar, Animals.Fox, Animals.Penguin, Animals.Chicken, Animals.Cobra, Animals.Elephant, Animals.Dog];

    static AreaManager World => MasterManager.AreaManager;

    public IEnumerable<GalleryPage> Pages =>
    [
        .. from area in Enum.GetValues<Areas>()
        from palette in Enumerable.Range(0, EnvironmentRecipe.Of(area).Palettes.Length)
        from page in new[]
        {
            Page($"menu-{area}-{palette}", 6 + palette, () => Dress(area, palette)),
            Page($"field-{area}-{palette}", 1, () => SetUp(UsualLevel, () => Dress(area, palette))),
        }
        select page,
        .. Enumerable.Range(0, ChallengeRecipe.Obstacles.Length).Select(set => Page($"challenge-{set}", 1, () => Challenge(set))),
        Page("first-level", 1, () => SetUp(0)),
        Page("largest-grids", 1, () => SetUp(UsualLevel, () => Level.levelGridSize = new Int2(7, 7))),
        Page("top-view", 1, () =>
        {
            SetUp(UsualLevel);
            BattlefieldCamera.instance!.LerpToPreroundPosition(1, toSortie: true);
        }),
        Page("mid-battle", 4, () => Fight(UsualLevel)),
        Page("boss-set-up", 1, () => SetUp(BossLevel())),
        Page("boss-battle", 4, () => Fight(BossLevel())),
        Page("full-chest", 5, () => MenuDiorama.activeInstance!.ChestIsFull = true),
        Page("clouds", 0.42, () => World.SetupArea(new Level { environmentArea = Areas.Beach }, PanelID.MainMenu)),
    ];

    static Level Level => MasterManager.LevelManager.currentCampaignLevel;

    /// <summary>Shows the battlefield as its battle view does.</summary>
    public static void Watch()
    {
        var camera = BattlefieldCamera.instance!;
        camera.LerpToBattlefieldPosition();
        camera.ResetZoom();
        camera.StartAutoTracking();
    }

    static GalleryPage Page(string name, double seconds, Action stage) =>
        new($"world-{name}", player =>
        {
            player.Game.WaitFor("the managers", () => MasterManager.Initialized);
            stage();
            PanelManager.DisableAllPanelsInstant();
            player.Wait(seconds);
        });

    static void Dress(Areas area, int palette) =>
        World.SetupArea(new Level { environmentArea = area, paletteIndex = palette }, PanelID.Splash, initialSetup: true);

    static int BossLevel()
    {
        for (var index = 0; !Level.hasBoss; index++)
            MasterManager.LevelManager.SetCurrentLevelIndex(index);
        return Level.levelIndex;
    }

    static void SetUp(int level, Action? alter = null, Level? challenge = null)
    {
        MasterManager.LevelManager.SetCurrentLevelIndex(level);
        Dress(Level.environmentArea, Level.paletteIndex);
        World.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        alter?.Invoke();
        FightArea.Instance!.SetUpFightArea(challenge ?? Level, challenge is null ? BattleType.Campaign : BattleType.Challenge);
        foreach (var (index, species) in army.Take(level).Index())
            MasterManager.ArmyManager.AddToArmy((int)species, 1 + index % 2, addToNewAnimals: true, addToMissionProgress: false, tryAddToPool: true);
        FightArea.Instance.PlaceNewAnimalQueueOnGrid();
        BattlefieldCamera.instance!.SetToStartPos();
        BattlefieldCamera.instance.ResetZoom();
    }

    static void Challenge(int obstacles)
    {
        var level = new Level
        {
            challengeLevel = ChallengeLevel.ForestFrenzy + obstacles % 3,
            challengeIndex = obstacles,
            floorIndex = obstacles / 2,
            levelGridSize = Global.pvpGridSize,
            gridDistanceFromPlayer = 6,
        };
        SetUp(UsualLevel, () => World.SwitchToChallengeArea(level), level);
    }

    static void Fight(int level)
    {
        SetUp(level);
        MasterManager.BattleManager.StartBattle();
        Watch();
    }
}
