namespace Vexmar.Game;

/// <summary>For a picture drawn from a texture; no screen uses one at present.</summary>
public sealed class RawImageColorVariant : ColorVariant
{
    TextureView? rawImage;

    public override void RefreshColor(int variant) => Graphic(ref rawImage)?.Tint = variants[variant].myColor;
}
