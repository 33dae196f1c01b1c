namespace Vexmar.Game;

public sealed partial class BattleManager
{
    const int TriesForEmptyPosition = 100;

    // Every marching body asks in every step, and one answer a step serves them all.
    (Vector3 Player, Vector3 Enemy) midPoints;
    double midPointsTakenAt = double.NaN;

    /// <summary>The middle of the box round the side that opposes <paramref name="isPlayer"/>; the origin when it is empty.</summary>
    public Vector3 GetMidPointOfEnemyArmy(bool isPlayer)
    {
        if (!GameTime.InFixedStep)
            return MidPoint(GetEnemies(isPlayer).AsSpan());

        if (midPointsTakenAt != GameTime.Now)
            (midPoints, midPointsTakenAt) = ((MidPoint(playerArmy.AsSpan()), MidPoint(enemyArmy.AsSpan())), GameTime.Now);
        return isPlayer ? midPoints.Enemy : midPoints.Player;
    }

    public (float Min, float Max) GetEnemyArmyXBounds(bool isPlayer)
    {
        var (min, max) = Box(GetEnemies(isPlayer).AsSpan());
        return (min.X, max.X);
    }

    /// <summary>Beyond the far edge of the opposing side, or of the middle of the field if that is farther.</summary>
    public Vector3 GetPointBehindEnemyArmy(bool isPlayer, float distanceBehind)
    {
        var (away, farthest) = (isPlayer ? 1 : -1, 0f);
        foreach (var body in GetEnemies(isPlayer))
            farthest = MathF.Max(farthest, away * body.Position.Z + body.AnimalExtents.Z);
        return GetMidPointOfEnemyArmy(isPlayer) with { Z = away * (farthest + distanceBehind) };
    }

    /// <summary>Tries the point itself, then ever farther from it, for room for a body of that radius.</summary>
    public Vector3 GetEmptyPositionNearPoint(Vector3 referencePoint, float radius, float maxDistance)
    {
        var (bodies, candidate) = (playerArmy.AddRange(enemyArmy), referencePoint);
        for (var i = 0; i < TriesForEmptyPosition; i++)
        {
            candidate = referencePoint + new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)) * i / TriesForEmptyPosition * maxDistance;
            if (bodies.All(body => Vector3.Distance(body.Position, candidate) >= body.AnimalRadius + radius))
                break;
        }

        return candidate;
    }

    /// <summary>The middle of all bodies.</summary>
    /// <param name="bounds">The most degrees by which any of them lies off the camera's axis: vertically, then horizontally.</param>
    /// <param name="camera">The camera's object.</param>
    public Vector3 GetCenterPointAndBoundsOfBothArmies(out Vector2 bounds, SceneObject camera)
    {
        var (players, enemys) = (Box(playerArmy.AsSpan()), Box(enemyArmy.AsSpan()));
        bounds = Vector2.Max(Spread(playerArmy.AsSpan(), camera), Spread(enemyArmy.AsSpan(), camera));
        return Middle((Vector3.Min(players.Min, enemys.Min), Vector3.Max(players.Max, enemys.Max)));
    }

    static Vector2 Spread(ReadOnlySpan<Animal> bodies, SceneObject camera)
    {
        var spread = Vector2.Zero;
        foreach (var body in bodies)
            spread = Vector2.Max(spread, Vector2.Abs(Rotations.Look(camera.ToLocal(body.Position)).ToEuler().AsVector4().AsVector2()));
        return spread;
    }

    static Vector3 MidPoint(ReadOnlySpan<Animal> bodies) => Middle(Box(bodies));

    static Vector3 Middle((Vector3 Min, Vector3 Max) box) => box.Min.X <= box.Max.X ? ((box.Min + box.Max) / 2).Flat() : Vector3.Zero;

    static (Vector3 Min, Vector3 Max) Box(ReadOnlySpan<Animal> bodies)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var body in bodies)
            (min, max) = (Vector3.Min(min, body.Position), Vector3.Max(max, body.Position));
        return (min, max);
    }
}
