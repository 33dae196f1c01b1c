namespace Vexmar.Engine;

/// <summary>A ball that meets everything along its way since the last step, nearest first, however fast it flies.</summary>
public sealed class BallTrigger : Trigger
{
    Segment way;

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.1f;

    internal override void Settle() => way = new Segment(Object.Position, Object.Position);

    private protected override (Vector3 Centre, float Radius) BeginStep()
    {
        way = new Segment(way.To, Object.Position);
        return ((way.From + way.To) / 2, Vector3.Distance(way.From, way.To) / 2 + Radius);
    }

    private protected override float? Meet(Collider collider)
    {
        var distance = collider.Cast(new Ray(way.From, (way.To - way.From).Direction()), Radius);
        return distance <= Vector3.Distance(way.From, way.To) ? distance : null;
    }
}
