/*
 * Counts time in a per-frame routine that starts afresh on activation if the perk may be used.
 * UseSpecial only triggers the clip; the buffs are given when the clip calls Bark.
 */
namespace Vexmar.Game;

/// <summary>Barks every few seconds, which rouses the friends around it.</summary>
public sealed class Animal_Dog : Animal
{
    public required float barkTime, barkRadius, barkEffectMultiplier, barkEffectLength;
    public required ModifiableAnimalStats barkEffect;

    /// <summary>Carries over from one battle to the next.</summary>
    float barkTimer;

    Routine? barkTimerRoutine;
    SceneObject barkFX = null!;

    public override void Activate()
    {
        base.Activate();
        if (CanUsePerk)
            StartAfresh(ref barkTimerRoutine, BarkRoutine());
    }

    // Called by the "Shout" clip.
    public void Bark()
    {
        foreach (var friend in new BodiesWithin(Friendlies, Position, barkRadius))
        {
            // The search covers the dog's own side around its own position, so it can find the dog
            // itself.
            if (friend != this)
                friend.SetBuff(barkEffect, barkEffectMultiplier, barkEffectLength);
        }

        Replay(barkFX);
        Audio.Play("Perk_Dog");
    }

    protected override void Equip()
    {
        Bind(Bark);
        barkFX = AddAreaEffect("DogBark", barkRadius);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        animalAnimator.SetTrigger(AnimalAnimations.Shout);
    }

    /// <summary>
    /// The timer is a field passed by reference, so a restarted routine counts on from where the
    /// last one stopped.
    /// </summary>
    IEnumerator BarkRoutine() => EveryFrame(() => UseSpecialEvery(barkTime, ref barkTimer));
}
