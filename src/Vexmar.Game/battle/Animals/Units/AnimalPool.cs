namespace Vexmar.Game;

/// <summary>
/// Owns every unit on every field. It makes what the coming levels need ahead of time, so that placing one costs nothing.
/// </summary>
public sealed class AnimalPool : Component
{
    /// <summary>How many a list grows by when all of its units are in use.</summary>
    public int increaseByAtCapacity = 2;

    /// <summary>The most units of one id that are kept ready for enemies.</summary>
    public int poolMaximum = 6;

    readonly Dictionary<int, List<AnimalBodyContainer>> pool = [], bossPool = [];
    readonly Queue<SceneObject> deletionQueue = new();
    Routine? cullingRoutine;

    public static AnimalPool Instance => instance ?? Scene.Find<AnimalPool>(includeInactive: true)!;

    static AnimalPool? instance { get => field.Alive(); set; }

    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    public void Initialise()
    {
        foreach (var unit in Catalogue.AllAnimals)
        {
            pool.TryAdd(unit.id, []);
            bossPool.TryAdd(unit.id, []);
        }

        UpdateForNewContainer();
    }

    /// <summary>A unit that is not in use. It stays free until the caller activates it.</summary>
    public AnimalBodyContainer? GetAnimalFromPool(int id)
    {
        if (!pool.ContainsKey(id))
        {
            Log.Info($"Animal pool doesn't contain {id}");
            TryAddToAnimalPool(id);
        }

        if (pool.ContainsKey(id))
            return Take(id, boss: false);

        Log.Error($"Can't get animal from pool, make sure it exists {id}");
        return null;
    }

    /// <inheritdoc cref="GetAnimalFromPool"/>
    public AnimalBodyContainer? GetBossFromPool(int id)
    {
        if (bossPool.ContainsKey(id) && Template(id, boss: true) is not null)
            return Take(id, boss: true);

        Log.Error($"Boss pool doesn't contain {id}");
        return null;
    }

    /// <summary>Makes sure that one unit of the id is free; true when one had to be made.</summary>
    public bool TryAddToAnimalPool(int id)
    {
        if (Template(id, boss: false) is null || (pool.TryGetValue(id, out var units) && FirstFree(units) is not null))
            return false;

        if (pool.TryAdd(id, []))
            Log.Error($"No pool initialized for animal {id}");
        Grow(id, boss: false, by: 1);
        return true;
    }

    public void AddToAnimalPool(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            TryAddToAnimalPool(id);
    }

    /// <summary>Sizes every list for the player's formation and the levels left in the current stage.</summary>
    public void UpdateForNewContainer()
    {
        var formation = MasterManager.ArmyManager.GetAnimalsNeededInFormation();
        var enemies = MasterManager.LevelManager.GetAnimalsNeededForContainer();
        foreach (var id in pool.Keys)
            Resize(id, boss: false, formation.GetValueOrDefault(id));
        foreach (var id in bossPool.Keys)
            Resize(id, boss: true, 0);

        void Resize(int id, bool boss, int owned)
        {
            var needed = owned + Math.Min(enemies.GetValueOrDefault((id, boss)), poolMaximum);
            Grow(id, boss, by: needed - Units(id, boss).Count);
            Trim(Units(id, boss), needed);
        }
    }

    public void CullExtraPooledAnimals()
    {
        var formation = MasterManager.ArmyManager.GetAnimalsNeededInFormation();
        foreach (var (id, units) in pool)
            Trim(units, poolMaximum + formation.GetValueOrDefault(id));
    }

    /// <summary>Destroys the surplus, one unit a frame.</summary>
    public void TriggerCull()
    {
        if (cullingRoutine is not { IsRunning: true } && deletionQueue.Count > 0)
            cullingRoutine = StartRoutine(Cull());

        IEnumerator Cull()
        {
            Log.Info($"Culling {deletionQueue.Count} animals from animal pool.");
            while (deletionQueue.TryDequeue(out var surplus))
            {
                surplus.Destroy();
                yield return null;
            }
        }
    }

    public void DisableAll()
    {
        foreach (var unit in pool.Values.Concat(bossPool.Values).SelectMany(units => units))
            unit.Object.Active = false;
    }

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    static UnitTemplate? Template(int id, bool boss) => Catalogue.FindAnimal(id) is { } unit ? boss ? unit.boss : unit.animal : null;

    static AnimalBodyContainer? FirstFree(List<AnimalBodyContainer> units) =>
        units.Find(static unit => unit is { IsDestroyed: false, Object.Active: false });

    List<AnimalBodyContainer> Units(int id, bool boss) => (boss ? bossPool : pool)[id];

    AnimalBodyContainer? Take(int id, bool boss)
    {
        if (FirstFree(Units(id, boss)) is { } free)
            return free;

        Log.Info($"{(boss ? "Boss" : "Animal")} pool {id} has reached capacity, increasing size by {increaseByAtCapacity}");
        Grow(id, boss, increaseByAtCapacity);
        return FirstFree(Units(id, boss));
    }

    void Grow(int id, bool boss, int by)
    {
        for (var i = 0; i < by && Template(id, boss) is { } template; i++)
            Units(id, boss).Add(InstatiateAnimal(template, id));
    }

    AnimalBodyContainer InstatiateAnimal(UnitTemplate template, int id)
    {
        var unit = template.Create();
        unit.Initialise(id);
        unit.Object.Active = false;
        Object.AddChild(unit.Object);
        return unit;
    }

    // A unit on the field is never surplus: the grid and the battle still refer to it.
    void Trim(List<AnimalBodyContainer> units, int keep)
    {
        while (units.Count > keep && FirstFree(units) is { } surplus)
        {
            units.Remove(surplus);
            deletionQueue.Enqueue(surplus.Object);
        }
    }
}
