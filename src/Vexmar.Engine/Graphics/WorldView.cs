namespace Vexmar.Engine;

/// <param name="Mesh">The triangles.</param>
/// <param name="Material">Their surface.</param>
/// <param name="LocalToWorld">Where they stand.</param>
/// <param name="Bones">For each bone, from the rest pose to the present pose, in the mesh's space. Null for a rigid mesh.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld, Matrix4x4[]? Bones = null);

/// <summary>What one camera sees this frame. The host draws solid meshes, ground marks, see-through meshes, then sprites.</summary>
public sealed class WorldView
{
    public Camera Camera { get; private set; } = null!;

    public List<MeshDraw> Meshes { get; } = [];

    /// <summary>Shadows, rings and tiles: hidden by solid meshes, hiding nothing.</summary>
    public QuadList GroundMarks { get; } = new();

    /// <summary>Particles and trails: hidden by solid meshes, hiding nothing.</summary>
    public QuadList Sprites { get; } = new();

    internal void Begin(Camera camera)
    {
        Camera = camera;
        Meshes.Clear();
        GroundMarks.Clear();
        Sprites.Clear();
    }
}
