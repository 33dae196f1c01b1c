/*
 * Tints its object's image with the variant at the given position; without an image nothing
 * happens.
 */
namespace Vexmar.Game;

public sealed class ImageColorVariant : ColorVariant
{
    Image? image;

    public override void RefreshColor(int variant) => Graphic(ref image)?.Tint = variants[variant].myColor;
}
