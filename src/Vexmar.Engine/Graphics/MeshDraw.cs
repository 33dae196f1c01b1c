namespace Vexmar.Engine;

/// <param name="Mesh">The triangles.</param>
/// <param name="Material">Their surface.</param>
/// <param name="LocalToWorld">Where they stand.</param>
/// <param name="Bones">For each bone, from the rest pose to the present pose, in the mesh's space. Null for a rigid mesh.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld, Matrix4x4[]? Bones = null)
{
    /// <summary>How far along the ray it first meets a triangle, from either side, as drawn; null for a miss.</summary>
    public float? Cast(Ray ray)
    {
        float? nearest = null;
        var indices = Mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (Meet(ray, Place(indices[i]), Place(indices[i + 1]), Place(indices[i + 2])) is { } distance && !(distance >= nearest))
                nearest = distance;
        }

        return nearest;
    }

    Vector3 Place(int index)
    {
        var vertex = Mesh.Vertices[index];
        var move = Bones is { } bones && (int)vertex.Bone < bones.Length ? bones[(int)vertex.Bone] * LocalToWorld : LocalToWorld;
        return Vector3.Transform(vertex.Position, move);
    }

    static float? Meet(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(ray.Direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-12f)
            return null;

        var fromA = ray.Origin - a;
        var u = Vector3.Dot(fromA, across) / determinant;
        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(ray.Direction, up) / determinant;
        var distance = Vector3.Dot(ac, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
