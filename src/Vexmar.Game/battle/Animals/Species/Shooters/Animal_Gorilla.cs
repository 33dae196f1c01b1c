namespace Vexmar.Game;

/// <summary>Every shot bursts where it lands. With its perk, the blast may stun.</summary>
public sealed class Animal_Gorilla : Animal_Ranged
{
    public required float explosionRadius, chanceToStun;
    public required FXTypes explosionFX;
    public required StunLevels stunLevel;

    public override void Attack()
    {
        base.Attack();
        Audio.Play("Perk_Gorilla");
        currentProjectile?.InitialiseExploding(explosionRadius, explosionFX);
        if (CanUsePerk)
            UseSpecial();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        currentProjectile?.InitialiseStun(stunLevel, ModifiedChanceForPerk(chanceToStun));
    }
}
