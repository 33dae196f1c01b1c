using System.Collections.Immutable;

namespace Vexmar.Game;

/// <summary>Those of an army that are closer to a point than a radius, for a foreach that allocates nothing and may kill.</summary>
public struct BodiesWithin(ImmutableArray<Animal> army, Vector3 centre, float radius)
{
    int index = -1;

    public readonly Animal Current => army[index];

    public readonly BodiesWithin GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < army.Length)
        {
            if (!Current.Dead && Vector3.DistanceSquared(Current.Position, centre) < radius * radius)
                return true;
        }

        return false;
    }
}
