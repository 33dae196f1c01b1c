namespace Vexmar.Game;

/// <summary>How one kind of projectile flies, and what is seen and heard where it lands.</summary>
/// <param name="arcCurve">
/// Height above the launch point, over the share of the distance flown. It goes on past 1 to reach the ground.
/// </param>
/// <param name="minLifeSpan">The shortest flight in seconds; a nearer target gets a slower shot.</param>
/// <param name="maxLifeSpan">The longest flight; it vanishes then.</param>
/// <param name="radius">How close to a body it has to pass.</param>
/// <param name="impactFX">Shown at a plain impact.</param>
/// <param name="impactSound">Played at a plain impact.</param>
/// <param name="look">Its model and trail.</param>
/// <param name="perkImpactSound">Replaces it for a perk's shot, unless empty.</param>
/// <param name="maintainUpRotation">Stays level rather than pointing down at its target.</param>
public sealed record ProjectileTemplate(
    Curve arcCurve,
    float minLifeSpan,
    float maxLifeSpan,
    float radius,
    FXTypes impactFX,
    string impactSound,
    ProjectileLook look,
    string perkImpactSound = "",
    bool maintainUpRotation = true)
{
    public static IReadOnlyDictionary<ProjectileType, ProjectileTemplate> All =>
        Content.Load<Dictionary<ProjectileType, ProjectileTemplate>>("content/battle/projectiles.yaml");
}
