namespace Vexmar.Game;

public sealed class RawImageColorVariant : ColorVariant
{
    TextureView? rawImage;

    public override void RefreshColor(int variant) => Graphic(ref rawImage)?.Tint = variants[variant].myColor;
}
