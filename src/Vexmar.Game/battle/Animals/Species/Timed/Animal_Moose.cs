/*
 * Schedules a special on activation, then lets the clip decide when it lands. UseSpecial halts the
 * moose and triggers the clip; the clip calls Taunt, which redirects the enemies and sets the
 * state back to Moving.
 */
namespace Vexmar.Game;

/// <summary>Stops once, early in the battle, to bellow: every enemy within earshot turns on it.</summary>
public sealed class Animal_Moose : Animal
{
    public required float tauntDelayMin, tauntDelayMax;
    public float tauntRadius = 1;

    SceneObject bellowFX = null!;

    public override void Activate()
    {
        base.Activate();
        UseSpecialSoon(tauntDelayMin, tauntDelayMax);
    }

    // Called by the "Shout" clip.
    public void Taunt()
    {
        // The radius is searched as the clip calls, so enemies who came near after the special
        // began are caught too.
        foreach (var enemy in EnemiesWithin(tauntRadius))
        {
            enemy.SetTargetAnimal(this);
            enemy.PlayTauntPFX();
        }

        Replay(bellowFX);
        Audio.Play("Perk_Moose");
        Audio.Play("Perk_Moose_Grunt");
        SetCurrentState(AnimalStates.Moving);
    }

    protected override void Equip()
    {
        Bind(Taunt);
        bellowFX = AddAreaEffect("MooseBellow", tauntRadius);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        // LeaveSpecial lifts this stop; without it the agent would stay halted.
        agent.IsStopped = true;
        animalAnimator.SetTrigger(AnimalAnimations.Shout);
    }

    protected override void LeaveSpecial() => agent.IsStopped = false;
}
