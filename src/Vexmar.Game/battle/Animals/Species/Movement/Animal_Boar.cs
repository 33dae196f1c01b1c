/*
 * Runs a charge in two phases that share currentSpecialState. Activate schedules the special,
 * UseSpecial starts the charge-up, and UpdateSpecial counts it down and then steers at the target
 * until Hit strikes. LeaveSpecial clears the phase, the sprint, the effect and the looping sound.
 */
namespace Vexmar.Game;

/// <summary>Opens the battle by working up a charge, and knocks back the target it reaches.</summary>
public sealed class Animal_Boar : Animal
{
    public required float chargeRunSpeed, chargeupLength;
    public float chargeDelayMin = 0.1f, chargeDelayMax = 0.2f;

    SceneObject rushFx = null!, crashFx = null!;
    BoarSpecialState currentSpecialState;
    float chargeupTimer;

    public enum BoarSpecialState { None, ChargeUp, Running, Hit }

    /// <summary>
    /// True for the charge-up alone; once it runs, this is false again.
    /// </summary>
    protected override bool KeepsStateOnNewTarget => currentSpecialState == BoarSpecialState.ChargeUp;

    public override void Activate()
    {
        base.Activate();
        chargeupTimer = 0;
        UseSpecialSoon(chargeDelayMin, chargeDelayMax);
    }

    protected override void Equip()
    {
        rushFx = AddEffect("BoarRush", PfxPivots.Base);
        crashFx = AddEffect("ChargeCrash", PfxPivots.Attack);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        StartChargingUp();
    }

    protected override void UpdateSpecial()
    {
        if (currentSpecialState == BoarSpecialState.ChargeUp)
        {
            if ((chargeupTimer += GameTime.Delta) >= chargeupLength)
                StartRunning();
            // Steering waits for the next frame, even when this one has just started the run.
            return;
        }

        agent.SetDestination(targetPosition);
        if (TargetInReach)
            Hit(TargetAnimal!);
    }

    protected override void LeaveSpecial()
    {
        currentSpecialState = BoarSpecialState.None;
        EndSprint();
        rushFx.Active = false;
        Audio.Stop("Perk_BoarLoop");
    }

    void StartChargingUp()
    {
        currentSpecialState = BoarSpecialState.ChargeUp;
        animalAnimator.SetBool(AnimalAnimations.Charging, true);
        rushFx.Active = true;
        Audio.Play("Perk_BoarStart");
    }

    void StartRunning()
    {
        currentSpecialState = BoarSpecialState.Running;
        Sprint(chargeRunSpeed);
        Audio.Play("Perk_BoarLoop");
    }

    /// <summary>
    /// The target comes in as an argument, so the knock-back goes to the animal that was reached
    /// even if Attack changes TargetAnimal. The return to Moving comes last, when blow, effect and
    /// push are done.
    /// </summary>
    void Hit(Animal target)
    {
        Attack();
        Replay(crashFx);
        Audio.Play("Perk_BoarEnd");
        target.KnockBack(Object.Forward, WeightClass);
        SetCurrentState(AnimalStates.Moving);
    }
}
