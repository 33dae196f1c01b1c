namespace Vexmar.Game;

/// <summary>For a flat picture in the world.</summary>
public sealed class SpriteRendererColorVariant : ColorVariant
{
    public override void RefreshColor(int variant) => Object.Find<MeshRenderer>()?.Material.Tint = variants[variant].myColor;
}
