/*
 * Moves the visible body, designContainer, through three timed phases: down, along and up.
 * UseSpecial starts the first, and UpdateSpecial advances one shared timer and calls the next
 * Start method when a phase has run its length. Each phase sets the timer back to zero. TargetPos
 * shows other flankers the chosen exit, so that EmergingPoint can keep them apart.
 */
namespace Vexmar.Game;

/// <summary>Opens the battle by digging in, tunnelling under the enemy and coming up behind it.</summary>
public sealed class Animal_Fox : Animal, IFlanker
{
    /// <summary>Seconds: going down, at a tile a second; under way; and coming up.</summary>
    public required float burrowTime, waitTime, emergeTime;

    public required float distanceBehindEnemy;
    public float burrowDelayMin, burrowDelayMax = 0.3f;

    /// <summary>Its height as it comes up.</summary>
    public required Curve emergeCurve;

    SceneObject burrowFX = null!, dirtTrailFX = null!;
    FoxSpecialState currentSpecialState;
    Vector3 targetPos, startPos;
    float timer;

    public enum FoxSpecialState { Digging, Waiting, Emerging }

    public Vector3 TargetPos => targetPos;

    protected override bool KeepsStateOnNewTarget => currentState == AnimalStates.UsingSpecial;

    public override void Activate()
    {
        base.Activate();
        UseSpecialSoon(burrowDelayMin, burrowDelayMax);
    }

    public Vector3 ChooseEmergingPoint() => EmergingPoint.Choose(this, distanceBehindEnemy);

    protected override void Equip()
    {
        burrowFX = AddEffect("FoxBurrow", PfxPivots.Base);
        dirtTrailFX = AddEffect("FoxTrail", PfxPivots.Base);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Submerge();
        StartDigging();
        Audio.Play("Perk_FoxBurrow");
    }

    protected override void UpdateSpecial()
    {
        timer += GameTime.Delta;
        switch (currentSpecialState)
        {
            case FoxSpecialState.Digging:
                // The timer doubles as the depth: after 0.5 seconds the body is 0.5 below the
                // ground.
                LiftBody(-timer);
                if (timer >= burrowTime)
                    StartWaiting();
                break;
            case FoxSpecialState.Waiting:
                // With a waitTime of 2, a timer of 0.5 puts it a quarter of the way along. The
                // clamp makes the last step end exactly on targetPos, even if the frame
                // overshoots.
                designContainer.Position = Vector3.Lerp(startPos, targetPos, Maths.Clamp01(timer / waitTime));
                if (timer >= waitTime)
                    StartEmerging();
                break;
            case FoxSpecialState.Emerging:
                LiftBody(emergeCurve.Evaluate(timer / emergeTime));
                if (timer >= emergeTime)
                    FinishEmerging();
                break;
        }

        // The dirt stays on the ground, however deep or high the fox is.
        burrowFX.Position = dirtTrailFX.Position = designContainer.Position.Flat();
    }

    /// <summary>
    /// Clears both animation flags and both effects, whichever phase the special ends in.
    /// </summary>
    protected override void LeaveSpecial()
    {
        Resurface();
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Leaping, false);
        burrowFX.Active = dirtTrailFX.Active = false;
    }

    void StartDigging()
    {
        (currentSpecialState, timer) = (FoxSpecialState.Digging, 0);
        burrowFX.Position = Position;
        Replay(burrowFX);
        animalAnimator.SetBool(AnimalAnimations.Charging, true);
    }

    void StartWaiting()
    {
        (currentSpecialState, timer) = (FoxSpecialState.Waiting, 0);
        // Taken after the dig, so this start already lies at the depth reached.
        startPos = designContainer.Position;
        // The exit is chosen only now, from where the enemy army stands as the tunnel begins. It
        // takes the height of startPos, which keeps the path level and the fox underground until
        // it emerges.
        targetPos = ChooseEmergingPoint() with { Y = startPos.Y };
        dirtTrailFX.Active = true;
    }

    void StartEmerging()
    {
        (currentSpecialState, timer) = (FoxSpecialState.Emerging, 0);
        TurnToTarget(designContainer);
        dirtTrailFX.Active = false;
        Replay(burrowFX);
        animalAnimator.SetBool(AnimalAnimations.Charging, false);
        animalAnimator.SetBool(AnimalAnimations.Leaping, true);
        Audio.Play("Perk_FoxEmerge");
    }

    void FinishEmerging()
    {
        // The state must change before GetTarget, because KeepsStateOnNewTarget is true for as
        // long as the special lasts.
        SetCurrentState(AnimalStates.Moving);
        GetTarget();
    }
}
