namespace Vexmar.Game;

/// <summary>Keeps projectiles of every type ready. One is in use exactly while its object is active.</summary>
public sealed class ProjectilePool : Component
{
    public int baseCount = 8, increaseByAtCapacity = 4;

    readonly Dictionary<ProjectileType, List<Projectile>> pool = [];

    public static ProjectilePool? instance { get => field.Alive(); private set; }

    bool filledAhead;

    /// <summary>Makes the projectiles with the scene, ahead of its start, which the first <see cref="Initialise"/> then keeps.</summary>
    public void FillAhead()
    {
        Fill();
        filledAhead = true;
    }

    public void Initialise()
    {
        if (filledAhead)
        {
            filledAhead = false;
            return;
        }

        foreach (var projectile in pool.Values.SelectMany(ofType => ofType))
            projectile.Object.Destroy();
        Fill();
    }

    /// <summary>A projectile that is not in flight. It stays free until the caller activates it.</summary>
    public Projectile? GetProjectileFromPool(ProjectileType type)
    {
        if (!pool.TryGetValue(type, out var projectiles))
        {
            Log.Error($"Projectile pool doesn't contain {type}");
            return null;
        }

        if (projectiles.Find(static each => !each.Object.Active) is { } free)
            return free;

        Log.Info($"Projectile pool {type} has reached capacity, increasing size by {increaseByAtCapacity}");
        Grow(type, increaseByAtCapacity);
        return projectiles[^increaseByAtCapacity];
    }

    public void DisableAll()
    {
        foreach (var projectile in pool.Values.SelectMany(ofType => ofType))
            projectile.Object.Active = false;
    }

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    void Fill()
    {
        foreach (var type in ProjectileTemplate.All.Keys)
        {
            pool[type] = [];
            Grow(type, baseCount);
        }
    }

    void Grow(ProjectileType type, int by)
    {
        for (var i = 0; i < by; i++)
        {
            pool[type].Add(Projectile.Create(type));
            Object.AddChild(pool[type][^1].Object);
        }
    }
}
