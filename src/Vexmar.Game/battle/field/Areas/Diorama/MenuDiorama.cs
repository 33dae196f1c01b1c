namespace Vexmar.Game;

/// <summary>The endless skirmish behind the home screen: a few friends guard the idle chest against raiders. It pays nothing.</summary>
public sealed partial class MenuDiorama : Component
{
    /// <summary>Draws from the catalogue before settling for the Boar.</summary>
    const int MostDraws = 30;

    public required SceneObject enemySpawnPoint, playerDefensePoint;
    public int enemySpawnCount = 2, playerSpawnCount = 2;

    /// <summary>The friends leave alone whatever is further than this from their post.</summary>
    public float playerTargetDistance = 1.9f;

    public float chanceToSpawnUnlockableAnimal = 0.5f;
    public int levelLookAhead = 50;

    AnimalBodyContainer?[] enemies = [], friendlyAnimals = [];
    bool initialised, isActivated;

    /// <summary>The diorama that is shown, or was last.</summary>
    public static MenuDiorama? activeInstance { get => field.Alive(); private set; }

    public void Initialise()
    {
        if (initialised)
            return;

        (enemies, friendlyAnimals) = (new AnimalBodyContainer?[enemySpawnCount], new AnimalBodyContainer?[playerSpawnCount]);
        initialised = true;
    }

    public void Activate()
    {
        // Out of sight its animals would have no ground, and would hold units that the battlefield needs.
        if (isActivated || !IsRunning)
            return;

        isActivated = true;
        for (var i = 0; i < friendlyAnimals.Length; i++)
            friendlyAnimals[i] = SpawnAnimal(isPlayer: true);
        for (var i = 0; i < enemies.Length; i++)
            enemies[i] = SpawnAnimal(isPlayer: false);
        UpdateTargets();
    }

    public void Resume()
    {
        foreach (var unit in Units())
        {
            unit.Object.Active = true;
            unit.Animals[0].Activate(isMenuAnimal: true);
        }
    }

    public AnimalBodyContainer SpawnAnimal(bool isPlayer)
    {
        var unit = DrawBrawler(isPlayer) ?? AnimalPool.Instance.GetAnimalFromPool((int)Animals.Boar)!;
        var (home, foe) = isPlayer ? (playerDefensePoint, enemySpawnPoint) : (enemySpawnPoint, playerDefensePoint);
        unit.Object.Active = true;
        unit.Reset(isPlayer, rank: 1, armyID: -1, isMenuAnimal: true);
        unit.Object.Rotation = Rotations.Look(foe.Position - home.Position);
        unit.ChangePosition(home.Position + Rng.GroundScatter());
        unit.Animals[0].Activate(isMenuAnimal: true);
        unit.ShowPlacePFX();
        return unit;
    }

    public void UpdateTargets()
    {
        if (!isActivated)
            return;

        foreach (var friend in friendlyAnimals)
            friend?.GetAnimalScript()?.ForceCheckForNewTarget();
    }

    /// <summary>The raider nearest to the friends' post, of those that are close enough or already attacking one of them.</summary>
    public Animal? GetTargetForPlayer()
    {
        Animal? nearest = null;
        var least = float.PositiveInfinity;
        for (var i = 0; isActivated && i < enemies.Length; i++)
        {
            if (enemies[i]?.GetAnimalScript() is not { } raider)
            {
                Log.Info($"[MenuDiorama] Enemies at index {i} is null");
                continue;
            }

            var distance = Vector3.Distance(raider.Position, GetDefencePointPosition());
            if (distance < least && (distance < playerTargetDistance || raider.CurrentState == AnimalStates.Attacking))
                (nearest, least) = (raider, distance);
        }

        return nearest;
    }

    public Animal? GetTargetForEnemy() => isActivated ? Rng.Pick(friendlyAnimals)?.GetAnimalScript() : null;

    public Vector3 GetDefencePointPosition() => playerDefensePoint.Position;

    public void OnEnemyDie()
    {
        // The fallen are forgotten first, or a unit that the pool hands out again would fill two slots.
        for (var i = 0; i < enemies.Length; i++)
            enemies[i] = enemies[i] is { Object.Active: true } standing ? standing : null;
        for (var i = 0; isActivated && i < enemies.Length; i++)
            enemies[i] ??= SpawnAnimal(isPlayer: false);
    }

    protected override void OnEnable() => activeInstance = this;

    protected override void OnDisable()
    {
        isActivated = false;
        HideCoins();
        foreach (var unit in Units())
            unit.Object.Active = false;
        Array.Clear(enemies);
        Array.Clear(friendlyAnimals);
    }

    IEnumerable<AnimalBodyContainer> Units() => friendlyAnimals.Concat(enemies).Select(unit => unit.Alive()).OfType<AnimalBodyContainer>();

    /// <summary>A free unit with one body that fights at close quarters.</summary>
    AnimalBodyContainer? DrawBrawler(bool isPlayer)
    {
        var catalogue = MasterManager.AnimalsContainer;
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var id = catalogue.GetMenuAnimal(isPlayer, chanceToSpawnUnlockableAnimal, levelLookAhead);
            if (catalogue.FindAnimal(id) is { animalType: not AnimalTypes.Ranged }
                && AnimalPool.Instance.GetAnimalFromPool(id) is { Animals: [_] } unit)
                return unit;
        }

        return null;
    }
}
