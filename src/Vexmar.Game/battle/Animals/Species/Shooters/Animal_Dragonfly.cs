/*
 * Adds a beam to the ordinary ranged attack as a small state machine that goes from None to
 * Charging to Firing and back. StartAttack rolls for the beam and Charge begins it; AdvanceBeam,
 * run at the end of each frame by the routine that Activate starts, then decides when to fire, do
 * damage and stop. beamState and beamTimer drive all of this, and while the state is not None, new
 * attacks and turning are held off.
 */
namespace Vexmar.Game;

/// <summary>Sometimes charges a beam that burns and poisons every enemy in a line. Nothing hurts or turns it meanwhile.</summary>
public sealed class Animal_Dragonfly : Animal_Ranged
{
    public required float chanceToFire;

    /// <summary>One entry a rank; the last also serves every higher rank.</summary>
    public required float[] beamDamagesPerSecond;

    /// <summary>The beam's width and length over the firing.</summary>
    public required Curve beamXScaleCurve, beamZScaleCurve;

    public required FXTypes beamHitFX;
    public float beamChargeTime = 1, beamFireTime = 3, beamPoisonTime = 6, beamYScale = 1.8f, beamYOffset = 1;

    SceneObject beamFX = null!, beamChargePFX = null!, beamFirePFX = null!;
    BeamAttack beamAttackObject = null!;
    BeamState beamState = BeamState.None;
    float beamTimer;
    Routine? beamRoutine;

    public enum BeamState
    {
        Charging,
        Firing,
        None,
    }

    protected override bool KeepsStateOnNewTarget => beamState != BeamState.None;

    public override void Activate()
    {
        base.Activate();
        PutOutBeam();
        // Charging gives way to Firing only through this routine, so a beam begun without it would
        // stay charging.
        if (CanUsePerk)
            StartAfresh(ref beamRoutine, BeamRoutine());
    }

    public void UpdateBeam(float progress)
    {
        // Turns the facing into a yaw measured from +Z: facing +Z gives 90 - 90 = 0, and facing +X
        // gives 90 - 0 = 90.
        var currentBeamAngle = 90 - float.RadiansToDegrees(MathF.Atan2(Object.Forward.Z, Object.Forward.X));
        beamFX.Rotation = Rotations.Yaw(currentBeamAngle);
        beamFX.LocalScale = new Vector3(beamXScaleCurve.Evaluate(progress), beamYScale, beamZScaleCurve.Evaluate(progress));
        beamFX.LocalPosition = Vector3.UnitY * beamYOffset;
    }

    public void DamageThingsInBeam()
    {
        // Rank counts from 1. With three entries, rank 2 reads index 1, while rank 5 is held to 3
        // and reads index 2. The array needs at least one entry.
        var rate = beamDamagesPerSecond[Math.Min(Rank, beamDamagesPerSecond.Length) - 1]
            * statModifier.Factor(ModifiableAnimalStats.Attack);
        var touching = beamAttackObject.CollidersTouching;
        for (var i = 0; i < touching.Count; i++)
        {
            // Passes over colliders that are gone or belong to no animal, and animals that are
            // dead or on its own side.
            if (touching[i].Alive()?.Object.Find<Animal>() is not { Dead: false } victim || victim.IsPlayer == isPlayer)
                continue;

            FXMaster.EmitFX(beamHitFX, victim.Position);
            // The rate is per second, so each frame deals its share: 30 a second over a frame of
            // 0.02 seconds is 0.6.
            victim.Damage(rate * GameTime.Delta, this, AnimalTypes.Ranged);
            victim.Poison(beamPoisonTime);
        }
    }

    protected override void Equip()
    {
        beamChargePFX = AddEffect("DragonflyCharge", PfxPivots.Attack);
        beamFirePFX = AddEffect("DragonflyFire", PfxPivots.Attack);
        beamAttackObject = BeamAttack.Create();
        beamFX = Object.AddChild(beamAttackObject.Object);
    }

    protected override void StartAttack()
    {
        if (beamState != BeamState.None)
            return;

        if (PerkFires(chanceToFire))
            Charge();
        else
            base.StartAttack();
    }

    protected override void LookUpdate()
    {
        if (beamState == BeamState.None)
            base.LookUpdate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!MasterManager.Quitting)
            PutOutBeam();
    }

    IEnumerator BeamRoutine()
    {
        yield return EveryFrame(AdvanceBeam, moment: Wait.EndOfFrame);
        PutOutBeam();
    }

    void AdvanceBeam()
    {
        // One branch runs each frame, so the frame that fires does no damage yet. The timer moves
        // on afterwards, and with a beamFireTime of 3, a timer of 1.5 puts the curves at 0.5.
        if (beamState == BeamState.Charging && beamTimer >= beamChargeTime)
        {
            Fire();
        }
        else if (beamState == BeamState.Firing && beamTimer >= beamFireTime)
        {
            PutOutBeam();
            SetCurrentState(AnimalStates.Moving);
        }
        else if (beamState == BeamState.Firing)
        {
            UpdateBeam(beamTimer / beamFireTime);
            DamageThingsInBeam();
        }

        beamTimer += GameTime.Delta;
    }

    void Charge()
    {
        SetCurrentState(AnimalStates.UsingSpecial);
        (beamState, beamTimer) = (BeamState.Charging, 0);
        Replay(beamChargePFX);
        animalAnimator.SetTrigger(AnimalAnimations.BigAttack);
    }

    void Fire()
    {
        (beamState, beamTimer) = (BeamState.Firing, 0);
        // Shapes and aims the beam before it is shown, or it would appear as the last firing left
        // it.
        UpdateBeam(0);
        (beamChargePFX.Active, beamFX.Active) = (false, true);
        Replay(beamFirePFX);
        Audio.Play("Perk_Dragonfly");
    }

    void PutOutBeam()
    {
        (beamState, beamTimer) = (BeamState.None, 0);
        beamFX.Active = beamChargePFX.Active = beamFirePFX.Active = false;
    }
}
