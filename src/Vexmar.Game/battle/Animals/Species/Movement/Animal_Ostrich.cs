/*
 * Chases the target in a sprint that Activate schedules and UseSpecial starts. UpdateSpecial
 * steers until the target is in reach, strikes once and goes back to Moving. LeaveSpecial takes
 * back what StartRunning switched on.
 */
namespace Vexmar.Game;

/// <summary>Opens the battle by sprinting at its target, and hits it on arrival.</summary>
public sealed class Animal_Ostrich : Animal
{
    public required float chargeRunSpeed;
    public float rushDelayMin, rushDelayMax = 0.3f;

    SceneObject rushFx = null!;
    bool isRunning;

    protected override bool KeepsStateOnNewTarget => isRunning;

    public override void Activate()
    {
        base.Activate();
        UseSpecialSoon(rushDelayMin, rushDelayMax);
    }

    protected override void Equip() => rushFx = AddEffect("OstrichRush", PfxPivots.Base);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        StartRunning();
    }

    protected override void UpdateSpecial()
    {
        // Set anew in each frame of the sprint, so the run follows a target that moves.
        agent.SetDestination(targetPosition);
        if (!TargetInReach)
            return;

        Attack();
        Audio.Play("Perk_OstrichEnd");
        SetCurrentState(AnimalStates.Moving);
    }

    protected override void LeaveSpecial()
    {
        // The flag and the effect change together here and in StartRunning, so
        // KeepsStateOnNewTarget holds just while the rush shows.
        isRunning = rushFx.Active = false;
        EndSprint();
        Audio.Stop("Perk_OstrichLoop");
    }

    void StartRunning()
    {
        isRunning = rushFx.Active = true;
        Sprint(chargeRunSpeed);
        Audio.Play("Perk_OstrichStart");
        Audio.Play("Perk_OstrichLoop");
    }
}
