/*
 * Fires as any ranged animal does, then on a successful perk roll has UseSpecial add a poison pool
 * to the shot just made.
 */
namespace Vexmar.Game;

/// <summary>Some of its shots leave a pool of poison where they hit.</summary>
public sealed class Animal_Cobra : Animal_Ranged
{
    static readonly Func<SceneObject> poisonPoolTemplate = PoisonCloud.Template;

    public required float chanceToUsePerk, poisonPoolRange, poisonPoolLifespan;
    public required FXTypes poisonPoolFX;

    SceneObject venomFX = null!;

    public override void Attack()
    {
        base.Attack();
        // Comes after base.Attack because UseSpecial works on currentProjectile. If there is none,
        // no pool is set up, but the effect and sound still play.
        if (PerkFires(chanceToUsePerk, inclusive: true))
            UseSpecial();
    }

    protected override void Equip() => venomFX = AddEffect("CobraVenom", PfxPivots.Attack);

    protected override void UseSpecial()
    {
        base.UseSpecial();
        currentProjectile?.InitialisePoisonPool(
            poisonPoolTemplate, poisonPoolFX, Global.defaultPoisonDuration, poisonPoolLifespan, poisonPoolRange);
        Replay(venomFX);
        Audio.Play("Perk_Cobra");
    }
}
