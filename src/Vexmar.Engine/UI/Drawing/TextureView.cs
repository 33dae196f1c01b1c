namespace Vexmar.Engine;

/// <summary>Stretches a part of a texture over its rectangle. With a repeating texture the part may be larger than the whole.</summary>
public sealed class TextureView : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(in Brush brush)
    {
        if (Texture is not null)
            brush.Quads.Add(new AtlasRegion(Texture, Uv), Widget.Rect, brush.ToScreen, QuadList.Premultiply(brush.Tint));
    }
}
