namespace Vexmar.Engine;

/// <summary>
/// Merges many placed meshes into one rigid mesh, so that a whole forest is a single draw. It notes the placings and fills the
/// merged mesh's arrays at their full size once, since a forest's would be large and growing them would leave each smaller
/// one behind.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<(Mesh Mesh, Matrix4x4 Place, Colour Tint)> placed = [];

    public MeshBuilder Add(Mesh mesh, Vector3 position, float yaw = 0, float scale = 1, Colour? tint = null) =>
        Add(mesh, Matrix4x4.Transform(Matrix4x4.CreateScale(scale), Rotations.Yaw(yaw)) * Matrix4x4.CreateTranslation(position), tint);

    public MeshBuilder Add(Mesh mesh, Matrix4x4 place, Colour? tint = null)
    {
        placed.Add((mesh, place, tint ?? Colour.White));
        return this;
    }

    public Mesh Build()
    {
        var vertices = new MeshVertex[placed.Sum(piece => piece.Mesh.Vertices.Length)];
        var indices = new int[placed.Sum(piece => piece.Mesh.Indices.Length)];
        var (vertex, index) = (0, 0);
        foreach (var (mesh, place, tint) in placed)
        {
            Matrix4x4.Invert(place, out var inverse);
            var (normals, mirrored, first) = (Matrix4x4.Transpose(inverse), place.GetDeterminant() < 0, vertex);
            foreach (var (position, normal, colour, _) in mesh.Vertices)
            {
                vertices[vertex++] = new MeshVertex(
                    Vector3.Transform(position, place),
                    Vector3.Normalize(Vector3.TransformNormal(normal, normals)),
                    (Colour.Unpack(colour) * tint).Packed);
            }

            for (var i = 0; i < mesh.Indices.Length; i++)
                indices[index++] = first + mesh.Indices[mirrored ? mesh.Indices.Length - 1 - i : i];
        }

        return new Mesh(vertices, indices);
    }
}
