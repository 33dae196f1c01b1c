namespace Vexmar.Engine;

public class MeshRenderer(Mesh mesh) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = new();

    /// <summary>Half the size of the mesh at its present scale.</summary>
    public Vector3 Extents => (Mesh.Max - Mesh.Min) / 2 * Object.WorldScale;

    /// <summary>How far along the ray it is drawn at this moment; null for a miss, and while it is not drawn at all.</summary>
    public float? Cast(Ray ray) => IsRunning ? DrawnNow()?.Cast(ray) : null;

    protected internal override void Draw(WorldView view)
    {
        if (DrawnNow() is { } drawn)
            view.Meshes.Add(drawn);
    }

    /// <summary>What it would draw now, in the present pose.</summary>
    protected virtual MeshDraw? DrawnNow() => new MeshDraw(Mesh, Material, Object.LocalToWorld);
}
