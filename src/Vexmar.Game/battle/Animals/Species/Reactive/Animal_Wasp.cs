/*
 * Answers a melee hit from inside Damage: if the perk roll succeeds and stingCooldown has run out,
 * Sting stuns the living, active striker and starts the cooldown again. The same timer gates
 * StartAttack, so one field holds back both stings and ordinary attacks until its routine has
 * counted it down.
 */
namespace Vexmar.Game;

/// <summary>May sting whoever strikes it, which stuns them. For a moment afterwards it neither stings nor attacks.</summary>
public sealed class Animal_Wasp : Animal
{
    public required StunLevels stingStunLevel;
    public float chanceToSting = 0.5f, postStingCooldown = 0.5f;

    float stingCooldown;
    Routine? cooldownRoutine;
    SceneObject stingFX = null!;

    public override void Activate()
    {
        stingCooldown = 0;
        base.Activate();
    }

    public override void Damage(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        var stings = PerkFires(chanceToSting) && damageType == AnimalTypes.Meelee && stingCooldown <= 0;
        if (stings && aggressor.Alive() is { Object.IsActive: true } foe)
            Sting(foe);
        // The blow is passed on whether or not it was answered, so a sting does not soften it.
        base.Damage(damage, aggressor, damageType);
    }

    protected override void Equip() => stingFX = AddEffect("WaspSting", PfxPivots.Attack);

    protected override void StartAttack()
    {
        if (stingCooldown <= 0)
            base.StartAttack();
    }

    void Sting(Animal foe)
    {
        foe.Stun(StunLength(stingStunLevel));
        Replay(stingFX, foe);
        Audio.Play("Perk_Wasp");
        animalAnimator.SetTrigger(AnimalAnimations.Slam);
        // Set before the routine starts, because that routine goes on only while this is above
        // zero.
        stingCooldown = postStingCooldown;
        StartAfresh(ref cooldownRoutine, StingCooldown());
    }

    IEnumerator StingCooldown() => EveryFrame(() => stingCooldown -= GameTime.Delta, () => stingCooldown > 0, Wait.EndOfFrame);
}
