namespace Vexmar.Engine;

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
