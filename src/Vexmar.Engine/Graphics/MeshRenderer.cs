namespace Vexmar.Engine;

public class MeshRenderer(Mesh mesh) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = new();

    /// <summary>Half the size of the mesh at its present scale.</summary>
    public Vector3 Extents => (Mesh.Max - Mesh.Min) / 2 * Object.WorldScale;

    protected internal override void Draw(WorldView view) => view.Meshes.Add(new MeshDraw(Mesh, Material, Object.LocalToWorld));
}
