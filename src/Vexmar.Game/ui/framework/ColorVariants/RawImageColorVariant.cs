namespace Vexmar.Game;

public sealed class RawImageColorVariant : ColorVariant
{
    public override void RefreshColor(int variant) => Object.Find<TextureView>()?.Tint = variants[variant].myColor;
}
