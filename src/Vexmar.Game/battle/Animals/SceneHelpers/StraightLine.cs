/*
 * Rebuilds the line's points from the objects' positions, when enabled and, with autoUpdate, every
 * frame.
 */
namespace Vexmar.Game;

/// <summary>Runs its object's <see cref="Line"/> through every object below a container.</summary>
public sealed class StraightLine : Component
{
    public SceneObject? pointContainer;
    public bool autoUpdate, loop;
    public Vector3 offset;

    protected override void OnEnable() => Trace();

    protected override void OnUpdate()
    {
        if (autoUpdate)
            Trace();
    }

    void Trace()
    {
        var points = Object.Get<Line>().Points;
        points.Clear();
        // Skips the container itself, which comes first. Without one, the object's own descendants
        // serve.
        points.AddRange((pointContainer ?? Object).SelfAndDescendants().Skip(1).Select(point => point.Position + offset));
        // Repeats the first point, offset included, to close the line.
        if (loop && points is [var first, ..])
            points.Add(first);
    }
}
