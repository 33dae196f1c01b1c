/*
 * Runs the body's state machine in fixed steps. OnFixedStep first settles whether the body may
 * act, then its target, walk goal, immunities, modifiers and poison, and last calls Act, which
 * picks the work by currentState. SetCurrentState runs Leave for the old state and Enter for the
 * new one, and these two keep agent, animator and effects in step with it. Moving and Attacking
 * pass to each other as the target comes into reach or leaves it; a stun or knock-back that runs
 * its course ends in Moving.
 */
namespace Vexmar.Game;

public partial class Animal
{
    /// <summary>While attacking it presses on this share of the way to its walk goal.</summary>
    const float AttackAdvance = 0.75f;

    /// <summary>
    /// ...until its target is within this share of its reach. There it holds its ground, and archers keep their distance.
    /// </summary>
    const float HoldingReach = 0.9f;

    /// <summary>With nobody to fight, a menu animal rests this near to its post.</summary>
    const float GuardRadius = 0.9f;

    /// <summary>
    /// Change it through SetCurrentState; a bare assignment would skip the clean-up in Leave and
    /// the set-up in Enter.
    /// </summary>
    protected AnimalStates currentState;

    /// <summary>Seconds until the next attack may start. It runs only while attacking.</summary>
    protected float attackTimer;

    bool isHolding;

    public AnimalStates CurrentState => currentState;

    public bool IsGettingKnockedBack => currentState == AnimalStates.GettingKnockedBack;

    public bool IsStunned => currentState == AnimalStates.Stunned;

    /// <summary>Called by the attack clip as the blow lands.</summary>
    public virtual void Attack()
    {
        PlayMeleeSound();
        if (TargetAnimal is not { } target)
            return;

        target.Damage(GetModifiedAttackDamage(), this, AnimalTypes.Meelee);
        PlayAttackPFX();
    }

    protected void PlayMeleeSound()
    {
        if (!isMenuAnimal || MenuDiorama.ShouldPlayDioramaAudio())
            Audio.Play(IsBoss ? "SFX_BossMelee" : "SFX_Melee");
    }

    /// <summary>Fires a projectile with its plain damage from its attack pivot.</summary>
    protected Projectile? Shoot(ProjectileType type, float speed, Vector3 aim, bool isPerkProjectile = false)
    {
        var projectile = ProjectilePool.instance?.GetProjectileFromPool(type);
        projectile?.Object.Active = true;
        projectile?.Initialise(speed, aim, this, damage, Pivot(PfxPivots.Attack), isPerkProjectile);
        return projectile;
    }

    protected virtual void StartAttack() => animalAnimator.SetTrigger(AnimalAnimations.Attack);

    /// <summary>Every fixed step in <see cref="AnimalStates.UsingSpecial"/>.</summary>
    protected virtual void UpdateSpecial() { }

    protected virtual void Move()
    {
        ApplyMovementModifiers();
        var attacking = currentState == AnimalStates.Attacking;
        var standsGuard = isMenuAnimal && TargetAnimal is null && Vector3.Distance(Position, targetPosition) < GuardRadius;
        // With a reach of 2 it holds from 1.8 inwards. Between 1.8 and 2 it already attacks but
        // still closes in, so a target that drifts a little does not at once break the attack.
        Hold(standsGuard || (attacking && DistanceToTarget <= targetAttackRange * HoldingReach));
        if (isHolding)
            agent.ClearDestination();
        else
            agent.SetDestination(attacking ? Vector3.Lerp(Position, targetPosition, AttackAdvance) : targetPosition);

        if (currentState == AnimalStates.Moving && TargetAnimal is { Targetable: true } && TargetInReach)
            SetCurrentState(AnimalStates.Attacking);
    }

    /// <summary>Leaves the old state and enters the new one, even when they are the same.</summary>
    protected void SetCurrentState(AnimalStates newState)
    {
        // LeaveSpecial runs from here while currentState still holds the old state, so an override
        // that calls SetCurrentState would leave the same state again without end.
        Leave(currentState);
        currentState = newState;
        Enter(newState);
    }

