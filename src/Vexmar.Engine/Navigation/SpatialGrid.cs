namespace Vexmar.Engine;

/// <summary>Finds numbered points by their place on the ground. The grid wraps round, so it serves a world of any size.</summary>
sealed class SpatialGrid(float cellSize)
{
    const int Side = 64;
    const int None = -1;

    readonly int[] lastInCell = new int[Side * Side];
    readonly List<int> previousInCell = [];

    public void Clear()
    {
        Array.Fill(lastInCell, None);
        previousInCell.Clear();
    }

    /// <summary>Points are numbered from 0 as they are added.</summary>
    public void Add(Vector3 point)
    {
        ref var last = ref lastInCell[Cell(Line(point.X), Line(point.Z))];
        previousInCell.Add(last);
        last = previousInCell.Count - 1;
    }

    /// <summary>Fills <paramref name="found"/> with every point within <paramref name="reach"/>, and some beyond it.</summary>
    public void FindNear(Vector3 point, float reach, List<int> found)
    {
        found.Clear();
        for (int z = Line(point.Z - reach), lastZ = Line(point.Z + reach); z <= lastZ; z++)
        {
            for (int x = Line(point.X - reach), lastX = Line(point.X + reach); x <= lastX; x++)
            {
                for (var index = lastInCell[Cell(x, z)]; index != None; index = previousInCell[index])
                    found.Add(index);
            }
        }
    }

    static int Cell(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    int Line(float coordinate) => (int)MathF.Floor(coordinate / cellSize);
}
