/*
 * Builds the battle's share of the main scene: its managers, object pools, and the world around
 * the battlefield. The scene's build makes the hub, calls AddBattleManagers, then yields Pools and
 * World. Each stores what it makes in the hub's fields, which is how the parts reach one another.
 * World in turn calls Battlefield, whose ground and fight area WorldBuilder needs.
 */
namespace Vexmar.Game;

public static partial class MainScene
{
    /// <summary>The ground that animals can walk on, until the first set-up fits it to the grids.</summary>
    static readonly Vector2 fieldSize = new(14, 30);

    /// <summary>The player's grid stands this far back, so that the armies meet near the origin.</summary>
    const float PlayerGridDepth = -4;

    /// <summary>
    /// Side of the ground's square collider, which reaches far beyond the 14 by 30 walkable field.
    /// </summary>
    const float GroundSize = 200;

    /// <summary>
    /// The animals container is loaded first because the level manager is built from it.
    /// </summary>
    static void AddBattleManagers(MasterManager hub)
    {
        var managers = hub.Object;
        hub.animalsContainer = AnimalsContainer.Load();
        hub.levelManager = managers.AddChildWith(LevelManager.Load(hub.animalsContainer));
        hub.armyManager = managers.AddChildWith(Content.Read<ArmyManager>("content/battle/starting-army.yaml"));
        hub.proceduralLevelGenerator = managers.AddChildWith(Content.Read<ProceduralLevelGenerator>("content/battle/army-generator.yaml"));
        hub.proceduralLevelGenerator.Object.Add(new DEBUG_ProceduralLevelTester());
        hub.inventoryManager = managers.AddChildWith(new InventoryManager());
        hub.rewardsManager = managers.AddChildWith(RewardsManager.Load());
        hub.missionManager = managers.AddChildWith(MissionManager.Load());
        hub.battleManager = managers.AddChildWith(Content.Read<BattleManager>("content/battle/rules.yaml"));
        hub.inputManager = managers.AddChildWith(new InputManager());
        hub.feedingManager = managers.AddChildWith(Content.Read<FeedingManager>("content/battle/feeding.yaml"));
        hub.challengesContainer = managers.AddChildWith(ChallengesContainer.Load());
    }

    /// <summary>They serve the menu's skirmish as well as the battlefield, so they belong to neither.</summary>
    static SceneObject Pools(MasterManager hub)
    {
        var pools = new SceneObject(nameof(Pools));
        hub.animalPool = pools.AddChildWith(new AnimalPool());
        hub.projectilePool = pools.AddChildWith(new ProjectilePool());
        hub.projectilePool.FillAhead();
        pools.AddChildWith(new FXMaster(EffectPools.All()));
        pools.AddChildWith(new FoodPool());
        return pools;
    }

    static SceneObject World(MasterManager hub)
    {
        var world = new SceneObject(nameof(World));
        // Battlefield runs while the builder is constructed, so it has set hub.fightArea by the
        // time Build's arguments are read. Reading the field any earlier would pass on a fight
        // area that is not yet there.
        hub.areaManager = new WorldBuilder(Battlefield(hub).Get<NavSurface>()).Build(world, hub.fightArea);
        return world;
    }

    static SceneObject Battlefield(MasterManager hub)
    {
        var field = new SceneObject(nameof(Battlefield));
        field.Add(new NavSurface { Size = fieldSize });
        // A box one unit high, centred half a unit down, has its top face at height 0.
        field.AddChild(new SceneObject("Ground") { Layer = Global.GroundLayer })
            .Add(new BoxCollider { Size = new Vector3(GroundSize, 1, GroundSize), Centre = -Vector3.UnitY / 2 });

        hub.fightArea = field.AddChildWith(Content.Read<FightArea>("content/battle/fight-area.yaml"));
        AddGrid(isPlayers: true).LocalPosition = Vector3.UnitZ * PlayerGridDepth;
        // The opposing grid stays at the fight area's origin and is only turned about to face the
        // player's.
        AddGrid(isPlayers: false).LocalRotation = Rotations.Yaw(180);
        return field;

        // Returns the grid's own object, so that the caller can place grid and renderer together.
        SceneObject AddGrid(bool isPlayers)
        {
            var grid = hub.fightArea.Object.AddChildWith(new GridManager(isPlayers));
            return grid.Object.Add(new GridRenderer(grid)).Object;
        }
    }
}
