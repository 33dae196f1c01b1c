namespace Vexmar.Engine;

/// <summary>A shape that rays and <see cref="Trigger"/>s find, by its object's layer and tag. Nothing bounces off it.</summary>
public abstract class Collider : Component
{
    /// <summary>In its object's space.</summary>
    public Vector3 Centre { get; set; }

    public Vector3 WorldCentre => Object.ToWorld(Centre);

    /// <summary>The radius of a ball around <see cref="WorldCentre"/> that holds the whole shape.</summary>
    internal abstract float Reach { get; }

    /// <summary>The point of the shape nearest to <paramref name="point"/>: the point itself when it is inside.</summary>
    internal abstract Vector3 ClosestTo(Vector3 point);

    /// <summary>
    /// How far along the ray it first meets the shape grown by <paramref name="margin"/>; 0 from inside, null for a miss.
    /// </summary>
    internal abstract float? Cast(Ray ray, float margin);

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);
}
