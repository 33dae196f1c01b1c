namespace Vexmar.Game;

/// <summary>A pool for every kind of effect, sized as its recipe in data/effects says.</summary>
public static class EffectPools
{
    public static FXPool[] All() =>
    [
        .. from kind in Enum.GetValues<FXTypes>()
           let name = kind.ToString()
           where kind != FXTypes.None
           let recipe = EffectLibrary.Get(name)
           select new FXPool(
               kind, () => Create(name), recipe.Expands ? PoolBehaviourType.Expand : PoolBehaviourType.Recycle, recipe.PoolSize),
    ];

    static SceneObject Create(string name)
    {
        var effect = EffectLibrary.Create(name);
        effect.Add(new PFXLink(effect.Get<Particles>()));
        return effect;
    }
}
