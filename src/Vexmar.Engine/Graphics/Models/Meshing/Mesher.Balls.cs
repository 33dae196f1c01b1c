namespace Vexmar.Engine;

sealed partial class Mesher
{
    /// <summary>The longest edge of a coarse spot, in radians: any longer and its ball would show through it.</summary>
    const float CoarseSpotEdge = 0.6f;

    // The first pole is the middle of the belly, so that the belly's edge is one of the rings.
    void AddBall(Part part)
    {
        var pole = (part.Shape.Facing ?? -Vector3.UnitY).Direction();
        var first = Across(pole);
        var second = Vector3.Cross(first, pole);
        var sides = Sides(part.Scale * roundness * roundness, 5);
        var bands = Math.Max(3, (sides + 1) / 2);
        var edge = part.Belly is null ? MathF.PI / bands : float.DegreesToRadians(part.Shape.Cover);
        var bellyBands = Math.Clamp((int)MathF.Round(bands * edge / MathF.PI), 1, bands - 1);
        AddRings(part, bands + 1, sides, PointAt, (ring, _) => ring < bellyBands && part.Belly is { } belly ? belly : part.Colours[0]);

        (Vector3, Vector3) PointAt(int ring, int side)
        {
            var fromPole = ring <= bellyBands
                ? edge * ring / bellyBands
                : float.Lerp(edge, MathF.PI, (float)(ring - bellyBands) / (bands - bellyBands));
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
            var point = pole * MathF.Cos(fromPole) + (first * cos + second * sin) * MathF.Sin(fromPole);
            return (point, point);
        }
    }

    // An oval wrapped onto the front of the unit sphere, floating just above it and above the spots painted before it.
    void AddSpot(Part part)
    {
        var size = part.Shape.Size;
        var reach = MathF.Max(size.X, size.Y);
        var rings = (int)MathF.Ceiling(reach / (fine ? 0.14f : CoarseSpotEdge));
        var sides = fine ? Sides(part.Scale * reach * 2, 0) / 2 * 2 + 4
            : reach < 0.1f || MathF.Min(size.X, size.Y) < reach / 3 ? 4
            : Math.Max(6, 2 * (int)MathF.Ceiling(MathF.PI * MathF.Sin(reach) / CoarseSpotEdge));
        var height = 1 + (fine ? 0.005f + 0.003f * part.Layer : 0.02f + (reach > 1 ? 0.018f : 0.007f) * part.Layer);
        AddRings(part, rings + 1, sides, PointAt, (_, _) => part.Colours[0]);

        (Vector3, Vector3) PointAt(int ring, int side)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
            var onDisc = new Vector2(sin, cos) * ring / rings;
            var flat = onDisc * size + Vector2.UnitY * (part.Shape.Bend * size.X * onDisc.X * onDisc.X);
            var point = new Vector3(flat, 0).Direction() * MathF.Sin(flat.Length()) + Vector3.UnitZ * MathF.Cos(flat.Length());
            return (point * height, point);
        }
    }
}
