using System.Runtime.InteropServices;

namespace Vexmar.Engine;

/// <summary>Answers what a ray or a trigger touches. Nothing is simulated: whatever moves is moved by its own code.</summary>
public static class Physics
{
    static readonly List<Bounds> stepBounds = [];
    static bool boundsAreFresh;

    internal static List<Collider> Colliders { get; } = [];

    internal static LiveList<Trigger> Triggers { get; } = new();

    internal static List<Trigger> Unsettled { get; } = [];

    /// <summary>Where the colliders are in this step; gathered only if a trigger asks.</summary>
    internal static ReadOnlySpan<Bounds> StepBounds
    {
        get
        {
            if (!boundsAreFresh)
            {
                boundsAreFresh = true;
                foreach (var collider in Colliders)
                    stepBounds.Add(new Bounds(collider, collider.WorldCentre, collider.Reach, 1 << collider.Object.Layer));
            }

            return CollectionsMarshal.AsSpan(stepBounds);
        }
    }

    /// <summary>
    /// The nearest collider along the ray on one of the mask's layers. One that the ray starts inside is met at distance 0.
    /// </summary>
    public static RayHit? Cast(Ray ray, int layerMask = ~0, float maxDistance = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if ((layerMask & 1 << collider.Object.Layer) == 0 || collider.Cast(ray, 0) is not { } distance)
                continue;
            if (nearest is { } earlier ? distance < earlier.Distance : distance <= maxDistance)
                nearest = new RayHit(collider, ray.At(distance), distance);
        }

        return nearest;
    }

    internal static void RunFixedStep()
    {
        SettleNewTriggers();
        Triggers.Visit(static trigger => trigger.Step());
        stepBounds.Clear();
        boundsAreFresh = false;
    }

    internal static void SettleNewTriggers()
    {
        foreach (var trigger in Unsettled)
            trigger.Settle();
        Unsettled.Clear();
    }

    internal readonly record struct Bounds(Collider Collider, Vector3 Centre, float Reach, int LayerBit);
}
