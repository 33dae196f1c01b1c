/*
 * Sends each triple of indices to the brush as one quad with its last corner doubled, which leaves
 * a triangle. Depth is dropped, and the colours of vertex, material and brush are multiplied
 * together.
 */
namespace Vexmar.Game;

/// <summary>Draws a mesh's triangles flat on a canvas, with its x and y as canvas units from the widget's pivot.</summary>
public sealed class CanvasMesh : Graphic
{
    public Mesh? CustomMesh { get; set; }

    public Material? material { get; set; }

    protected override void Draw(in Brush brush)
    {
        if (CustomMesh is not { } mesh)
            return;

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var last = Corner(brush, mesh, i + 2);
            brush.Quads.Add(Texture.White, Corner(brush, mesh, i), Corner(brush, mesh, i + 1), last, last);
        }
    }

    QuadVertex Corner(in Brush brush, Mesh mesh, int index)
    {
        var (position, _, packed, _) = mesh.Vertices[mesh.Indices[index]];
        // The lowest byte comes first: 0x0080FF gives about (1, 0.5, 0). The top byte is ignored.
        var colour = new Colour((byte)packed / 255f, (byte)(packed >> 8) / 255f, (byte)(packed >> 16) / 255f);
        return new QuadVertex(
            new Vector3(Vector2.Transform(position.AsVector2(), brush.ToScreen), 0),
            Vector2.Zero,
            QuadList.Premultiply(colour * (material?.Tint ?? Colour.White) * brush.Tint));
    }
}
