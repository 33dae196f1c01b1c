namespace Vexmar.Game;

/// <summary>Finds a place behind the enemy army that none of <see cref="Animal.diggingAnimals"/> is heading for.</summary>
static class EmergingPoint
{
    const int MostPasses = 1001;
    const float ElbowRoom = 0.1f;

    public static Vector3 Choose(Animal body, float distanceBehindEnemy)
    {
        var point = MasterManager.BattleManager.GetPointBehindEnemyArmy(body.IsPlayer, distanceBehindEnemy);
        var (minX, maxX) = MasterManager.BattleManager.GetEnemyArmyXBounds(body.IsPlayer);
        Span<bool> alreadyMet = stackalloc bool[Animal.diggingAnimals.Count];
        for (var pass = 1; pass < MostPasses; pass++)
        {
            if (FirstInTheWay(body, point) is not { } other)
                return NavSurface.NearestPoint(point);

            // Meeting the same body again means that the row is full, and the next row is farther back.
            var room = body.AnimalRadius + Animal.diggingAnimals[other].AnimalRadius;
            if (alreadyMet[other])
                point.Z += body.IsPlayer ? room : -room;
            alreadyMet[other] = true;
            point.X += room + ElbowRoom;
            if (point.X > maxX)
                point.X = minX;
        }

        Logger.DebugLogError(body, "Had to exit out of while loop.");
        return point;
    }

    static int? FirstInTheWay(Animal body, Vector3 point)
    {
        for (var i = 0; i < Animal.diggingAnimals.Count; i++)
        {
            var other = Animal.diggingAnimals[i];
            if (other != body && other is IFlanker { TargetPos: var taken }
                && Vector3.Distance(point, taken.Flat()) < body.AnimalRadius + other.AnimalRadius)
                return i;
        }

        return null;
    }
}
