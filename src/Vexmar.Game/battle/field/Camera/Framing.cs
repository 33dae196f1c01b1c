namespace Vexmar.Game;

static class Framing
{
    /// <summary>The nearest place from which a camera sees all the points within a part of the design frame, centred in it.</summary>
    /// <param name="points">In the world.</param>
    /// <param name="rotation">The camera's.</param>
    /// <param name="fieldOfView">The camera's.</param>
    /// <param name="part">From (0, 0) at the frame's bottom left to (1, 1).</param>
    public static Vector3 Fit(IEnumerable<Vector3> points, Quaternion rotation, float fieldOfView, Rect part)
    {
        var halfView = new Vector2(Camera.DesignAspect, 1) * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        var (lowSlope, highSlope) = ((2 * part.Min - Vector2.One) * halfView, (2 * part.Max - Vector2.One) * halfView);

        // Slide each of the four sides of the view in until it touches a point. The eye belongs where opposite sides meet.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var seen = Vector3.Transform(point, Quaternion.Conjugate(rotation));
            low = Vector2.Min(low, seen.AsVector2() - lowSlope * seen.Z);
            high = Vector2.Max(high, seen.AsVector2() - highSlope * seen.Z);
        }

        var meeting = (low - high) / (highSlope - lowSlope);
        var depth = MathF.Min(meeting.X, meeting.Y);
        return Vector3.Transform(new Vector3((low + high + (lowSlope + highSlope) * depth) / 2, depth), rotation);
    }
}
