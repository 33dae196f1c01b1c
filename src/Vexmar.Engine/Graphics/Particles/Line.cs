/*
 * Joins each point to the next at full strength, so the width stays even; fewer than two points
 * draw nothing.
 */
namespace Vexmar.Engine;

public sealed class Line : Ribbon
{
    /// <summary>In the world.</summary>
    public List<Vector3> Points { get; } = [];

    protected internal override void Draw(WorldView view)
    {
        for (var i = 1; i < Points.Count; i++)
            DrawStretch(view, (Points[i - 1], 1), (Points[i], 1));
    }
}
