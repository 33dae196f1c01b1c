/*
 * A sphere for rays and triggers, sized by its object's world z scale alone.
 */
namespace Vexmar.Engine;

public sealed class BallCollider : Collider
{
    /// <summary>Before its object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override float Reach => Radius * MathF.Abs(Object.WorldScale.Z);

    internal override Vector3 ClosestTo(Vector3 point) => Maths.MoveTowards(WorldCentre, point, Reach);

    internal override float? Cast(Ray ray, float margin)
    {
        var radius = Reach + margin;
        var toCentre = WorldCentre - ray.Origin;
        var along = Vector3.Dot(toCentre, ray.Direction);
        var outside = toCentre.LengthSquared() - radius * radius;
        if (outside <= 0)
            return 0;
        // Nearer root of the ray's quadratic, which needs a unit direction: a centre 5 ahead with
        // radius 1 gives outside 24 and distance 5 - 1 = 4.
        return along > 0 && along * along >= outside ? along - MathF.Sqrt(along * along - outside) : null;
    }
}
