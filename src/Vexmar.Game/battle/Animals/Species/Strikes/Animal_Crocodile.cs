namespace Vexmar.Game;

/// <summary>Sometimes lands a bite that stuns, and feeds on it.</summary>
public sealed class Animal_Crocodile() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Crocodile")
{
    public required float chanceToChomp;
    public required StunLevels chompStunLevel;

    /// <summary>The share that it heals: of its full health when <see cref="basedOnHealth"/>, otherwise of the bite.</summary>
    public required float percentHealed;

    public bool basedOnHealth;

    SceneObject chompFX = null!, healFX = null!;

    public void Chomp()
    {
        Replay(chompFX, TargetAnimal);
        Replay(healFX);
        if (TargetAnimal is not { } prey)
            return;

        prey.Stun(StunLength(chompStunLevel));
        Strike(prey, GetModifiedAttackDamage());
        Heal((basedOnHealth ? maxHealth : GetModifiedAttackDamage()) * percentHealed);
    }

    protected override void Equip()
    {
        Bind(Chomp);
        chompFX = AddEffect("CrocodileChomp", PfxPivots.Attack);
        healFX = AddEffect("CrocodileHeal", PfxPivots.Base);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToChomp);
}
