namespace Vexmar.Engine;

/// <summary>A volume that turns and stretches with its object.</summary>
public sealed class BoxTrigger : Trigger
{
    /// <summary>Going back and forth between two convex shapes' nearest points closes in on where they meet.</summary>
    const int Rounds = 4;

    /// <summary>In its object's space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Before its object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    Box Shape => Box.On(Object, Centre, Size);

    private protected override (Vector3 Centre, float Radius) BeginStep() => (Shape.Centre, Shape.Half.Length());

    private protected override float? Meet(Collider collider)
    {
        var (shape, theirs) = (Shape, collider.WorldCentre);
        for (var round = 0; round < Rounds; round++)
        {
            var ours = shape.ClosestTo(theirs);
            theirs = collider.ClosestTo(ours);
            if (Vector3.DistanceSquared(ours, theirs) < 1e-6f)
                return 0;
        }

        return null;
    }
}
