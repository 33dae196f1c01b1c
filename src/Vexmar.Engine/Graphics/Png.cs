/*
 * Copies the texture's premultiplied RGBA pixels into an image and returns that as PNG bytes,
 * without taking its marked changes.
 */
using SkiaSharp;

namespace Vexmar.Engine;

public static class Png
{
    public static byte[] Encode(PixelTexture picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
