namespace Vexmar.Game;

// What the perks of several species share.
public partial class Animal
{
    /// <summary>One draw against a perk's chance; never, for a body that cannot use its perk.</summary>
    /// <param name="chance">Before the Tree of Life's bonus.</param>
    /// <param name="inclusive">A draw of exactly the chance passes too.</param>
    protected bool PerkFires(float chance, bool inclusive = false) =>
        CanUsePerk && (inclusive ? Rng.Value <= ModifiedChanceForPerk(chance) : Rng.Value < ModifiedChanceForPerk(chance));

    /// <summary>The enemies closer than <paramref name="radius"/>, to it or to <paramref name="centre"/>.</summary>
    protected BodiesWithin EnemiesWithin(float radius, Vector3? centre = null) => new(Enemies, centre ?? Position, radius);

    /// <summary>A melee blow of any strength; nothing without a victim.</summary>
    protected void Strike(Animal? victim, float blow) => victim?.Damage(blow, this, AnimalTypes.Meelee);

    /// <summary>Opens the battle with the perk, a moment in, so that a row of the same animal does not act as one.</summary>
    protected void UseSpecialSoon(float earliest, float latest)
    {
        if (CanUsePerk)
            StartRoutine(WaitAndUse(Rng.Range(earliest, latest)));

        IEnumerator WaitAndUse(float delay)
        {
            yield return Wait.Seconds(delay);
            while (!active && Battle.BattleInProgress)
                yield return null;
            if (active)
                UseSpecial();
        }
    }

    /// <summary>
    /// Undoes what a perk did on entering <see cref="AnimalStates.UsingSpecial"/>, however that ends: by itself, by a knock-back, by
    /// a new target, with the battle, or on the way back to the pool.
    /// </summary>
    protected virtual void LeaveSpecial() { }

    /// <summary>Plays one of its effects from the start, where it hangs or over <paramref name="victim"/>.</summary>
    protected void Replay(SceneObject effect, Animal? victim = null)
    {
        if (victim is not null)
            effect.Position = victim.Pivot(PfxPivots.Material).Position;

        // The blow it shows may have cost this body its life.
        effect.Active = false;
        effect.Active = Object.IsActive;
    }

    /// <summary>Holds the visible body at a height above the ground.</summary>
    protected void LiftBody(float height) => designContainer.Position = designContainer.Position with { Y = height };

    /// <summary>Breaks into a run, facing the way it goes.</summary>
    protected void Sprint(float speed)
    {
        PlayWalkingPFX();
        (agent.UpdatesPosition, agent.UpdatesRotation, agent.Speed) = (true, true, speed);
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Running, true);
    }

    /// <summary>Ends a run, or the wind-up for one.</summary>
    protected void EndSprint()
    {
        fxController.ToggleFX(AnimalPFX.Walk, false);
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Running, false);
    }

    /// <summary>Leaves the fight: until <see cref="Resurface"/> nothing can reach it, and only its visible body moves.</summary>
    protected void Submerge()
    {
        SetCurrentState(AnimalStates.UsingSpecial);
        diggingAnimals.Add(this);
        (Targetable, agent.UpdatesPosition) = (false, false);
    }

    /// <summary>Rejoins the fight wherever its visible body has got to.</summary>
    protected void Resurface()
    {
        diggingAnimals.Remove(this);
        (Targetable, agent.UpdatesPosition) = (true, true);
        ChangePosition(designContainer.Position.Flat());
        (designContainer.LocalPosition, designContainer.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        TurnToTarget(Object);
    }

    protected void TurnToTarget(SceneObject part)
    {
        if (TargetAnimal is { } target)
            part.Rotation = Rotations.Look((target.Position - part.Position).Flat());
    }

    void AbandonSpecial()
    {
        if (currentState == AnimalStates.UsingSpecial)
            SetCurrentState(AnimalStates.Idle);
    }
}
