namespace Vexmar.Game;

public sealed class ImageColorVariant : ColorVariant
{
    public override void RefreshColor(int variant) => Object.Find<Image>()?.Tint = variants[variant].myColor;
}
