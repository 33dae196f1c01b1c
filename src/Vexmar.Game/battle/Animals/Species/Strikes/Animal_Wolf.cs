namespace Vexmar.Game;

/// <summary>Sometimes rends its target, which does no damage but weakens it for a while.</summary>
public sealed class Animal_Wolf() : Animal_Striker(AnimalAnimations.BigAttack, "Perk_Wolf")
{
    public required float chanceToRend;
    public required ModifiableAnimalStats statToDebuff;

    /// <summary>What the stat is multiplied by, and for how many seconds.</summary>
    public required float RendEffectMultiplier, debuffLength;

    SceneObject rendFX = null!;

    public void Rend()
    {
        Replay(rendFX, TargetAnimal);
        TargetAnimal?.SetDebuff(statToDebuff, RendEffectMultiplier, debuffLength);
    }

    protected override void Equip()
    {
        Bind(Rend);
        rendFX = AddEffect("WolfRend", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToRend, inclusive: true);
}
