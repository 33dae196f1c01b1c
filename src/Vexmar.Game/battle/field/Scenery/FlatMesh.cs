namespace Vexmar.Game;

/// <summary>Collects unlit shapes that lie on the ground, each layer a hair above the one before.</summary>
sealed class FlatMesh(float height)
{
    const float LayerGap = 0.002f;

    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];

    public void NextLayer() => height += LayerGap;

    /// <summary>A sheet of points whose columns run along x and whose rows run along z.</summary>
    public void AddSheet(int columns, int rows, Func<int, int, (Vector2 Point, Colour Colour)> at)
    {
        var first = vertices.Count;
        for (var i = 0; i < columns * rows; i++)
        {
            Add(at(i % columns, i / columns));
            if (i % columns > 0 && i >= columns)
            {
                var corner = first + i;
                indices.AddRange(corner, corner - columns, corner - columns - 1, corner, corner - columns - 1, corner - 1);
            }
        }
    }

    /// <summary>A filled outline; <paramref name="reach"/> turns a direction from the centre into the way to the edge.</summary>
    public void AddBlot(Vector2 centre, int sides, Colour colour, Func<Vector2, Vector2> reach)
    {
        var first = vertices.Count;
        Add((centre, colour));
        for (var side = 0; side < sides; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
            Add((centre + reach(new Vector2(sin, cos)), colour));
            indices.AddRange(first, first + 1 + side, first + 1 + (side + 1) % sides);
        }
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    void Add((Vector2 Point, Colour Colour) vertex) =>
        vertices.Add(new MeshVertex(new Vector3(vertex.Point.X, height, vertex.Point.Y), Vector3.UnitY, vertex.Colour.Packed));
}
