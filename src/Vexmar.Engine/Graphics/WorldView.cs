namespace Vexmar.Engine;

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
