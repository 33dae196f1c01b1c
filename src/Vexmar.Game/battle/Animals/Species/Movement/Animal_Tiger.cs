/*
 * Cycles through a cooldown, a crouch, a leap and a bite. Move starts the special, and
 * UpdateSpecial picks the phase from waitTimer and isBiting. The bite ends only when Stun, bound
 * in Equip, is called. The pounce overwrites the agent's settings, so ResetAgent must put them
 * back both at the bite and when the special is left.
 */
namespace Vexmar.Game;

/// <summary>Whenever its target is out of reach and it is rested, it crouches, pounces, and stuns with a bite.</summary>
public sealed class Animal_Tiger : Animal
{
    const float PounceAngularSpeed = 5000;

    /// <summary>Seconds by which the sound of the leap comes before the leap.</summary>
    const float LaunchSoundLead = 0.2f;

    public required StunLevels stunLevel;
    public float pounceSpeed = 8, pounceAccel = 8;

    /// <summary>Seconds: of the crouch, and from the start of one pounce to the next.</summary>
    public float pounceWaitTime = 8, specialCooldown = 3;

    public float pounceDelayMin, pounceDelayMax = 0.3f;

    /// <summary>Its height over the leap.</summary>
    public required Curve jumpCurve;

    /// <summary>A designer's note; the bite stuns its target at any distance.</summary>
    public float stunRange;

    SceneObject stunFX = null!, leapFX = null!;
    bool isBiting;
    float startingDistance, cachedAccel, cachedAngularSpeed, coolDownTimer, waitTimer;

    public override void Activate()
    {
        base.Activate();
        // A short random wait stands in for the first cooldown.
        coolDownTimer = Rng.Range(pounceDelayMin, pounceDelayMax);
    }

    public void Stun()
    {
        if (TargetAnimal is { } prey)
        {
            prey.Stun(StunLength(stunLevel));
            Replay(stunFX, prey);
        }

        // A call that arrives after the special has already ended must not force the state to
        // Moving.
        if (currentState == AnimalStates.UsingSpecial)
            SetCurrentState(AnimalStates.Moving);
    }

    public void TigerPounceAudio() => Audio.Play("Perk_TigerLaunch");

    protected override void Equip()
    {
        Bind(Stun);
        (stunFX, leapFX) = (AddEffect("TigerBite", PfxPivots.Attack), AddEffect("TigerLeap", PfxPivots.Base));
        (cachedAccel, cachedAngularSpeed) = (agent.Acceleration, agent.AngularSpeed);
    }

    protected override void OnUpdate()
    {
        if (coolDownTimer > 0)
            coolDownTimer -= GameTime.Delta;
    }

    protected override void Move()
    {
        base.Move();
        // Checked after base.Move, which may have changed the state or the target.
        if (currentState == AnimalStates.Moving && TargetAnimal is { Targetable: true } && CanUsePerk && coolDownTimer <= 0)
            UseSpecial();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        (agent.Speed, agent.AngularSpeed, agent.Acceleration) = (pounceSpeed, PounceAngularSpeed, pounceAccel);
        (isBiting, coolDownTimer, waitTimer) = (false, specialCooldown, pounceWaitTime);
        // The gap to close, measured as the crouch starts. If the prey comes nearer meanwhile, the
        // leap begins partway along jumpCurve.
        startingDistance = DistanceToTarget - targetAttackRange;
        animalAnimator.SetBool(AnimalAnimations.Charging, true);
        // With the default wait of 8 the sound plays after 7.8 seconds.
        After(pounceWaitTime - LaunchSoundLead, TigerPounceAudio);
    }

    protected override void UpdateSpecial()
    {
        // Without a target the last known position stays the goal.
        if (TargetAnimal is { } prey)
            targetPosition = prey.Position;
        if (isBiting)
            return;

        LookUpdate();
        agent.IsStopped = waitTimer > 0;
        if (agent.IsStopped)
            Crouch();
        else
            Leap();
    }

    protected override void LeaveSpecial()
    {
        ResetAgent();
        agent.IsStopped = false;
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
    }

    void Crouch()
    {
        // The frame that ends the crouch only switches the animation; the leap starts in the next
        // one.
        if ((waitTimer -= GameTime.Delta) > 0)
            return;

        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Leaping, true);
        Replay(leapFX);
    }

    void Leap()
    {
        agent.SetDestination(targetPosition);
        // With a range of 1 and a start 7 away, the gap is 6; at a distance of 4 the curve is read
        // at 1 - 3 / 6 = 0.5. A gap of zero or less gets no lift, which also avoids dividing by
        // zero.
        if (startingDistance > 0)
            LiftBody(jumpCurve.Evaluate(1 - (DistanceToTarget - targetAttackRange) / startingDistance));
        if (TargetInReach)
            UseStun();
    }

    void UseStun()
    {
        Audio.Play("Perk_TigerBite");
        ResetAgent();
        // isBiting makes UpdateSpecial return early; otherwise its spent waitTimer would set
        // IsStopped to false again during the bite.
        isBiting = agent.IsStopped = true;
        animalAnimator.SetTrigger(AnimalAnimations.BigAttack);
    }

    void ResetAgent()
    {
        (agent.Speed, agent.Acceleration, agent.AngularSpeed) = (moveSpeed, cachedAccel, cachedAngularSpeed);
        agent.ClearDestination();
        designContainer.LocalPosition = Vector3.Zero;
        animalAnimator.SetBool(AnimalAnimations.Leaping, false);
        leapFX.Active = false;
    }
}
