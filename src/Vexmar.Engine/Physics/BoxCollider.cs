/*
 * Builds a fresh Box from its object's current transform for each query, so no stored shape can go
 * stale.
 */
namespace Vexmar.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>Before its object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override float Reach => Shape.Half.Length();

    Box Shape => Box.On(Object, Centre, Size);

    internal override Vector3 ClosestTo(Vector3 point) => Shape.ClosestTo(point);

    internal override float? Cast(Ray ray, float margin) => Shape.Cast(ray, margin);
}
