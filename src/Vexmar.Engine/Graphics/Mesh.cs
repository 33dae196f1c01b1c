namespace Vexmar.Engine;

/// <param name="Position">In the model's rest pose.</param>
/// <param name="Normal">Length 1.</param>
/// <param name="Colour">See <see cref="Engine.Colour.Packed"/>.</param>
/// <param name="Bone">The one bone it moves with.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Colour, float Bone = 0);

/// <summary>
/// Triangles with vertex colours, fixed once made. A triangle (a, b, c) faces the side that Cross(b - a, c - a) points to, which
/// on screen is the side from which it runs clockwise.
/// </summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    public const int MaxBones = 16;

    public MeshVertex[] Vertices => vertices;

    public int[] Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Vector3 Min { get; } = vertices.Aggregate(new Vector3(float.MaxValue), (min, vertex) => Vector3.Min(min, vertex.Position));

    public Vector3 Max { get; } = vertices.Aggregate(new Vector3(float.MinValue), (max, vertex) => Vector3.Max(max, vertex.Position));
}
