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

    /// <summary>One shot straight at its target, then the extra ones to the left and right in turn, ever wider.</summary>
    protected void ShootFan(int extraShots, int spreadDegrees, bool isPerkProjectile, float? poisonDuration = null)
    {
        if (TargetAnimal is not { } target)
            return;

        var ahead = (target.Position - Position).Direction();
        for (var i = 0; i <= extraShots; i++)
        {
            var angle = spreadDegrees * ((i + 1) / 2) * (i % 2 == 1 ? -1 : 1);
            var aim = projectilePivot.Position + Vector3.Transform(ahead, Rotations.Yaw(angle));
            currentProjectile = Shoot(projectileType, projectileSpeed, aim, isPerkProjectile);
            if (poisonDuration is { } seconds)
                currentProjectile?.InitialisePoison(seconds);
        }
    }
}
