/*
 * Checks how the area manager changes scenery, lays out the fight area and moves the camera, and
 * how bodies and obstacles behave on the ground it provides. Tests boot the game, hand the manager
 * a level that names an environment, palette or challenge, then step the host and look at the
 * active diorama, the walkable surface or the drawn frame. Challenge areas are entered before the
 * field is set up, since the grids and the walkable ground are then read together.
 */
namespace Vexmar.Game.Tests;

public sealed class AreaTests : BattleTest
{
    static AreaManager World => MasterManager.AreaManager;

    [Fact]
    public void Another_environment_arrives_only_once_the_clouds_cover_the_screen()
    {
        Boot();
        var (grass, beach) = (World.environmentAreaContainers[0], World.environmentAreaContainers[1]);
        World.SetupArea(Levels.currentCampaignLevel, PanelID.MainMenu);
        Host.Step(2);
        // Setting up the current campaign level leaves the grass in place, so no cloud images may
        // appear.
        Assert.Empty(World.blurAnimatorFightArea.Object.FindAllBelow<Image>());

        World.SetupArea(new Level { environmentArea = Areas.Beach, paletteIndex = 1 }, PanelID.MainMenu, returningToMenu: true);
        Host.Run(0.5);
        // Half a second in, the clouds are drawn but the old diorama is still active; it may be
        // exchanged only behind them, and by two seconds they must be gone again.
        Assert.Same(grass.diorama, MenuDiorama.activeInstance);
        Assert.NotEmpty(World.blurAnimator.Object.FindAllBelow<Image>());

        Host.Run(1.5);
        Assert.Same(beach.diorama, MenuDiorama.activeInstance);
        // Palette index 1 of the level picks entry 1 of the beach's sky colours.
        Assert.Equal(beach.skyColour[1], Camera.Main!.Background);
        Assert.False(grass.menuEnvironment.Object.Active);
        Assert.Empty(World.blurAnimator.Object.FindAllBelow<Image>());
    }

    [Theory]
    [InlineData(5, 4, 0.083333f, 0)]
    [InlineData(6, 6, 0, 0)]
    public void The_squares_on_the_ground_line_up_with_the_tiles(int width, int depth, float x, float y)
    {
        Boot();
        Field.SetUpFightArea(new Level { levelGridSize = new Int2(width, depth) }, BattleType.GeneratorTest);
        Assert.Equal(new Vector2(x, y), World.environmentAreaContainers[0].fightAreaEnvironment.groundRenderer.OverlayOffset);
    }

