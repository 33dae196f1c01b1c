namespace Vexmar.Engine;

/// <summary>A strip through points in the world, turned to the camera.</summary>
public abstract class Ribbon : Renderer
{
    public float Width { get; set; } = 0.1f;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Draws one stretch; each end's strength, 0 to 1, thins and fades it.</summary>
    protected void DrawStretch(WorldView view, (Vector3 At, float Strength) from, (Vector3 At, float Strength) to)
    {
        var white = Sprite.White.AtResolution(4);
        var across = Vector3.Cross(to.At - from.At, view.Camera.Object.Forward).Direction() * Width / 2;
        view.Sprites.Add(white.Texture, Edge(from, 1), Edge(to, 1), Edge(to, -1), Edge(from, -1));

        QuadVertex Edge((Vector3 At, float Strength) end, float side) =>
            new(end.At + across * side * end.Strength, white.Uv.Centre, QuadList.Premultiply(Colour.Fade(end.Strength)));
    }
}
