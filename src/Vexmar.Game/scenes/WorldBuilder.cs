/*
 * Assembles the scenery, cameras and markers of both areas and hands them to one AreaManager,
 * which Build returns. A builder serves for one Build call, because its fields hold the very
 * objects and cameras that Build puts into the world. Environment gives each area a fight scenery
 * below the game object and two menu versions below the menu object; Challenge works below the
 * game object only. Each scenery's root starts inactive, so nothing of it shows until it is
 * switched on. The fight sceneries share the battlefield's NavSurface, while each menu version has
 * its own.
 */
namespace Vexmar.Game;

/// <summary>Builds the 3D world: the menu area and the game area, each with its camera and every scenery it can show.</summary>
/// <param name="field">The battlefield's ground, which all its sceneries share. The obstacles lie below its object.</param>
sealed class WorldBuilder(NavSurface field)
{
    /// <summary>Cameras keep well off the ground, and the flat layers on it need the depth precision.</summary>
    const float NearPlane = 2;

    /// <summary>
    /// Applies to the box colliders only; the navigation obstacles are given just a radius and a
    /// length.
    /// </summary>
    const float ObstacleHeight = 1.6f;

    /// <summary>Beyond the far plane, so that neither camera ever sees the other's animals or effects.</summary>
    static readonly Vector3 menuOrigin = new(0, 0, -400);

    /// <summary>
    /// Public so that the scene's read-ahead can load the same recipe before a builder asks for it.
    /// </summary>
    public const string StagePath = "content/world/stage.yaml";

    readonly StageRecipe stage = Content.Load<StageRecipe>(StagePath);
    /// <summary>
    /// The menu starts active with its camera enabled, the game area and its camera off, so the
    /// scene opens on the menu.
    /// </summary>
    readonly SceneObject menu = new("MenuArea") { Position = menuOrigin }, game = new("GameArea") { Active = false };
    readonly Camera menuCamera = new() { Near = NearPlane }, gameCamera = new() { Near = NearPlane, Enabled = false };

    /// <summary>
    /// Expects the field's object to be complete, with the fight area already below it.
    /// </summary>
    public AreaManager Build(SceneObject world, FightArea fightArea)
    {
        world.AddChild(menu);
        // The game area hangs below the battlefield's object, so it moves with the ground that its
        // sceneries share.
        world.AddChild(field.Object).AddChild(game);
        Mark(menu, "MenuCamera", stage.CameraWithTree).Add(menuCamera);

        // The rig stays active, since screens turn to it before they show the game area.
        var rig = world.AddChildWith(Content.Read<BattlefieldCamera>("content/world/camera.yaml"));
        rig.fightCameraContainer = rig.Object.AddChild(new SceneObject("FightCameraContainer"));
        rig.fightCameraContainer.AddChildWith(gameCamera);

        // The entries of areaCameras and areas correspond: 0 is the menu, 1 the game. The
        // container lists follow the order of their enums' values, but None has no challenge
        // container, so a position in that list need not equal the enum's value.
        var manager = world.Add(
            new AreaManager
            {
                areaCameras = [menuCamera, gameCamera],
                areas = [menu, game],
                environmentAreaContainers = [.. Enum.GetValues<Areas>().Select(Environment)],
                challengeAreaContainers = [.. Enum.GetValues<ChallengeLevel>().Except([ChallengeLevel.None]).Select(Challenge)],
                blurAnimator = CloudCurtain.Create("CloudsToMenu", side: -1),
                blurAnimatorFightArea = CloudCurtain.Create("CloudsToFight", side: 1),
                menuCameraNoTOL = Mark(menu, "MenuCameraNoTree", stage.Camera),
                fightArea = fightArea,
                treeOfLife = Tree(TreeRecipe.Shipped),
            });
        // The curtains are created for the manager's initialiser, yet call back into the manager,
        // so they can be bound only once it exists. Both get both callbacks, under the methods'
        // names; renaming a method changes the name it is bound under.
        foreach (var curtain in new[] { manager.blurAnimator, manager.blurAnimatorFightArea })
        {
            world.AddChild(curtain.Object);
            curtain.Bind(nameof(AreaManager.ChangeArea), manager.ChangeArea);
            curtain.Bind(nameof(AreaManager.EnablePostTransitionPanel), manager.EnablePostTransitionPanel);
        }

        return manager;
    }

    /// <summary>
    /// The pose is relative to the parent, so a mark below the menu moves with the menu's distant
    /// origin.
    /// </summary>
    static SceneObject Mark(SceneObject parent, string name, StageRecipe.Pose pose) =>
        parent.AddChild(new SceneObject(name) { LocalPosition = pose.At, LocalRotation = Rotations.Euler(pose.Turn) });

    static SceneObject Hidden(SceneObject parent, string name) => parent.AddChild(new SceneObject(name) { Active = false });

    /// <summary>
    /// Builds one hidden set of obstacles: a single Scenery for the whole layout, plus an object
    /// for each place with its navigation obstacle and collider. Keeping them all on or below one
    /// object lets a single switch turn looks and blocking on or off together.
    /// </summary>
    static Scenery Obstacles(SceneObject scenery, SceneryLayout layout, SceneryPalette palette)
    {
        var set = Hidden(scenery, "Obstacles");
        foreach (var (scatter, place) in layout.Props.SelectMany(scatter => scatter.At.Select(place => (scatter, place))))
        {
            // X is the radius and Y the length, both scaled by the scatter's height. Blocks of
            // (0.5, 1) at height 2 become (1, 2): radius 1, length 2, and a box of 2 + 1.5 = 3.5
            // by 1.5 across.
            var blocks = palette.PropFor(scatter.Of).Blocks * scatter.Size.Y;
            var obstacle = Mark(set, scatter.Of, new(new Vector3(place.X, 0, place.Y), new Vector3(0, scatter.Yaw ?? 0, 0)));
            obstacle.Layer = Global.ObstaleLayer;
            obstacle.Add(new NavObstacle { Radius = blocks.X, Length = blocks.Y });
            obstacle.Add(new BoxCollider { Size = new Vector3(blocks.Y + 1.5f * blocks.X, ObstacleHeight, 1.5f * blocks.X) });
        }

        return set.Add(new Scenery(layout));
    }

