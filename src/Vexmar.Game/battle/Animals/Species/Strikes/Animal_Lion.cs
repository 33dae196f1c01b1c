namespace Vexmar.Game;

/// <summary>Sometimes mauls for several times its damage. Buffs and debuffs do not change the maul.</summary>
public sealed class Animal_Lion() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Lion")
{
    public required float chanceToBleed, bleedDamageMultiplier;

    SceneObject bleedFX = null!;

    public void BleedAnimal()
    {
        Replay(bleedFX, TargetAnimal);
        Strike(TargetAnimal, bleedDamageMultiplier * damage);
    }

    protected override void Equip()
    {
        Bind(BleedAnimal);
        bleedFX = AddEffect("LionMaul", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToBleed, inclusive: true);
}
