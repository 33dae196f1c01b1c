namespace Vexmar.Engine;

sealed partial class Mesher
{
    void AddTube(Part part, Vector4[] points)
    {
        var shape = part.Shape;
        var sides = Sides(points.Max(point => point.W) * part.Scale, 4);
        var rings = RingsAlong(points, shape.Facing, sides);

        // Half the belly lies on each side of the facing direction, and its edges are corners of the ring.
        var bellySides = part.Belly is null ? 0 : Math.Clamp((int)MathF.Round(sides * shape.Cover / 180), 1, sides - 1);
        var firstCorner = -MathF.PI * bellySides / sides;

        // A polygon looks thinner than the circle through its corners.
        var plump = 1 / MathF.Sqrt(MathF.Cos(MathF.PI / sides));
        AddRings(part, rings.Count, sides, PointAt, FaceColour);

        Colour FaceColour(int ring, int side) =>
            side < bellySides ? part.Belly!.Value : part.Colours[rings[ring].Stretch % part.Colours.Length];

        (Vector3, Vector3) PointAt(int index, int side)
        {
            var ring = rings[index];
            var (sin, cos) = MathF.SinCos(firstCorner + MathF.Tau * side / sides);
            var sideways = Vector3.Cross(ring.Along, ring.Facing) * sin;
            var outward = (ring.Facing * cos / shape.Flat + sideways).Direction();
            return (
                ring.Centre + (ring.Facing * cos * shape.Flat + sideways) * ring.Radius * plump,
                outward * MathF.Cos(ring.Slope) + ring.Along * MathF.Sin(ring.Slope));
        }
    }

    List<TubeRing> RingsAlong(Vector4[] points, Vector3? givenFacing, int sides)
    {
        var setOff = (points[1] - points[0]).AsVector3().Direction();
        var facing = givenFacing ?? (MathF.Abs(setOff.Y) > 0.6f ? Vector3.UnitZ : -Vector3.UnitY);
        var steps = points.Length == 2 ? 1 : Math.Max(1, sides / 3);
        var stretches = points.Length - 1;
        var rings = new List<TubeRing>();
        for (var step = 0; step <= stretches * steps; step++)
        {
            var time = (float)step / steps;
            var (point, change) = (Spline(points, time), Spline(points, time + 0.02f) - Spline(points, time - 0.02f));
            var along = change.AsVector3().Direction();

            // Carrying the facing direction from ring to ring keeps the tube from twisting.
            facing = (facing - along * Vector3.Dot(facing, along)).Direction();
            if (facing == Vector3.Zero)
                facing = Across(along);
            var slope = MathF.Atan2(-change.W, change.AsVector3().Length());
            var stretch = Math.Min(step / steps, stretches - 1);
            rings.Add(new TubeRing(point.AsVector3(), MathF.Max(point.W, 1e-3f), along, facing, slope, stretch));
        }

        var widest = points.Max(point => point.W);
        return [.. Cap(rings[0], -1).Reverse(), .. rings[1..^1], .. Cap(rings[^1], 1)];

        // From the end ring to the tip. A coarse tube that has tapered to almost nothing simply ends in a point, and one
        // with a single ring for a cap is blunted, or it would look sharpened.
        IEnumerable<TubeRing> Cap(TubeRing end, int way)
        {
            var capRings = fine ? Math.Max(2, sides / 4) : end.Radius < widest / 4 ? 0 : Math.Max(1, sides / 4);
            for (var ring = 0; ring <= capRings; ring++)
            {
                var angle = ring == capRings ? MathF.PI / 2 : MathF.PI / 2 * ring / capRings;
                yield return end with
                {
                    Centre = end.Centre + end.Along * (way * end.Radius * MathF.Sin(angle) * (capRings > 1 ? 1 : 0.7f)),
                    Radius = end.Radius * MathF.Cos(angle),
                    Slope = float.Lerp(end.Slope, way * MathF.PI / 2, angle / (MathF.PI / 2)),
                };
            }
        }
    }

    /// <summary>Catmull-Rom, with one unit of time between neighbouring points.</summary>
    static Vector4 Spline(Vector4[] points, float time)
    {
        var i = Math.Clamp((int)time, 0, points.Length - 2);
        var (t, from, to) = (time - i, points[i], points[i + 1]);
        var before = i > 0 ? points[i - 1] : 2 * from - to;
        var after = i + 2 < points.Length ? points[i + 2] : 2 * to - from;
        return from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }

    /// <summary>A cross-section. Its slope is how far the surface there leans toward the tube's far end, in radians.</summary>
    readonly record struct TubeRing(Vector3 Centre, float Radius, Vector3 Along, Vector3 Facing, float Slope, int Stretch);
}
