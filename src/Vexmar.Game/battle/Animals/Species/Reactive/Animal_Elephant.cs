namespace Vexmar.Game;

/// <summary>Blows anger it faster than it calms down. In a rage it stomps, and throws back every enemy around it unhurt.</summary>
public sealed class Animal_Elephant : Animal
{
    public required float rageAmountAttackAdds, rageReductionRate, rageToUseStomp, stompRadius;

    float currentRage;
    Routine? stompCounterRoutine;
    SceneObject stompFX = null!, rageFX = null!;

    public override void Activate()
    {
        base.Activate();
        currentRage = 0;
    }

    // A shot can rouse it, but only blows add to a rage.
    public override void Damage(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        DamageFinalHit(damage, aggressor, damageType);
        if (!CanUsePerk)
            return;

        if (currentRage == 0)
            StartAfresh(ref stompCounterRoutine, StompRoutine(rageAmountAttackAdds));
        else if (damageType != AnimalTypes.Ranged)
            currentRage += rageAmountAttackAdds;
    }

    // Called by the "Slam" clip as its feet come down.
    public void Stomp()
    {
        foreach (var enemy in EnemiesWithin(stompRadius))
            enemy.KnockBack(-enemy.Object.Forward, WeightClass);
        Audio.Play("Perk_Elephant");
        Replay(stompFX);
    }

    protected override void Equip()
    {
        Bind(Stomp);
        stompFX = AddAreaEffect("ElephantStomp", stompRadius);
        rageFX = AddEffect("ElephantRage", PfxPivots.Head);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        animalAnimator.SetTrigger(AnimalAnimations.Slam);
    }

    IEnumerator StompRoutine(float initialRage)
    {
        currentRage = initialRage;
        yield return EveryFrame(Seethe, () => currentRage > 0);
        (currentRage, rageFX.Active) = (0, false);
    }

    void Seethe()
    {
        currentRage -= GameTime.Delta * rageReductionRate;
        rageFX.Active = currentRage > rageToUseStomp / 2;
        if (currentRage <= rageToUseStomp)
            return;

        // A cloud hurts it every frame, and would have it rear again before its feet ever came down.
        if (animalAnimator.CurrentState(AnimalAnimations.BodyLayer) != AnimalAnimations.Slam)
            UseSpecial();
        currentRage = 0;
    }
}
