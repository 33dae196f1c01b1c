/*
 * Prepares both sides of a battle and gives access to the two grids. Initialise claims the single
 * instance and finds the grids, so it must come before the calls that use them. SetUpFightArea
 * then empties the battle's armies, sizes and spaces the grids, and fields the player's formation
 * and the level's units, registering them with BattleManager. StartFight hides both grids until
 * the next set-up. The placement and merge methods pass on to the player's grid.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>The battlefield: two grids that face each other, filled anew for every battle.</summary>
public sealed class FightArea : Component
{
    /// <summary>The campaign level at which the tutorial teaches merging.</summary>
    public const int FirstMergeLevel = 2;

    /// <summary>The scenery that is shown for each kind of battle.</summary>
    public readonly List<BattleTypeToggleMapping> toggleForBattleTypes = [];

    /// <summary>From the player's front row to the enemy's, and to a boss.</summary>
    public required float distanceBetweenGrids, bossDistanceFromPlayerGrid;

    public static FightArea? Instance { get => field.Alive(); private set; }

    public static bool HasInitialised => Instance is not null;

    public GridManager playerGrid { get; private set; } = null!;

    public GridManager enemyGrid { get; private set; } = null!;

    /// <summary>The level being prepared or fought, and afterwards the one last fought.</summary>
    public Level? CurrentLevel { get; private set; }

    public BattleType BattleType { get; private set; } = BattleType.None;

    static ArmyManager Army => MasterManager.ArmyManager;

    static BattleManager Battle => MasterManager.BattleManager;

    public void Initialise()
    {
        if (Instance is not null && Instance != this)
        {
            Log.Error("Two fight areas are present in scene. Destroying new instance.", this);
            Object.Destroy();
            return;
        }

        Instance = this;
        // Inactive grids are searched too, since StartFight switches both off; Single throws
        // unless there is exactly one grid for each side.
        var grids = Object.FindAllBelow<GridManager>(includeInactive: true);
        (playerGrid, enemyGrid) = (grids.Single(grid => grid.isPlayers), grids.Single(grid => !grid.isPlayers));
    }

    public void SetUpFightArea() => SetUpFightArea(MasterManager.LevelManager.GetCurrentCampaignLevel(), BattleType.Campaign);

    public void SetUpFightArea(Level level, BattleType battleType)
    {
        (CurrentLevel, BattleType) = (level, battleType);
        Battle.EraseArmies();
        PrepareGrids(level);
        Army.ValidateArmy(Army.CurrentArmyType, errorsOnly: battleType == BattleType.PvP);
        // Comes after PrepareGrids, because the spacing depends on the new tiles, and before
        // Field, because units are set down at the tiles' world positions.
        UpdateGridPositions(level.challengeLevel == ChallengeLevel.None ? distanceBetweenGrids : level.gridDistanceFromPlayer);
        MasterManager.AreaManager.UpdateGroundTextureOffset(level.levelGridSize.X, level.levelGridSize.Y);

        // PrepareGrids has already chosen this formation. It is copied because
        // PlaceFormationOnGrid takes units that cannot be placed out of the formation while it
        // loops over these records.
        Field(playerGrid, [.. Army.CurrentEditingFormation!]);
        if (battleType == BattleType.Campaign)
            PlaceNewAnimalQueueOnGrid();
        Field(enemyGrid, level.levelUnits);
        enemyGrid.Object.Active = battleType != BattleType.Campaign;
        toggleForBattleTypes.SetActiveToggle(battleType);
    }

    public void StartFight() => playerGrid.Object.Active = enemyGrid.Object.Active = false;

    public void UpdateGridPositions() => UpdateGridPositions(distanceBetweenGrids);

    /// <summary>
    /// The distance runs from front row to front row, so both depths are added. With the player's
    /// grid at Z 0, five rows at spacing 1 on each side and a distance of 3, the enemy's centre
    /// goes to 2 + 3 + 2 = 7.
    /// </summary>
    public void UpdateGridPositions(float distance) =>
        enemyGrid.Object.Position = enemyGrid.Object.Position with { Z = InFrontOfPlayer(distance + DepthToFront(enemyGrid)).Z };

    public Vector3 GetBossPosition() => InFrontOfPlayer(bossDistanceFromPlayerGrid);

    public void GetGridPositionAndBounds(bool isPlayer, out Vector3 position, out Vector2 bounds) =>
        (isPlayer ? playerGrid : enemyGrid).GetPositionAndBounds(out position, out bounds);

    /// <summary>Places the units obtained since the last set-up. Those that find no room stay in the barracks.</summary>
    public void PlaceNewAnimalQueueOnGrid()
    {
        if (Army.GetNewAnimalQueue() is not [_, ..] queue)
            return;

        foreach (var armyID in queue)
        {
            if (!Army.TryGetAnimalIDAndUnit(armyID, out var id, out var unit))
            {
                Log.Error($"Attempted to add animal that doesn't exist from new animal queue, id is {armyID}");
            }
            else if (Battle.GetFromCurrent(armyID) is null)
            {
                Log.Info($"Adding armyID {armyID} from new animal queue");
                PlaceAnimalOnPlayerGrid(id, unit.unitRank, armyID, showSheen: false);
            }
        }

        Audio.Play("UI_PlaceAnimal");
        // Emptied whatever became of each unit, so one that found no gap is not tried again at the
        // next set-up.
        Army.ClearNewAnimalQueue();
    }

    /// <summary>Puts an owned unit in the first gap that it fits; with <paramref name="showSheen"/>, it shines as it lands.</summary>
    public bool PlaceAnimalOnPlayerGrid(int id, int rank, int armyIndex, bool showSheen)
    {
        if (AnimalPool.Instance.GetAnimalFromPool(id) is not { } unit)
            return false;

        unit.Object.Active = true;
        unit.Reset(isPlayer: true, rank, armyIndex, isMenuAnimal: false);
        // The result also sets the active flag, so a unit that found no gap is switched off again.
        var placed = unit.Object.Active = playerGrid.PlaceAnimalInGap(unit);
        if (placed && showSheen)
            unit.StartSheening();
        return placed;
    }

    /// <summary>
    /// The caller must know that the footprint is on the grid and free: this path takes the tiles
    /// without asking IsPlacementValid.
    /// </summary>
    public void PlaceAnimalOnPlayerGrid(AnimalBodyContainer unit, Int2 anchor, Int2 pivot) => playerGrid.PlaceAnimal(unit, anchor, pivot);

    public void PreviewMerges(int animalID, int armyID, int animalRank) => playerGrid.HighlightMerges(animalID, armyID, animalRank);

    public bool AnimalCanMerge(int animalID, int animalRank) => playerGrid.AnimalHasMerges(animalID, animalRank);

    public void StopPreviewingMerges() => playerGrid.RemoveMergeHighlights();

    public void ClearPlayerGrid() => playerGrid.RemoveAllButOneAnimalsFromGrid();

    static float DepthToFront(GridManager grid) => MathF.Abs(grid.Object.Position.Z - grid.GetFrontMostTilePosition().Z);

    static void Field(GridManager grid, UnitLoccationContainer[] army)
    {
        // Only units that were really placed come back, so records that failed are not registered
        // for the battle.
        foreach (var unit in grid.PlaceFormationOnGrid(army))
            Battle.AddToCurrentAnimals(unit.Animals, grid.isPlayers);
    }

    static void Prepare(GridManager grid, Int2 size)
    {
        grid.Object.Active = true;
        grid.ClearTiles();
        // Tiles of the right size are kept and used again, which is why ClearTiles has to empty
        // them first.
        if (grid.GridSize != size)
            grid.GenerateGrid(size, Global.gridSpacing);
    }

    Vector3 InFrontOfPlayer(float distance) => playerGrid.Object.Position + Vector3.UnitZ * (DepthToFront(playerGrid) + distance);

    void PrepareGrids(Level level)
    {
        // Reads the BattleType property, so that must be set beforehand. In the default case the
        // player's grid follows the current campaign level while the enemy's follows the level
        // passed in; the two sizes can differ when that is another level, such as a challenge.
        var (players, enemys, formation) = BattleType switch
        {
            BattleType.PvP => (Global.pvpGridSize, Global.pvpGridSize, ArmyType.Attacking),
            BattleType.PvPSetup => (Global.pvpGridSize, Global.pvpGridSize, MasterManager.UIManager.battleFieldSetup.CurrentEditingPvpArmy),
            BattleType.GeneratorTest => (level.levelGridSize, level.levelGridSize, Army.CurrentArmyType),
            _ => (MasterManager.LevelManager.currentCampaignLevel.levelGridSize, level.levelGridSize, ArmyType.Campaign),
        };
        Prepare(playerGrid, players);
        Prepare(enemyGrid, enemys);
        Army.SetEditingFormation(formation);
    }

    public sealed class BattleTypeToggleMapping(BattleType key, params SceneObject[] objects) : ToggleMapping<BattleType>(key, objects);
}
