namespace Vexmar.Game;

/// <summary>Its blows can be neither dodged nor answered, and each one that kills heals it.</summary>
public sealed class Animal_Vulture : Animal_Flying
{
    /// <summary>A share of its full health.</summary>
    public float percentHealed = 0.5f;

    SceneObject PerkFX = null!;

    public override void Attack()
    {
        Audio.Play(IsBoss ? "SFX_BossMelee" : "SFX_Melee");
        if (TargetAnimal is not { } target)
            return;

        if (target.DamageFinalHit(GetModifiedAttackDamage(), this, AnimalTypes.Meelee) && CanUsePerk)
            UseSpecial();
        PlayAttackPFX();
    }

    public void Scavenge()
    {
        Replay(PerkFX);
        Audio.Play("Perk_VultureFlesh");
        Audio.Play("Perk_VultureSquawk");
        HealPercentageOfFullHealth(percentHealed);
    }

    protected override void Equip() => PerkFX = AddEffect("VultureFeast", PfxPivots.Material);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Scavenge();
    }
}
