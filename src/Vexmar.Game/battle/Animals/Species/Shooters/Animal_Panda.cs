/*
 * Makes its normal attack first, then rolls for the perk, which adds a fan of extra shots and
 * replays the volley effect.
 */
namespace Vexmar.Game;

/// <summary>Sometimes throws a fan of bamboo on top of its shot.</summary>
public sealed class Animal_Panda : Animal_Ranged
{
    public float chanceToUsePerk = 0.15f;
    public int extraProjectileSpreadDegrees = 15, extraProjectileCount = 2;

    SceneObject volleyFX = null!;

    public override void Attack()
    {
        base.Attack();
        if (PerkFires(chanceToUsePerk, inclusive: true))
            UseSpecial();
    }

    protected override void Equip() => volleyFX = AddEffect("PandaVolley", PfxPivots.Attack);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Audio.Play("Perk_Panda");
        // Marks these as perk shots, and unlike the komodo's fan passes no poison duration.
        ShootFan(extraProjectileCount, extraProjectileSpreadDegrees, isPerkProjectile: true);
        Replay(volleyFX);
    }
}
