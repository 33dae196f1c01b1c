/*
 * Gives Animal_Striker the condition for its perk and binds Sting, which stuns the target without
 * calling Strike.
 */
namespace Vexmar.Game;

/// <summary>Sometimes stings a poisoned target, which does no damage but stuns it.</summary>
public sealed class Animal_Scorpion() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Scorpion")
{
    public float chanceToSting = 0.5f;
    public required StunLevels stingStunLevel;

    SceneObject stingFX = null!;

    public void Sting()
    {
        Replay(stingFX, TargetAnimal);
        TargetAnimal?.Stun(StunLength(stingStunLevel));
    }

    protected override void Equip()
    {
        Bind(Sting);
        stingFX = AddEffect("ScorpionSting", PfxPivots.Attack);
    }

    /// <summary>
    /// Poison is tested first, so no roll is made against a missing or unpoisoned target.
    /// </summary>
    protected override bool ChoosesPerk() => TargetAnimal is { IsPoisoned: true } && PerkFires(chanceToSting);
}
