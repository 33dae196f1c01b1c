namespace Vexmar.Engine;

/// <summary>Merges many placed meshes into one rigid mesh, so that a whole forest is a single draw.</summary>
public sealed class MeshBuilder
{
    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];

    public MeshBuilder Add(Mesh mesh, Vector3 position, float yaw = 0, float scale = 1, Colour? tint = null) =>
        Add(mesh, Matrix4x4.Transform(Matrix4x4.CreateScale(scale), Rotations.Yaw(yaw)) * Matrix4x4.CreateTranslation(position), tint);

    public MeshBuilder Add(Mesh mesh, Matrix4x4 place, Colour? tint = null)
    {
        Matrix4x4.Invert(place, out var inverse);
        var (normals, mirrored, first) = (Matrix4x4.Transpose(inverse), place.GetDeterminant() < 0, vertices.Count);
        foreach (var vertex in mesh.Vertices)
        {
            vertices.Add(
                new MeshVertex(
                    Vector3.Transform(vertex.Position, place),
                    Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normals)),
                    (Colour.Unpack(vertex.Colour) * (tint ?? Colour.White)).Packed));
        }

        indices.AddRange((mirrored ? Enumerable.Reverse(mesh.Indices) : mesh.Indices).Select(index => first + index));
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);
}
