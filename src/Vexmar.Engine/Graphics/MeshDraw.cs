namespace Vexmar.Engine;

/// <param name="Mesh">The triangles.</param>
/// <param name="Material">Their surface.</param>
/// <param name="LocalToWorld">Where they stand.</param>
/// <param name="Bones">For each bone, from the rest pose to the present pose, in the mesh's space. Null for a rigid mesh.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld, Matrix4x4[]? Bones = null);
