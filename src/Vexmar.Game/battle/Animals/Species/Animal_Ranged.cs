namespace Vexmar.Game;

/// <summary>Shoots from a distance. Its shots carry its plain damage: buffs and debuffs do not change them.</summary>
public class Animal_Ranged : Animal
{
    public ProjectileType projectileType;
    public float projectileSpeed;

    /// <summary>The shot it fired last, for a perk to add to.</summary>
    protected Projectile? currentProjectile;

    protected SceneObject projectilePivot => Pivot(PfxPivots.Attack);

    // Called by the attack clip as the shot leaves.
    public override void Attack() =>
        currentProjectile = TargetAnimal is { } target ? Shoot(projectileType, projectileSpeed, target.Position) : null;

    protected override void StartAttack()
    {
        Audio.Play("SFX_Ranged");
        base.StartAttack();
    }
}
