namespace Vexmar.Game;

/// <summary>Opens the battle by charging through the enemy: it scatters everyone it meets, and hurts each of them once.</summary>
public sealed class Animal_Rhino : Animal
{
    /// <summary>Seconds by which the damage follows the knock, so that even a victim that dies is seen to fly.</summary>
    const float DamageDelay = 0.2f;

    public required float chargeRunSpeed, chargeupLength, runningLength;

    /// <summary>Its reach while it runs.</summary>
    public required float knockBackDistance;

    public float chargeDelayMin, chargeDelayMax = 0.3f;
    public int maxAnimalsHitInCharge = 6;

    readonly List<Animal> animalsHitSoFar = [];
    SceneObject rushFx = null!;
    RhinoSpecialState currentSpecialState = RhinoSpecialState.None;
    Routine? chargeRoutine;
    float specialTimer;

    public enum RhinoSpecialState { ChargeUp, Running, None }

    protected override bool KeepsStateOnNewTarget => currentSpecialState == RhinoSpecialState.ChargeUp;

    public override void Activate()
    {
        base.Activate();
        specialTimer = 0;
        animalsHitSoFar.Clear();
        if (CanUsePerk)
            chargeRoutine = StartRoutine(ChargeRoutine());
        UseSpecialSoon(chargeDelayMin, chargeDelayMax);
    }

    public override void Deactivate()
    {
        EndCharge();
        base.Deactivate();
    }

    protected override void Equip() => rushFx = AddEffect("RhinoRush", PfxPivots.Base);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        StartChargingUp();
    }

    protected override void OnDisable()
    {
        if (!MasterManager.Quitting)
            EndCharge();
        base.OnDisable();
    }

    // The charge outlasts a knock-back or the loss of its target, so it does not hang on the body's state.
    IEnumerator ChargeRoutine()
    {
        while (true)
        {
            yield return null;
            if (active && currentSpecialState == RhinoSpecialState.ChargeUp)
                UpdateCharge();
            else if (active && currentSpecialState == RhinoSpecialState.Running)
                UpdateRunning();
        }
    }

    void StartChargingUp()
    {
        (currentSpecialState, agent.UpdatesPosition) = (RhinoSpecialState.ChargeUp, false);
        animalAnimator.SetBool(AnimalAnimations.Charging, true);
        rushFx.Active = true;
        Audio.Play("Perk_Rhino");
    }

    void UpdateCharge()
    {
        if ((specialTimer += GameTime.Delta) >= chargeupLength)
            StartRunning();
    }

    void StartRunning()
    {
        (currentSpecialState, specialTimer) = (RhinoSpecialState.Running, 0);
        Sprint(chargeRunSpeed);
        Audio.Play("Perk_BoarLoop");
    }

    void UpdateRunning()
    {
        agent.SetDestination(targetPosition);
        if ((specialTimer += GameTime.Delta) >= runningLength)
        {
            EndCharge();
            Audio.Play("Perk_BoarEnd");
            SetCurrentState(AnimalStates.Moving);
            return;
        }

        foreach (var enemy in EnemiesWithin(MathF.BitIncrement(knockBackDistance)))
        {
            Hit(enemy);
            if (animalsHitSoFar.Count >= maxAnimalsHitInCharge)
            {
                specialTimer = runningLength;
                break;
            }
        }
    }

    void Hit(Animal victim)
    {
        if (victim.IsGettingKnockedBack)
            return;

        // A victim that is immune to knock-backs comes here in every frame, and one bang is enough for it.
        var isNew = !animalsHitSoFar.Contains(victim);
        victim.KnockBack((victim.Position - Position).Direction(), WeightClass);
        if (isNew || victim.IsGettingKnockedBack)
            PlayAttackPFX();
        if (!isNew)
            return;

        animalsHitSoFar.Add(victim);
        victim.DelayDamage(GetModifiedAttackDamage(), this, AnimalTypes.Meelee, DamageDelay);
    }

    void EndCharge()
    {
        chargeRoutine?.Stop();
        if (currentSpecialState == RhinoSpecialState.None)
            return;

        currentSpecialState = RhinoSpecialState.None;
        EndSprint();
        rushFx.Active = false;
        Audio.Stop("Perk_BoarLoop");
    }
}
