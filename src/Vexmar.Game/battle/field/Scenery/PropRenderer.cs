namespace Vexmar.Game;

/// <summary>Shows one prop that moves by itself, so is not merged into a scenery.</summary>
public sealed class PropRenderer(Prop prop) : Renderer
{
    static readonly Material lit = new();

    public SceneryPalette? Palette { get; set; }

    protected override void Draw(WorldView view)
    {
        if (Palette is not null)
            view.Meshes.Add(new MeshDraw(Palette.MeshOf(prop), lit, Object.LocalToWorld));
    }
}