    [Theory]
    [InlineData(ChallengeLevel.ForestFrenzy, 5, 4)]
    [InlineData(ChallengeLevel.DesertDisaster, 7, 7)]
    [InlineData(ChallengeLevel.MountainMania, 6, 5)]
    public void Obstacles_stand_in_the_way_but_cover_no_tile_and_stall_no_battle(ChallengeLevel challenge, int width, int depth)
    {
        BootAtLevel(5);
        var ground = World.challengeAreaContainers[0].fightAreaEnvironment.navSurface!;
        for (var set = 0; set < ChallengeRecipe.Obstacles.Length; set++)
        {
            var level = new Level { challengeLevel = challenge, challengeIndex = set, gridDistanceFromPlayer = 5 };
            level.levelGridSize = new Int2(width, depth);
            World.SwitchToChallengeArea(level);
            Field.SetUpFightArea(level, BattleType.GeneratorTest);
            // Clears whoever the set-up placed, so that the duel below is between two known bodies
            // and the next obstacle set starts from an empty field.
            Battle.EraseArmies();
            var tiles = Field.playerGrid.gridSerialized.Concat(Field.enemyGrid.gridSerialized);
            Assert.All(tiles, tile => Assert.True(ground.IsWalkable(tile.Object.Position), $"Set {set} covers a tile."));
            Assert.True(GapIsObstructed(), $"Set {set} is in nobody's way.");

            var field = FieldBounds.Current;
            // The two stand half a unit inside the edges that face the gap. The player's body has
            // the damage and the speed, so it has to find its way past the obstacles for the fight
            // to end.
            Spawn(Plain(damage: 100, speed: 2), isPlayer: true, z: field.Player.Max.Y - 0.5f);
            Spawn(Plain(), isPlayer: false, z: field.Enemy.Min.Y + 0.5f);
            FightItOut();
        }

        // The obstacles must go with the challenge area, leaving the gap free for an ordinary
        // battle.
        World.ReturnFromChallengeArea();
        Field.SetUpFightArea();
        Assert.False(GapIsObstructed());

        bool GapIsObstructed() =>
            Enumerable.Range(-4, 9).Any(x =>
                Enumerable.Range(-1, 3).Any(z => !ground.IsWalkable(new Vector3(x / 2f, 0, FieldBounds.Current.Halfway + z))));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, true)]
    [InlineData(0, 1, true)]
    public void No_knock_back_or_throw_carries_a_body_off_the_pitch(float x, float z, bool isThrown)
    {
        BootAtLevel(5);
        Field.SetUpFightArea();
        Battle.EraseArmies();
        var (victim, pitch) = (Spawn(Plain(), isPlayer: false), FieldBounds.Current.Whole);
        Spawn(Plain(), isPlayer: true, z: -3);
        Battle.StartBattle();
        Host.Step(2);
        // Passing a curve makes it a throw; both forms must be held at the edge.
        if (isThrown)
            victim.KnockBack(new Vector3(x, 0, z), 20, 10, Curve.Constant(1));
        else
            victim.KnockBack(new Vector3(x, 0, z), 20, 10);

        var farthest = 0f;
        Assert.True(Host.RunUntil(
            () =>
            {
                var place = new Vector2(victim.Position.X, victim.Position.Z);
                // Clamping gives the nearest point of the pitch, so the distance is zero inside it
                // and otherwise the overshoot. The largest value of the whole flight is kept, as
                // the body could be back inside by the end.
                farthest = MathF.Max(farthest, Vector2.Distance(place, Vector2.Clamp(place, pitch.Min, pitch.Max)));
                return !victim.IsGettingKnockedBack;
            },
            limit: 30));
        // The lower bound proves that the body did reach the edge, without which the upper one
        // would say nothing.
        Assert.InRange(farthest, 0.1f, 0.5f);
    }

    [Theory]
    [InlineData(99, 0, "Specified Obstacles index 99 is out of range!")]
    [InlineData(0, -1, "Specified surface index -1 is out of range!")]
    public void A_challenge_level_with_a_bad_index_is_reported(int obstacles, int floor, string error)
    {
        Boot();
        World.SwitchToChallengeArea(
            new Level { challengeLevel = ChallengeLevel.ForestFrenzy, challengeIndex = obstacles, floorIndex = floor });
        ExpectError(error);
    }

    [Fact]
    public void Every_scenery_can_be_drawn_in_every_palette_within_its_budget()
    {
        Boot();
        // The triangle count is read from the last frame, so drawing has to be switched on.
        Host.Draws = true;
        foreach (var area in Enum.GetValues<Areas>())
        {
            for (var palette = 0; palette < EnvironmentRecipe.Of(area).Palettes.Length; palette++)
            {
                World.SetupArea(new Level { environmentArea = area, paletteIndex = palette }, PanelID.Splash, initialSetup: true);
                // Steps once in the menu and then returns, so that both the menu's scenery and the
                // fight area are drawn in this palette.
                World.SwitchArea(MenuAreas.GameArea, MenuAreas.Menu);
                Host.Step();
                World.SwitchArea(MenuAreas.Menu, MenuAreas.GameArea);
                Draw();
            }
        }

        foreach (var container in World.challengeAreaContainers)
        {
            for (var floor = 0; floor < container.fightAreaEnvironment.challengeSurfaces.Length; floor++)
            {
                // The floor number serves as obstacle index too, pairing each surface with a set.
                World.SwitchToChallengeArea(new Level { challengeLevel = container.challenge, challengeIndex = floor, floorIndex = floor });
                Draw();
            }
        }

        void Draw()
        {
            Host.Step();
            // Counts only meshes whose bounds span x = 0. Too few triangles would mean missing
            // scenery, too many a breach of the budget.
            var inTheMiddle = Host.LastFrame!.Views[0].Meshes.Select(draw => draw.Mesh).Where(mesh => mesh.Min.X < 0 && mesh.Max.X > 0);
            Assert.InRange(inTheMiddle.Sum(mesh => mesh.TriangleCount), 2000, 12_000);
        }
    }

    [Fact]
    public void A_second_camera_move_replaces_the_first()
    {
        Boot();
        var target = new SceneObject { Position = new Vector3(0, 9, 0) };
        World.TransitionCamera(MenuAreas.Menu, new SceneObject { Position = new Vector3(50, 0, 0) }, 3);
        Host.Run(0.5);
        World.TransitionCamera(MenuAreas.Menu, target, 1);
        // Three seconds outlast both moves, so a first move still running would have drawn the
        // camera towards x 50.
        Host.Run(3);
        Assert.True(Vector3.Distance(target.Position, Camera.Main!.Object.Position) < 0.5f);
    }
}
