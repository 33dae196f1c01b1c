namespace Vexmar.Game;

/// <summary>Hands out pooled effects by kind. A kind without a pool shows nothing.</summary>
public sealed class FXMaster(IReadOnlyList<FXPool> pools) : Component
{
    readonly Dictionary<FXTypes, FXPool> fxDict = pools.ToDictionary(pool => pool.fXType);

    public static FXMaster? instance { get => field.Alive(); private set; }

    /// <summary>Plays an effect from its beginning.</summary>
    /// <param name="fxType">Its kind.</param>
    /// <param name="position">Where it appears.</param>
    /// <param name="followTarget">What it then stays on.</param>
    /// <param name="rotation">Upright unless given.</param>
    /// <param name="overrideMaterial">For effects with a <see cref="PFXLink"/>.</param>
    /// <param name="attachToTransform">Makes it a child of the target, with the target's scale and activity.</param>
    public static SceneObject? EmitFX(
        FXTypes fxType,
        Vector3 position,
        SceneObject? followTarget = null,
        Quaternion? rotation = null,
        Material? overrideMaterial = null,
        bool attachToTransform = false)
    {
        if (PoolOf(fxType)?.Take() is not { obj: var effect } pooled)
            return null;

        var parent = attachToTransform ? followTarget : null;
        effect.Active = false;
        effect.SetParent(parent ?? instance!.Object);
        (effect.Position, effect.Rotation) = (position, rotation ?? Quaternion.Identity);
        pooled.fxTransformFollow.SetTarget(parent is null ? followTarget : null);
        pooled.fxTransformFollow.Enabled = parent is null && followTarget is not null;
        if (overrideMaterial is not null)
            pooled.pfxLink?.SetMaterial(overrideMaterial);
        effect.Active = true;
        return effect;
    }

    /// <summary>Hands back an effect of an expanding pool.</summary>
    public static void FreeFXInstance(FXTypes fxType, SceneObject effect)
    {
        if (PoolOf(fxType) is not { } pool)
            return;

        effect.SetParent(instance!.Object);
        pool.GiveBack(effect);
    }

    /// <summary>Hands an effect back but leaves it where it is.</summary>
    public static void ToggleFXInstance(FXTypes fxType, SceneObject effect) => PoolOf(fxType)?.GiveBack(effect);

    public static PoolBehaviourType GetPoolBehaviourType(FXTypes fxType) => PoolOf(fxType)?.behaviourType ?? PoolBehaviourType.Recycle;

    protected override void OnStart()
    {
        if (instance is null)
            instance = this;
        else
            Log.Error("Singleton instance already exists!", this);

        foreach (var pool in pools)
            pool.Fill(Object);
    }

    static FXPool? PoolOf(FXTypes fxType) => instance?.fxDict.GetValueOrDefault(fxType);
}
