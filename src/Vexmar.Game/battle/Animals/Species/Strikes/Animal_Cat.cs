/*
 * Widens targeting to every enemy when the perk is usable, and meets a flying target with a leap
 * instead of a plain attack. The leap runs through Prejump, Jumping, Attacking and Falling, with
 * UpdateSpecial moving from one to the next as perkStateTimer reaches each phase's length. Begin
 * starts each phase, and FinishFalling hands control back to the Moving state.
 */
namespace Vexmar.Game;

/// <summary>Goes for fliers as readily as for anything else, and leaps up to hit them. Nothing hurts it during the leap.</summary>
public sealed class Animal_Cat : Animal
{
    /// <summary>Seconds. Its attack must land within <see cref="timeInAir"/>.</summary>
    public required float timeForPrejump, timeToRise, timeInAir, timeToFall;

    /// <summary>Its height over the rise.</summary>
    public required Curve jumpCurve;

    SceneObject leapFX = null!;
    CatPerkStates currentSpecialState;
    float perkStateTimer;
    Vector3 descentStartingPosition;

    public enum CatPerkStates { Prejump, Jumping, Attacking, Falling }

    /// <summary>
    /// Keeps a change of target from breaking off a leap midway.
    /// </summary>
    protected override bool KeepsStateOnNewTarget => currentState == AnimalStates.UsingSpecial;

    protected override void Equip() => leapFX = AddEffect("LeapDust", PfxPivots.Base);

    protected override Animal? FindTarget() => CanUsePerk ? NearestEnemy(static _ => true) : base.FindTarget();

    protected override void StartAttack()
    {
        if (CanUsePerk && TargetAnimal is { AnimalType: AnimalTypes.Flying })
            UseSpecial();
        else
            base.StartAttack();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Audio.Play("Perk_Cat");
        SetCurrentState(AnimalStates.UsingSpecial);
        StartPrejump();
    }

    protected override void UpdateSpecial()
    {
        perkStateTimer += GameTime.Delta;
        switch (currentSpecialState)
        {
            case CatPerkStates.Prejump when perkStateTimer >= timeForPrejump:
                StartJump();
                break;
            case CatPerkStates.Jumping:
                // The rise ends only after this line, so its last frame can ask the curve for
                // slightly more than 1.
                LiftBody(jumpCurve.Evaluate(perkStateTimer / timeToRise));
                if (perkStateTimer >= timeToRise)
                    StartAerialAttack();
                break;
            case CatPerkStates.Attacking when perkStateTimer >= timeInAir:
                StartFalling();
                break;
            case CatPerkStates.Falling:
                // Shrinks the starting offset to nothing: from a height of 2, halfway through
                // timeToFall gives 2 * (1 - 0.5) = 1. The clamp stops a late frame from taking the
                // body below its resting place.
                designContainer.LocalPosition = descentStartingPosition * (1 - Maths.Clamp01(perkStateTimer / timeToFall));
                if (perkStateTimer >= timeToFall)
                    FinishFalling();
                break;
        }
    }

    /// <summary>
    /// Undoes whatever a leap may have changed, in whichever phase it ends.
    /// </summary>
    protected override void LeaveSpecial()
    {
        designContainer.LocalPosition = Vector3.Zero;
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Leaping, false);
    }

    void StartPrejump() => Begin(CatPerkStates.Prejump);

    void StartJump()
    {
        Begin(CatPerkStates.Jumping);
        Replay(leapFX);
    }

    void StartAerialAttack()
    {
        Begin(CatPerkStates.Attacking);
        // Calls the base attack, since its own StartAttack could begin another leap against the
        // same flier.
        base.StartAttack();
    }

    void StartFalling()
    {
        Begin(CatPerkStates.Falling);
        descentStartingPosition = designContainer.LocalPosition;
    }

    void FinishFalling() => SetCurrentState(AnimalStates.Moving);

    /// <summary>
    /// Zeroes the timer so that each phase is timed from its own start. Both flags follow from the
    /// phase, so Attacking and Falling clear them.
    /// </summary>
    void Begin(CatPerkStates phase)
    {
        (currentSpecialState, perkStateTimer) = (phase, 0);
        animalAnimator.SetBool(AnimalAnimations.Charging, phase == CatPerkStates.Prejump);
        animalAnimator.SetBool(AnimalAnimations.Leaping, phase == CatPerkStates.Jumping);
    }
}
