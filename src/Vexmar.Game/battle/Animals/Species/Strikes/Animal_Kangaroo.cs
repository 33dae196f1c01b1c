namespace Vexmar.Game;

/// <summary>Sometimes rocks back on its tail for a kick that stuns. Buffs and debuffs do not change that kick.</summary>
public sealed class Animal_Kangaroo() : Animal_Striker(AnimalAnimations.Kick, "Perk_Kangaroo")
{
    public required float chanceToStun;
    public required StunLevels stunLevel;

    SceneObject punchFX = null!;

    public void StunPunch()
    {
        if (TargetAnimal is not { } target)
            return;

        Replay(punchFX, target);
        target.Stun(StunLength(stunLevel));
        Strike(target, damage);
    }

    protected override void Equip()
    {
        Bind(StunPunch);
        punchFX = AddEffect("KangarooKnockout", PfxPivots.Attack);
    }

    protected override bool ChoosesPerk() => PerkFires(chanceToStun, inclusive: true);
}
