namespace Vexmar.Game;

/// <summary>Sometimes leaps clear of any kind of damage. On either side it leaps towards the player's end of the field.</summary>
public sealed class Animal_Deer : Animal
{
    /// <summary>Well below 1 even with the Tree of Life's bonus, or nothing could hurt it.</summary>
    public required float chanceToRetreat;

    public required float retreatDistance, timeForRetreat;

    /// <summary>Over the leap: a factor on its speed, which must stay above 0, and its height.</summary>
    public required Curve retreatCurve, jumpCurve;

    SceneObject leapFX = null!;
    float currentDistance, retreatSpeed;

    public override void Damage(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        if (currentState == AnimalStates.UsingSpecial)
            return;

        if (active && PerkFires(chanceToRetreat, inclusive: true))
            UseSpecial();
        else
            base.Damage(damage, aggressor, damageType);
    }

    protected override void Equip() => leapFX = AddEffect("DeerLeap", PfxPivots.Base);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        (retreatSpeed, currentDistance) = (retreatDistance / timeForRetreat, 0);
        agent.ClearDestination();
        animalAnimator.SetBool(AnimalAnimations.Leaping, true);
        Replay(leapFX);
        Audio.Play("Perk_Deer");
    }

    protected override void UpdateSpecial()
    {
        var currentRetreatSpeed = retreatSpeed * retreatCurve.Evaluate(currentDistance / retreatDistance);
        var step = currentRetreatSpeed * GameTime.Delta;
        currentDistance += step;
        LiftBody(jumpCurve.Evaluate(currentDistance / retreatDistance));
        agent.Push(-Vector3.UnitZ * step);
        if (currentDistance > retreatDistance)
            SetCurrentState(AnimalStates.Moving);
    }

    protected override void LeaveSpecial()
    {
        designContainer.LocalPosition = Vector3.Zero;
        animalAnimator.SetBool(AnimalAnimations.Leaping, false);
    }
}
