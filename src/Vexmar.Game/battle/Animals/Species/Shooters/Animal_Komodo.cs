/*
 * Rolls for its perk at the moment of attack: success sends a fan through UseSpecial and Spit, and
 * failure leaves the ordinary shot to base.Attack, so one attack never gives both.
 */
namespace Vexmar.Game;

/// <summary>Sometimes spits a fan of poisoned shots in place of its single one.</summary>
public sealed class Animal_Komodo : Animal_Ranged
{
    public required float chanceToUsePerk;
    public int extraProjectileSpreadDegrees = 15, extraProjectileCount = 4;

    SceneObject sprayFX = null!;

    public override void Attack()
    {
        if (PerkFires(chanceToUsePerk, inclusive: true))
            UseSpecial();
        else
            base.Attack();
    }

    /// <summary>
    /// Marks the shots as ordinary rather than perk ones, and gives them the default poison
    /// duration.
    /// </summary>
    public void Spit() =>
        ShootFan(extraProjectileCount, extraProjectileSpreadDegrees, isPerkProjectile: false, Global.defaultPoisonDuration);

    protected override void Equip() => sprayFX = AddEffect("KomodoSpray", PfxPivots.Attack);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        Spit();
        Replay(sprayFX);
        Audio.Play("Perk_KomodoDragon");
    }
}
