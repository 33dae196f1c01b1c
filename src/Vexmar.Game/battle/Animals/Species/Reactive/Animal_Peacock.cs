/*
 * Turns a hit into a dance in two steps: Damage may start the special, and the bound Dance method
 * later does the charming and returns it to Moving.
 */
namespace Vexmar.Game;

/// <summary>A hit may set it dancing, which sends its attackers off after somebody else.</summary>
public sealed class Animal_Peacock : Animal
{
    public required float chanceToUsePerk;

    SceneObject danceFX = null!;

    public override void Damage(float damage, Animal? aggressor, AnimalTypes damageType)
    {
        // The hit still hurts; the roll comes afterwards, and not during a dance.
        base.Damage(damage, aggressor, damageType);
        if (currentState != AnimalStates.UsingSpecial && PerkFires(chanceToUsePerk))
            UseSpecial();
    }

    // Called by the "Slam" clip as its fan opens.
    public void Dance()
    {
        Audio.Play("Perk_Peacock");
        Replay(danceFX);
        // It takes itself off the list of valid targets while its attackers look again, or they
        // could pick it once more. Targetable is restored before Dance returns.
        Targetable = false;
        foreach (var enemy in Enemies)
        {
            if (!enemy.IsRunning || enemy.TargetAnimal != this)
                continue;

            enemy.CheckForTarget();
            enemy.PlayCharmPFX();
        }

        Targetable = true;
        SetCurrentState(AnimalStates.Moving);
    }

    protected override void Equip()
    {
        Bind(Dance);
        danceFX = AddEffect("PeacockDance", PfxPivots.Material);
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        SetCurrentState(AnimalStates.UsingSpecial);
        animalAnimator.SetTrigger(AnimalAnimations.Slam);
    }
}
