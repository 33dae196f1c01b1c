namespace Vexmar.Engine;

/// <summary>
/// A baked surface, at height 0. A shortest way round obstacles only ever turns just outside one of them, so baking rings each
/// with corners and works out the distance between every two; finding a way is then a choice of first and last corner.
/// </summary>
sealed class WalkableArea
{
    const int CornersPerRing = 8;

    /// <summary>Corners stand this much farther out than the radius, so that the line between neighbours clears the obstacle.</summary>
    const float CornerReach = 1.15f;

    /// <summary>A point on an obstacle's very edge is outside it, whatever the rounding.</summary>
    const float Tolerance = 0.005f;

    const int PushOutRounds = 4;

    readonly Vector3 min, max;
    readonly (Segment Spine, float Radius)[] obstacles;
    readonly Vector3[] corners;
    readonly float[,] between;
    readonly List<int> lastCorners = [];

    public WalkableArea(Vector3 min, Vector3 max, (Segment Spine, float Radius)[] obstacles)
    {
        (this.min, this.max, this.obstacles) = (min, max, obstacles);
        corners = [.. obstacles.SelectMany(Ring).Where(Contains)];
        between = ShortestDistances();
    }

    public bool Contains(Vector3 point) => point == Vector3.Clamp(point, min, max) && IsClear(new Segment(point, point));

    public bool IsClear(Segment way)
    {
        foreach (var (spine, radius) in obstacles)
        {
            if (way.GroundDistanceTo(spine) < radius - Tolerance)
                return false;
        }

        return true;
    }

    public Vector3 Clamp(Vector3 point)
    {
        var pushed = Vector3.Clamp(point, min, max);
        for (var round = 0; round < PushOutRounds; round++)
        {
            if (!PushOut(ref pushed))
                return pushed;
            pushed = Vector3.Clamp(pushed, min, max);
        }

        // Wedged between obstacles that push it into each other.
        return Contains(pushed) ? pushed : NearestCorner(point) ?? pushed;
    }

    /// <summary>
    /// Where to head next on the way to <paramref name="goal"/>, and how far it is from there. Walled off, head straight.
    /// </summary>
    public (Vector3 Waypoint, float Beyond) Route(Vector3 from, Vector3 goal)
    {
        (Vector3 Waypoint, float Beyond) best = (goal, 0);
        if (IsClear(new Segment(from, goal)))
            return best;

        lastCorners.Clear();
        for (var last = 0; last < corners.Length; last++)
        {
            if (IsClear(new Segment(corners[last], goal)))
                lastCorners.Add(last);
        }

        var shortest = float.PositiveInfinity;
        for (var first = 0; first < corners.Length; first++)
        {
            var beyond = float.PositiveInfinity;
            foreach (var last in lastCorners)
                beyond = MathF.Min(beyond, between[first, last] + Vector3.Distance(corners[last], goal));

            var approach = Vector3.Distance(from, corners[first]);
            if (approach > Tolerance && approach + beyond < shortest && IsClear(new Segment(from, corners[first])))
                (shortest, best) = (approach + beyond, (corners[first], beyond));
        }

        return best;
    }

    static IEnumerable<Vector3> Ring((Segment Spine, float Radius) obstacle)
    {
        var along = Rotations.Look(obstacle.Spine.To - obstacle.Spine.From);
        for (var i = 0; i < CornersPerRing; i++)
        {
            var (sideways, forwards) = MathF.SinCos(MathF.Tau * (i + 0.5f) / CornersPerRing);
            var outwards = Vector3.Transform(new Vector3(sideways, 0, forwards), along).Flat();
            yield return (forwards > 0 ? obstacle.Spine.To : obstacle.Spine.From) + outwards * obstacle.Radius * CornerReach;
        }
    }

    float[,] ShortestDistances()
    {
        var count = corners.Length;
        var distance = new float[count, count];
        for (var a = 0; a < count; a++)
        {
            for (var b = 0; b < a; b++)
            {
                var direct = IsClear(new Segment(corners[a], corners[b]));
                distance[a, b] = distance[b, a] = direct ? Vector3.Distance(corners[a], corners[b]) : float.PositiveInfinity;
            }
        }

        for (var via = 0; via < count; via++)
        {
            for (var a = 0; a < count; a++)
            {
                for (var b = 0; b < count; b++)
                    distance[a, b] = MathF.Min(distance[a, b], distance[a, via] + distance[via, b]);
            }
        }

        return distance;
    }

    bool PushOut(ref Vector3 point)
    {
        var moved = false;
        foreach (var (spine, radius) in obstacles)
        {
            var core = spine.ClosestTo(point);
            if (Vector3.Distance(point, core) >= radius - Tolerance)
                continue;

            var outwards = (point - core).Direction();
            if (outwards == Vector3.Zero)
                outwards = Vector3.Transform(Vector3.UnitX, Rotations.Look(spine.To - spine.From)).Flat();
            point = core + outwards * radius;
            moved = true;
        }

        return moved;
    }

    Vector3? NearestCorner(Vector3 point) => corners.Length == 0 ? null : corners.MinBy(corner => Vector3.DistanceSquared(corner, point));
}
