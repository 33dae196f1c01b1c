namespace Vexmar.Game;

/// <summary>Switches a body's effect slots, borrowing the effects from <see cref="FXMaster"/>.</summary>
public sealed class AnimalFXController
{
    static readonly AnimalPFX[] slots = Enum.GetValues<AnimalPFX>();

    /// <summary>The slot shown while a stat is buffed, and while it is debuffed, by <see cref="ModifiableAnimalStats"/>.</summary>
    static readonly AnimalPFX[] buffModifiers = [AnimalPFX.Bork, AnimalPFX.Bork, AnimalPFX.Bork],
        debuffModifiers = [AnimalPFX.Slow, AnimalPFX.Slow, AnimalPFX.Slow];

    /// <summary>By <see cref="PfxPivots"/>.</summary>
    public readonly IReadOnlyList<SceneObject> pivots;

    public readonly FXTypes enemyDeathFX;

    readonly PFXContainer?[] pfxContainers;
    readonly SceneObject?[] localInstances = new SceneObject?[slots.Length];
    float pfxScale;

    public AnimalFXController(IReadOnlyList<SceneObject> pivots, EffectSlots effects, float pfxScale = 1)
    {
        (this.pivots, this.pfxScale, enemyDeathFX) = (pivots, pfxScale, effects.EnemyDeath);
        pfxContainers = [.. slots.Select(slot => effects.Slots.GetValueOrDefault(slot))];
    }

    /// <summary>The slots that show a lasting state rather than a moment.</summary>
    public static bool IsSwitchedOff(AnimalPFX slot) =>
        slot is AnimalPFX.Walk or AnimalPFX.Stunned or AnimalPFX.Charm or AnimalPFX.Poison or AnimalPFX.Bork or AnimalPFX.Slow;

    public FXTypes GetFXType(AnimalPFX slot) => pfxContainers[(int)slot]?.pfx ?? FXTypes.None;

    /// <summary>Switching on restarts the effect. Only effects of an expanding pool can be switched off; the others play out.</summary>
    public void ToggleFX(AnimalPFX slot, bool on)
    {
        if (pfxContainers[(int)slot] is not { pfx: not FXTypes.None } container)
            return;

        if (localInstances[(int)slot].Alive() is { } held)
        {
            held.Active = false;
            held.Active = on;
        }
        else if (on && pivots[(int)container.pivot] is { IsActive: true } pivot)
        {
            Emit(slot, container, pivot);
        }
    }

    public void ToggleModifierFX(ModifiableAnimalStats stat, bool on, bool buff) =>
        ToggleFX((buff ? buffModifiers : debuffModifiers)[(int)stat], on);

    public void ResetFX()
    {
        foreach (var held in localInstances)
            held.Alive()?.Active = false;
    }

    public void FreeLocalInstances()
    {
        foreach (var slot in slots)
        {
            if (localInstances[(int)slot].Alive() is { } held)
                FXMaster.FreeFXInstance(GetFXType(slot), held);
        }

        Array.Clear(localInstances);
    }

    /// <summary>An authoring aid: takes the material pivot and the effects' scale from a hand-placed effect, and removes that.</summary>
    public void SetPositions(SceneObject galaxySkin)
    {
        (pivots[(int)PfxPivots.Material].Position, pfxScale) = (galaxySkin.Position, galaxySkin.LocalScale.X);
        galaxySkin.Destroy();
    }

    void Emit(AnimalPFX slot, PFXContainer container, SceneObject pivot)
    {
        // A recycled effect soon belongs to another body, so it is neither kept nor made a child of this one.
        var isOurs = FXMaster.GetPoolBehaviourType(container.pfx) == PoolBehaviourType.Expand;
        var effect = FXMaster.EmitFX(container.pfx, pivot.Position, pivot, attachToTransform: isOurs && container.attachToTransform);
        if (container.useScaling)
            effect?.LocalScale = new Vector3(pfxScale);
        if (isOurs)
            localInstances[(int)slot] = effect;
    }
}