    /// <summary>
    /// The three arrays run parallel to recipe.Levels, so one index gives a level's stage, its view
    /// and its close-up. The camera marks hang below the menu, not the tree, so their poses are
    /// relative to the menu's origin.
    /// </summary>
    TreeOfLifeMenu Tree(TreeRecipe recipe)
    {
        var tree = Mark(menu, "TreeOfLife", new(recipe.At));
        var stages = Array.ConvertAll(recipe.Levels, level => new TreeStage(recipe, level));
        Array.ForEach(stages, each => tree.AddChild(each.Root));
        return tree.Add(
            new TreeOfLifeMenu
            {
                upgradeContainers = stages,
                cameraLocations = Array.ConvertAll(recipe.Levels, level => Mark(menu, "TreeView", level.Camera)),
                cinematicCameraLocations = Array.ConvertAll(recipe.Levels, level => Mark(menu, "TreeCloseUp", level.CloseUp)),
                defaultCameraLocation = Mark(menu, "GladeView", stage.CameraWithTree),
            });
    }

    /// <summary>
    /// The fight scenery and the menu versions without and with the tree are separate controllers,
    /// so each can be shown alone.
    /// </summary>
    EnvironmentAreaContainer Environment(Areas area)
    {
        var recipe = EnvironmentRecipe.Of(area);
        var root = Hidden(game, $"{area}");
        var fight = root.Add(
            new EnvironmentAreaController
            {
                navSurface = field,
                groundRenderer = root.Add(new Scenery(recipe.Fight)),
                skyRenderer = gameCamera,
                targets = [root.AddChildWith(new Scenery(stage.FightDecorations))],
            });
        var (plain, withTree) = (Menu($"{area}", recipe.Menu), Menu($"{area}WithTree", recipe.Menu));
        // The first target of each controller is its decorations, which is what this relies on.
        // Anything added to targets must go after them, as the glade does below.
        SceneObject[] decorations = [.. new[] { fight, plain, withTree }.Select(scenery => scenery.targets[0].Object)];
        plain.targets = [.. plain.targets, plain.Object.AddChildWith(new Scenery(recipe.Glade))];
        withTree.tolTextureTargets = [withTree.Object.AddChildWith(new Scenery(recipe.TreeGlade))];
        return new EnvironmentAreaContainer(recipe)
        {
            fightAreaEnvironment = fight,
            menuEnvironmentNoTol = plain,
            menuEnvironmentTol = withTree,
            christmasAssets = decorations,
        };
    }

    EnvironmentAreaController Menu(string name, SceneryLayout layout)
    {
        var root = Hidden(menu, name);
        var ground = Mark(root, "Ground", new(stage.WalkableCentre)).Add(new NavSurface { Size = stage.WalkableSize });
        var chest = IdleChest.Create();
        // The chest takes its pose from the stand, then moves below the walkable ground without
        // shifting in the world; the stand stays behind as an empty mark.
        Mark(root, "ChestStand", stage.Chest).AddChild(chest.Object).SetParent(ground.Object, keepWorldPose: true);
        root.Add(
            new MenuDiorama
            {
                enemySpawnPoint = Mark(root, "EnemySpawnPoint", stage.Raiders),
                playerDefensePoint = Mark(root, "PlayerDefensePoint", stage.Post),
                chestAnimator = chest,
            });
        return root.Add(
            new EnvironmentAreaController
            {
                navSurface = ground,
                groundRenderer = root.Add(new Scenery(layout)),
                skyRenderer = menuCamera,
                targets = [root.AddChildWith(new Scenery(stage.MenuDecorations))],
            });
    }

    /// <summary>
    /// Each surface and obstacle set is hidden on its own as well as by the root, so showing a
    /// challenge takes both the root and the chosen pieces.
    /// </summary>
    ChallengeAreaContainer Challenge(ChallengeLevel challenge)
    {
        var recipe = ChallengeRecipe.Of(challenge);
        var root = Hidden(game, $"{challenge}");
        Scenery[] surfaces = [.. recipe.Surfaces.Select(surface => Hidden(root, "Surface").Add(new Scenery(surface)))];
        // The layouts are the same for each challenge, but the palette differs and also sets the
        // obstacles' size, so each challenge builds its own sets.
        Scenery[] obstacles = [.. ChallengeRecipe.Obstacles.Select(set => Obstacles(root, set, recipe.Palette))];
        var scenery = root.Add(
            new EnvironmentAreaController
            {
                navSurface = field,
                challengeObstacles = [.. obstacles.Select(set => set.Object)],
                challengeSurfaces = [.. surfaces.Select(surface => surface.Object)],
                targets = [root.Add(new Scenery(recipe.Surroundings)), .. obstacles],
                groundRenderer = surfaces[0],
                skyRenderer = gameCamera,
            });
        return new ChallengeAreaContainer(challenge, scenery, recipe.Ambience, recipe.Palette, recipe.Palette.Sky);
    }
}
