namespace Vexmar.Engine;

/// <summary>Turns parts into as smooth a mesh as a triangle budget allows.</summary>
sealed partial class Mesher
{
    /// <summary>Meshes with a smaller budget than this leave out the fine shapes.</summary>
    const int FineBudget = 2000;

    const int MostSides = 56;

    readonly List<MeshVertex> vertices;
    readonly List<int> indices;
    readonly Dictionary<(int Point, uint Colour), int> corners = [];
    readonly Part[] parts;
    readonly (Part Ball, Matrix4x4 ToSphere)[] solids;
    readonly bool fine;
    float smoothness, roundness;

    Mesher(Part[] parts, bool fine, BufferPool? pool)
    {
        (this.parts, this.fine) = (parts, fine);
        (vertices, indices) = pool?.Take<Lists>(_ => true, NewLists) ?? NewLists();
        solids = [.. parts.Where(part => part.Shape.Ball is not null).Select(ball => (ball, Inverse(ball.Place)))];
    }

    int Triangles => indices.Count / 3;

    /// <summary>Meshes the parts anew, into the lists of the last try, which have grown to about the size needed.</summary>
    Mesher Make(float smoothness, float roundness)
    {
        (this.smoothness, this.roundness) = (smoothness, roundness);
        vertices.Clear();
        indices.Clear();
        foreach (var part in parts)
        {
            if (part.Shape.Tube is { } points)
                AddTube(part, points);
            else if (part.Shape.Ball is not null)
                AddBall(part);
            else
                AddSpot(part);
        }

        return this;
    }

    /// <summary>
    /// Goes over the budget only when the parts need more even at their coarsest. Each try is made in the lists of the last, so
    /// with a <paramref name="pool"/> only the mesh itself is a new array.
    /// </summary>
    public static Mesh Build(IEnumerable<Part> allParts, int budget, BufferPool? pool = null)
    {
        var fine = budget >= FineBudget;
        Part[] parts = [.. allParts.Where(part => fine || !part.Shape.Fine)];
        var size = parts.Select(part => part.Scale * (part.Shape.Tube?.Max(point => point.W) ?? 1)).DefaultIfEmpty(1).Max();
        var mesher = new Mesher(parts, fine, pool);
        try
        {
            mesher.Fit(budget, size);
            return new Mesh([.. mesher.vertices], [.. mesher.indices]);
        }
        finally
        {
            pool?.GiveBack(new Lists(mesher.vertices, mesher.indices));
        }
    }

    void Fit(int budget, float size)
    {
        var coarsest = 3 / MathF.Sqrt(size);
        Make(MathF.Sqrt(budget / size) * (fine ? 0.55f : 1), 1);

        // Triangles grow roughly with the square of the smoothness.
        while (Triangles > budget && smoothness > coarsest)
            Make(smoothness * MathF.Min(0.95f, MathF.Sqrt((float)budget / Triangles)), 1);

        // What is left of a small budget goes to the balls, since heads and bodies make the outline. Such a mesh is small, so the
        // last that fitted is made again rather than kept beside the try.
        var fitted = 1f;
        for (var tried = 1.05f; !fine && tried < 1.5f; tried += 0.05f)
        {
            if (Make(smoothness, tried).Triangles > budget)
                break;
            fitted = tried;
        }

        if (roundness != fitted)
            Make(smoothness, fitted);
    }

    sealed record Lists(List<MeshVertex> Vertices, List<int> Indices);

    static Lists NewLists() => new(new(), new());

    static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

    static Vector3 Across(Vector3 axis) => Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Direction();

    /// <summary>A polygon strays from its circle by radius / sides², so this keeps the error even between big and small shapes.</summary>
    int Sides(float radius, int fewest) => Math.Clamp((int)MathF.Round(smoothness * MathF.Sqrt(radius)), fine ? 8 : fewest, MostSides);

    /// <summary>
    /// Joins rings of points; Cross(the way round a ring, the way to the next ring) must point outward. The first ring, and
    /// the last unless the surface is open, is a single point repeated. Every face has one colour, so markings have crisp edges.
    /// </summary>
    void AddRings(Part part, int rings, int sides, Func<int, int, (Vector3, Vector3)> pointAt, Func<int, int, Colour> faceColour)
    {
        var normals = Matrix4x4.Transpose(Inverse(part.Place));
        var points = new (Vector3 Position, Vector3 Normal)[rings * sides];
        for (var i = 0; i < points.Length; i++)
        {
            var (position, normal) = pointAt(i / sides, i % sides);
            points[i] = (Vector3.Transform(position, part.Place), Vector3.Normalize(Vector3.TransformNormal(normal, normals)));
        }

        var buried = new int[points.Length];
        for (var i = 0; i < points.Length; i++)
            buried[i] = part.Shape.Spot is null ? BallAround(points[i].Position, part) : -1;

        var mirrored = part.Place.GetDeterminant() < 0;
        corners.Clear();
        for (var ring = 0; ring < rings - 1; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var (a, b) = (ring * sides + side, ring * sides + (side + 1) % sides);
                var colour = faceColour(ring, side).Packed;
                if (ring > 0)
                    Triangle(a, b, b + sides, colour);
                if (ring < rings - 2 || part.Shape.Spot is not null)
                    Triangle(a, b + sides, a + sides, colour);
            }
        }

        void Triangle(int a, int b, int c, uint colour)
        {
            if (buried[a] < 0 || buried[a] != buried[b] || buried[a] != buried[c])
            {
                indices.Add(Corner(a, colour));
                indices.Add(Corner(mirrored ? c : b, colour));
                indices.Add(Corner(mirrored ? b : c, colour));
            }
        }

        int Corner(int point, uint colour)
        {
            if (corners.TryAdd((point, colour), vertices.Count))
                vertices.Add(new MeshVertex(points[point].Position, points[point].Normal, colour, part.Bone));
            return corners[(point, colour)];
        }
    }

    /// <summary>The ball that hides a point in every pose, or -1. A coarse ball is smaller than its radii, hence the margin.</summary>
    int BallAround(Vector3 point, Part part)
    {
        for (var i = 0; i < solids.Length; i++)
        {
            if (solids[i].Ball.Bone == part.Bone && Vector3.Transform(point, solids[i].ToSphere).Length() < (fine ? 0.93f : 0.8f))
                return i;
        }

        return -1;
    }
}
