namespace Vexmar.Game;

/// <summary>Shows a layout. It is meshed when it is first drawn, and again only once its palette or its field has changed.</summary>
public sealed class Scenery(SceneryLayout layout) : Renderer
{
    /// <summary>The overlay of squares repeats after this many tiles.</summary>
    const float OverlayTiles = 6;

    const float LapSeconds = 4.5f, LapReach = 0.22f;

    static readonly Material flat = new() { Finish = Finish.Unlit }, lit = new();
    static readonly Material shade = new() { Finish = Finish.Unlit, Tint = Colour.White.Fade(0.22f) };

    (SceneryPalette?, Rect, Vector2) meshedFor;
    (Mesh Still, Mesh Lapping) ground;
    (Mesh[] Chunks, Mesh Shadows) props;

    public SceneryPalette? Palette { get; set; }

    /// <summary>The ground that the two grids cover, as x and z.</summary>
    public Rect Field { get; set; } = SceneryMesher.UsualField;

    /// <summary>Shifts the squares on the pitch, in repeats of their pattern.</summary>
    public Vector2 OverlayOffset { get; set; }

    protected override void Draw(WorldView view)
    {
        if (Palette is null)
            return;

        if (meshedFor != (Palette, Field, OverlayOffset))
        {
            meshedFor = (Palette, Field, OverlayOffset);
            var mesher = new SceneryMesher(layout, Palette, Field);
            (ground, props) = (mesher.Ground(OverlayOffset * OverlayTiles), mesher.Props());
        }

        var place = Object.LocalToWorld;
        var lap = Matrix4x4.CreateTranslation(0, 0, LapReach * (float)Math.Sin(GameTime.RealNow * Math.Tau / LapSeconds));
        view.Meshes.Add(new MeshDraw(ground.Still, flat, place));
        view.Meshes.Add(new MeshDraw(ground.Lapping, flat, lap * place));
        view.Meshes.Add(new MeshDraw(props.Shadows, shade, place));
        foreach (var chunk in props.Chunks)
            view.Meshes.Add(new MeshDraw(chunk, lit, place));
    }
}
