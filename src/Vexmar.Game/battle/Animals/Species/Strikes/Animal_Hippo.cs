namespace Vexmar.Game;

/// <summary>Sometimes takes a bite that heals it. Buffs and debuffs do not change that bite.</summary>
public sealed class Animal_Hippo() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Hippo")
{
    public required float chanceToChomp;

    /// <summary>The share that it heals: of its full health when <see cref="basedOnHealth"/>, otherwise of the bite.</summary>
    public required float percentHealed;

    public bool basedOnHealth;

    SceneObject chompFX = null!;

    public void Chomp()
    {
        Replay(chompFX);
        if (TargetAnimal is not { } prey)
            return;

        Strike(prey, damage);
        Heal((basedOnHealth ? maxHealth : damage) * percentHealed);
    }

    protected override void Equip()
    {
        Bind(Chomp);
        chompFX = AddEffect("HippoChomp", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToChomp);
}
