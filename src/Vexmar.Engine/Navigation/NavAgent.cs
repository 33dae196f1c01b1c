namespace Vexmar.Engine;

/// <summary>
/// Walks its object to a destination on the nearest <see cref="NavSurface"/>, round obstacles and other agents. Calls on an agent
/// that is not running do nothing, and disabling it forgets its destination.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Seconds for which a detour is followed before the way is worked out again.</summary>
    const float DetourLife = 0.3f;

    const float WaypointReach = 0.1f;

    NavSurface? surface;
    Vector3 lastWritten;
    (Vector3 Waypoint, float Beyond) detour;
    float detourTimeLeft;

    /// <summary>The room it claims among other agents, before its object's own z scale.</summary>
    public float Radius { get; set; } = 0.3f;

    public float Speed { get; set; } = 2;

    public float Acceleration { get; set; } = 12;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 540;

    /// <summary>Stands still, keeping its destination. Others can still nudge it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>When off, the object is left to be moved by hand, and the agent holds the place where it stood.</summary>
    public bool UpdatesPosition { get; set; } = true;

    /// <summary>Turns its object the way it walks.</summary>
    public bool UpdatesRotation { get; set; } = true;

    public Vector3? Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool IsOnSurface => IsRunning && Surface is not null;

    /// <summary>Along the way it will take; 0 without a destination.</summary>
    public float RemainingDistance =>
        Destination is not { } goal ? 0
        : detourTimeLeft > 0 ? Vector3.Distance(Place, detour.Waypoint) + detour.Beyond
        : Vector3.Distance(Place, goal.Flat());

    /// <summary>Where it stands, at height 0.</summary>
    internal Vector3 Place { get; private set; }

    NavSurface? Surface => surface is { IsRunning: true } ? surface : surface = NavSurface.Nearest(Object.Position);

    public void SetDestination(Vector3 point)
    {
        if (IsOnSurface)
            Destination = surface!.Clamp(point);
    }

    public void ClearDestination() => (Destination, detourTimeLeft) = (null, 0);

    /// <summary>Puts it on the walkable point nearest to <paramref name="point"/>, at rest and with no destination.</summary>
    public void Warp(Vector3 point)
    {
        if (!IsRunning)
            return;

        ClearDestination();
        Velocity = Vector3.Zero;
        surface = NavSurface.Nearest(point);
        if (surface is null)
            Object.Position = point;
        else
            StandAt(point);
    }

    /// <summary>Shoves it along the ground, as far as the surface allows.</summary>
    public void Push(Vector3 offset)
    {
        if (!IsOnSurface)
            return;

        FollowObject();
        var height = Object.Position.Y;

        // In strides shorter than any obstacle is thick, so that it slides along one instead of jumping it.
        var strides = (int)MathF.Ceiling(offset.Flat().Length() / WaypointReach);
        for (var i = 0; i < strides; i++)
            Place = surface!.Area.Clamp(Place + offset.Flat() / strides);
        Object.Position = Place with { Y = height };
        lastWritten = Object.Position;
    }

    /// <summary>Plans this frame's walk: the direction it wants to take, of length 1, or zero to stay.</summary>
    internal Vector3 Plan(float seconds)
    {
        if (!UpdatesPosition)
            return Vector3.Zero;

        FollowObject();
        if (Destination?.Flat() is not { } goal || IsStopped)
            return Vector3.Zero;

        detourTimeLeft -= seconds;
        if (surface!.Area.IsClear(new Segment(Place, goal)))
        {
            detourTimeLeft = 0;
            return (goal - Place).Direction();
        }

        if (detourTimeLeft <= 0 || Vector3.Distance(Place, detour.Waypoint) < WaypointReach)
            (detour, detourTimeLeft) = (surface.Area.Route(Place, goal), DetourLife);
        return (detour.Waypoint - Place).Direction();
    }

    internal void Walk(Vector3 heading, Vector3 nudge, float seconds)
    {
        if (!UpdatesPosition)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var distance = RemainingDistance;
        var brakingSpeed = MathF.Min(MathF.Sqrt(2 * Acceleration * distance), distance / seconds);
        var wanted = heading * MathF.Min(Speed, brakingSpeed);
        Velocity = Maths.MoveTowards(Velocity, wanted, Acceleration * seconds);
        if (IsStopped || Velocity.Length() > distance / seconds)
            Velocity = wanted;

        StandAt(Place + Velocity * seconds + nudge);
        if (UpdatesRotation && heading != Vector3.Zero)
            Object.Rotation = Rotations.TurnTowards(Object.Rotation, Rotations.Look(heading), AngularSpeed * seconds);
    }

    protected override void OnEnable()
    {
        surface = null;
        lastWritten = Object.Position;
        Place = lastWritten.Flat();
        Crowd.Join(this);
    }

    protected override void OnDisable()
    {
        Crowd.Leave(this);
        ClearDestination();
        Velocity = Vector3.Zero;
    }

    // Its object may have been moved by hand, or with its parent.
    void FollowObject()
    {
        if (Object.Position != lastWritten)
            Place = Object.Position.Flat();
    }

    void StandAt(Vector3 point)
    {
        var onSurface = surface!.Clamp(point);
        Place = onSurface.Flat();
        Object.Position = onSurface;
        lastWritten = Object.Position;
    }
}
