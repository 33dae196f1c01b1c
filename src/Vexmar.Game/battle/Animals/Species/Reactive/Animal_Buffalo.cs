/*
 * Hooks its perk into Die, ahead of the base class's handling of the death, and stuns through
 * UseSpecial.
 */
namespace Vexmar.Game;

/// <summary>Stuns every enemy around it as it falls.</summary>
public sealed class Animal_Buffalo : Animal
{
    public required float stunRange;
    public required StunLevels stunLevel;
    public required FXTypes onDeathFX;

    protected override void Die()
    {
        if (CanUsePerk)
        {
            UseSpecial();
            Audio.Play("Perk_Buffalo");
        }

        base.Die();
    }

    protected override void UseSpecial()
    {
        base.UseSpecial();
        FXMaster.EmitFX(onDeathFX, Position);
        foreach (var enemy in Enemies)
        {
            // An enemy exactly at stunRange is stunned too.
            if (DistanceTo(enemy) <= stunRange)
                enemy.Stun(StunLength(stunLevel));
        }
    }
}