    protected override void OnFixedStep()
    {
        // Comes before the test of active, or a paused body would never notice that the pause is
        // over.
        FollowPause();
        if (!active)
            return;

        CheckForTarget();
        UpdateWalkGoal();
        UpdateImmunities();
        statModifier.UpdateStatModifiers();
        UpdatePoison();
        // The poison's damage may have switched the object off, and then nothing more is done in
        // this step.
        if (!Object.IsActive)
            return;

        if (IsBoss || AnimalType == AnimalTypes.Flying)
            shadow.UpdatePostition(Position, updateY: AnimalType == AnimalTypes.Flying);
        Act();
    }

    /// <summary>
    /// In battle the body follows the pause both ways. Outside one, a menu animal keeps the
    /// activity it has and others stop; nothing is switched on. The agent is written on a change
    /// only, so a throw, which turns it off in UpdateKnockBack, is not disturbed at every step.
    /// </summary>
    void FollowPause()
    {
        var shouldAct = Battle.BattleInProgress ? !MasterManager.Paused : active && isMenuAnimal;
        if (shouldAct != active)
            agent.Enabled = active = shouldAct;
    }

    void Act()
    {
        switch (currentState)
        {
            case AnimalStates.Moving:
                LookUpdate();
                Move();
                break;
            case AnimalStates.Attacking:
                if (!IsBoss)
                    Move();
                LookUpdate();
                UpdateAttack();
                break;
            case AnimalStates.UsingSpecial:
                UpdateSpecial();
                break;
            case AnimalStates.GettingKnockedBack:
                UpdateKnockBack();
                break;
            case AnimalStates.Stunned:
                UpdateStun();
                break;
        }
    }

    /// <summary>
    /// Once the timer has run out, the attack waits until the body faces its target. The modified
    /// interval is read as the attack starts, so a later buff changes the next wait and not the one
    /// running.
    /// </summary>
    void UpdateAttack()
    {
        if (attackTimer > 0)
        {
            attackTimer -= GameTime.Delta;
        }
        else if (facingTarget || canAttackAnyFacing)
        {
            StartAttack();
            attackTimer = GetModifiedAttackSpeed();
        }

        // An attack may have begun a perk, which decides for itself when it is over.
        if (currentState == AnimalStates.Attacking && (targetAnimalTransform.Alive() is null || !TargetInReach))
            SetCurrentState(AnimalStates.Moving);
    }

    void Leave(AnimalStates state)
    {
        switch (state)
        {
            case AnimalStates.Stunned:
                stunImmunity = 0;
                animalAnimator.SetBool(AnimalAnimations.Stunned, false);
                agent.UpdatesPosition = true;
                fxController.ToggleFX(AnimalPFX.Stunned, false);
                agent.Warp(Position);
                break;
            case AnimalStates.GettingKnockedBack:
                // Lands a thrown body at its starting height before the agent, which the throw had
                // turned off, takes over again.
                Object.Position = Position with { Y = knockbackOrigYPos };
                knockbackImmunity = 0;
                knockbackYCurve = defaultKnockbackYCurve;
                agent.Enabled = true;
                break;
            case AnimalStates.UsingSpecial:
                LeaveSpecial();
                break;
            case AnimalStates.Moving:
                animalAnimator.SetBool(AnimalAnimations.Walking, false);
                fxController.ToggleFX(AnimalPFX.Walk, false);
                agent.UpdatesRotation = false;
                break;
        }
    }

    void Enter(AnimalStates state)
    {
        // Any other body is released here, and Move decides at its next step whether it holds
        // again.
        Hold(state == AnimalStates.Attacking && IsBoss);
        switch (state)
        {
            case AnimalStates.Stunned:
                agent.UpdatesPosition = false;
                animalAnimator.SetBool(AnimalAnimations.Stunned, true);
                break;
            case AnimalStates.Attacking:
                if (IsBoss)
                    agent.SetDestination(Position);
                animalAnimator.SetBool(AnimalAnimations.Walking, true);
                break;
            case AnimalStates.Moving:
                PlayWalkingPFX();
                animalAnimator.SetBool(AnimalAnimations.Walking, true);
                // Drops whatever speed a perk or modifier had set; ApplyMovementModifiers then
                // puts a running modifier back on, as it multiplies only the plain speed.
                agent.Speed = moveSpeed;
                break;
        }
    }

    void Hold(bool hold)
    {
        if (hold != isHolding)
            animalAnimator.SetBool(AnimalAnimations.Holding, isHolding = hold);
    }
}
