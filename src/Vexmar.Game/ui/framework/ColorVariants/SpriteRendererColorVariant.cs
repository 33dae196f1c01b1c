namespace Vexmar.Game;

/// <summary>For a flat picture in the world.</summary>
public sealed class SpriteRendererColorVariant : ColorVariant
{
    MeshRenderer? spriteRenderer;

    public override void RefreshColor(int variant) => Graphic(ref spriteRenderer)?.Material.Tint = variants[variant].myColor;
}
