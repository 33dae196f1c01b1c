/*
 * Repeats a special in two halves that share nearbyAnimal: UseSpecial picks the enemy and triggers
 * the clip, then the clip calls Taunt to turn that enemy on the llama.
 */
namespace Vexmar.Game;

/// <summary>Every few seconds it taunts one enemy near it into attacking it.</summary>
public sealed class Animal_Llama : Animal
{
    public required float perkRadius, perkRepeatTime;

    Animal? nearbyAnimal;
    SceneObject jeerFX = null!;

    public override void Activate()
    {
        base.Activate();
        if (CanUsePerk)
            StartUseSpecialRepeating(perkRepeatTime);
    }

    // Called by the "Shout" clip.
    public void Taunt()
    {
        // The enemy may have died since it was picked. The return to Moving stands outside this
        // test, so the llama resumes either way.
        if (nearbyAnimal.Alive() is { Dead: false } taunted)
        {
            taunted.SetTargetAnimal(this);
            taunted.PlayTauntPFX();
            Replay(jeerFX);
            Audio.Play("Perk_Llama");
        }

        SetCurrentState(AnimalStates.Moving);
    }

    protected override void Equip()
    {
        Bind(Taunt);
        jeerFX = AddEffect("LlamaJeer", PfxPivots.Attack);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        var near = EnemiesWithin(perkRadius);
        // With nobody in range it leaves before the state changes or the clip starts.
        if (!near.MoveNext())
            return;

        nearbyAnimal = near.Current;
        SetCurrentState(AnimalStates.UsingSpecial);
        animalAnimator.SetTrigger(AnimalAnimations.Shout);
    }
}
