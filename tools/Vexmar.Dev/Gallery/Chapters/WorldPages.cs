/*
 * Pictures the 3D world with the panels switched off: areas in their palettes, challenge fields,
 * camera positions and fights. Page gives each picture its frame: wait for the managers, stage the
 * scene, clear the panels, let time pass, and make a last change if there is one. The staging
 * actions build on each other, with Dress choosing the surroundings, SetUp adding a battlefield
 * and an army, and Fight starting the battle. Level and World are looked up anew at each use,
 * because every page runs in a game of its own.
 */
using Vexmar.Game;
using static Vexmar.Engine.Widgets;

namespace Vexmar.Dev;

/// <summary>The world with no screen over it: every palette as a diorama and as a battlefield, the challenges, and battles.</summary>
sealed class WorldPages : IGalleryChapter
{
    const int UsualLevel = 11;

    /// <summary>
    /// SetUp fields as many of these, from the front, as the level's index: none at level 0, and
    /// all seven at level 11.
    /// </summary>
    static readonly Animals[] army =
        [Animals.Boar, Animals.Fox, Animals.Penguin, Animals.Chicken, Animals.Cobra, Animals.Elephant, Animals.Dog];

    static AreaManager World => MasterManager.AreaManager;

    public bool ShowsScreens => false;

    /// <summary>
    /// Each palette of each area gives two pages, one of the menu diorama and one of the
    /// battlefield. Diorama pages wait 6 seconds plus the palette's number, so palette 2 is
    /// pictured after 8 seconds and the palettes are caught at different moments.
    /// </summary>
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
            // SetUp ends by putting the camera at its start, so camera moves have to come after
            // it, here and in the pages below.
            SetUp(UsualLevel);
            BattlefieldCamera.instance!.LerpToPreroundPosition(1, toSortie: true);
        }),
        Page("arena-army", 1, () =>
        {
            SetUp(UsualLevel);
            FightArea.Instance!.SetUpFightArea(new Level { levelGridSize = Global.pvpGridSize }, BattleType.PvPSetup);
            BattlefieldCamera.instance!.ChangeToPvpSetup();
        }),
        Page("mid-battle", 4, () => Fight(UsualLevel)),
        Page("zoomed-out", 2, () => Fight(UsualLevel), then: () =>
        {
            // Runs after the two seconds of fighting, not before, because it is passed as then.
            // Page steps one more frame afterwards so that the moved camera is drawn.
            BattlefieldCamera.instance!.Zoom(-100);
            BattlefieldCamera.instance.Pan(App.ScreenSize * 10);
        }),
        Page("midwinter", 3, () => Array.ForEach(World.environmentAreaContainers[0].christmasAssets, each => each.Active = true)),
        .. Enum.GetValues<Areas>().Select(area => Page($"no-tree-{area}", 3, () => WithoutTree(area))),
        Page("stage-art", 0.1, ShowStageArt),
        Page("boss-set-up", 1, () => SetUp(BossLevel())),
        Page("boss-battle", 4, () => Fight(BossLevel())),
        Page("full-chest", 5, () => MasterManager.SaveManager.SetInt(SavedInts.CurrentCoinCoffiers, 100_000, saveImmediately: false)),
        Page("clouds", 0.42, () => World.SetupArea(new Level { environmentArea = Areas.Beach }, PanelID.MainMenu)),
    ];

    static Level Level => MasterManager.LevelManager.currentCampaignLevel;

    /// <summary>
    /// The panels are cleared after staging, since staging may bring some up. The wait comes last
    /// so that it runs with the finished scene in view.
    /// </summary>
    static GalleryPage Page(string name, double seconds, Action stage, Action? then = null) =>
        new($"world-{name}", player =>
        {
            player.Game.WaitFor("the managers", () => MasterManager.Initialized);
            stage();
            PanelManager.DisableAllPanelsInstant();
            player.Wait(seconds);
            then?.Invoke();
            player.Game.Host.Step();
        });

    static void Dress(Areas area, int palette) =>
        World.SetupArea(new Level { environmentArea = area, paletteIndex = palette }, PanelID.Splash, initialSetup: true);

    /// <summary>
    /// Swaps in the treeless environment and takes the diorama from it before Dress sets the area
    /// up. The old object is switched off first, as it would no longer be reachable through the
    /// container.
    /// </summary>
    static void WithoutTree(Areas area)
    {
        var environment = World.environmentAreaContainers[(int)area];
        environment.menuEnvironment.Object.Active = false;
        environment.menuEnvironment = environment.menuEnvironmentNoTol;
        environment.diorama = environment.menuEnvironment.Object.Get<MenuDiorama>();
        Dress(area, 0);
    }

    static void ShowStageArt()
    {
        // Zip pairs icons and backgrounds by position and stops at the shorter list, so a picture
        // without a partner is left out.
        var tiles = World.environmentAreaContainers.SelectMany(area =>
            area.areaIcons.Zip(area.areaBackgrounds, (icon, background) => Picture(background, Picture(icon).Size(220, 220))));
        Scene.Add(RootCanvas("Stage art", 1000, Grid(2, 520, 290, tiles).At(Anchor.Centre)).Widget);
    }

    /// <summary>
    /// Tries indexes from 0 upwards until the current level has a boss, and leaves the game on that
    /// level. If the current level already has one, nothing is changed. There must be at least one
    /// boss level, or the loop has no way to end.
    /// </summary>
    static int BossLevel()
    {
        for (var index = 0; !Level.hasBoss; index++)
            MasterManager.LevelManager.SetCurrentLevelIndex(index);
        return Level.levelIndex;
    }

    /// <summary>
    /// The level must be current before Dress reads its area and palette. The alter step comes
    /// after the switch to the game area and before the fight area is built, so that a changed grid
    /// size, such as 7 by 7, still takes effect.
    /// </summary>
    static void SetUp(int level, Action? alter = null, Level? challenge = null)
    {
        MasterManager.LevelManager.SetCurrentLevelIndex(level);
        Dress(Level.environmentArea, Level.paletteIndex);
        World.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
        alter?.Invoke();
        FightArea.Instance!.SetUpFightArea(challenge ?? Level, challenge is null ? BattleType.Campaign : BattleType.Challenge);
        // Ranks alternate between 1 and 2: Boar 1, Fox 2, Penguin 1. The animals go into the queue
        // of new ones, which the next call places on the grid, so the fight area must exist by
        // then.
        foreach (var (index, species) in army.Take(level).Index())
            MasterManager.ArmyManager.AddToArmy((int)species, 1 + index % 2, addToNewAnimals: true, false, false);
        FightArea.Instance.PlaceNewAnimalQueueOnGrid();
        BattlefieldCamera.instance!.SetToStartPos();
        BattlefieldCamera.instance.ResetZoom();
    }

    /// <summary>
    /// Spreads the obstacle sets over three challenges and rising floors. Set 4 gives the challenge
    /// after ForestFrenzy, index 4 and floor 2.
    /// </summary>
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
        // The campaign level still decides the size of the army and is dressed first; the alter
        // step then switches to the challenge's surroundings. Passing the level as challenge as
        // well makes the fight area use its grid.
        SetUp(UsualLevel, () => World.SwitchToChallengeArea(level), level);
    }

    static void Fight(int level)
    {
        SetUp(level);
        MasterManager.BattleManager.StartBattle();
        BattlefieldCamera.instance!.LerpToBattlefieldPosition();
        BattlefieldCamera.instance.StartAutoTracking();
    }
}
