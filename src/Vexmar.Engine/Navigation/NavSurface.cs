namespace Vexmar.Engine;

/// <summary>
/// Level ground that agents walk on: a rectangle around its object, less the active <see cref="NavObstacle"/>s below that object.
/// It bakes when it is enabled; call <see cref="Bake"/> after changing the obstacles.
/// </summary>
public sealed class NavSurface : Component
{
    static readonly List<NavSurface> running = [];

    Vector3 offset;

    /// <summary>Along the world's x and z.</summary>
    public required Vector2 Size { get; set; }

    /// <summary>How far an agent's centre keeps from obstacles.</summary>
    public float Clearance { get; init; } = 0.3f;

    internal WalkableArea Area { get; private set; } = null!;

    public void Bake()
    {
        var (centre, half) = (Object.Position.Flat() + offset, new Vector3(Size.X, 0, Size.Y) / 2);
        var obstacles = Object.FindAllBelow<NavObstacle>().Select(each => (each.Spine, each.Radius * each.Object.WorldScale.Z + Clearance));
        Area = new WalkableArea(centre - half, centre + half, [.. obstacles]);
    }

    /// <summary>Bakes it over another rectangle of the world's x and z.</summary>
    public void Cover(Rect ground)
    {
        (offset, Size) = (new Vector3(ground.Centre.X, 0, ground.Centre.Y) - Object.Position.Flat(), ground.Size);
        Bake();
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>.</summary>
    public Vector3 Clamp(Vector3 point) => Area.Clamp(point.Flat()) with { Y = Object.Position.Y };

    public bool IsWalkable(Vector3 point) => Area.Contains(point.Flat());

    /// <summary>The running surface that <paramref name="point"/> lies on or nearest to.</summary>
    public static NavSurface? Nearest(Vector3 point)
    {
        NavSurface? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var surface in running)
        {
            if (Vector3.DistanceSquared(surface.Clamp(point), point) is var distance && distance < least)
                (nearest, least) = (surface, distance);
        }

        return nearest;
    }

    /// <summary>The nearest walkable point of any running surface; with none, the point itself.</summary>
    public static Vector3 NearestPoint(Vector3 point) => Nearest(point)?.Clamp(point) ?? point;

    protected override void OnEnable()
    {
        Bake();
        running.Add(this);
    }

    protected override void OnDisable() => running.Remove(this);
}
