namespace Vexmar.Engine;

/// <summary>The straight stretch between two points, which may coincide.</summary>
public readonly record struct Segment(Vector3 From, Vector3 To)
{
    public Vector3 ClosestTo(Vector3 point)
    {
        var along = To - From;
        var length = along.LengthSquared();
        return length < 1e-12f ? From : From + along * Maths.Clamp01(Vector3.Dot(point - From, along) / length);
    }

    public float DistanceTo(Vector3 point) => Vector3.Distance(point, ClosestTo(point));

    /// <summary>The gap between two segments that lie on the same level ground.</summary>
    public float GroundDistanceTo(Segment other) =>
        Straddles(other) && other.Straddles(this)
            ? 0
            : MathF.Min(MathF.Min(DistanceTo(other.From), DistanceTo(other.To)), MathF.Min(other.DistanceTo(From), other.DistanceTo(To)));

    bool Straddles(Segment other) => Vector3.Cross(To - From, other.From - From).Y * Vector3.Cross(To - From, other.To - From).Y < 0;
}
