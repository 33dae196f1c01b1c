using System.IO.Compression;
using SkiaSharp;

namespace Vexmar.Engine;

/// <summary>
/// A painting that is slow to make and kept to be shrunk now and then, deflated in between: clear surroundings and smooth
/// shading pack a portrait into a sixth of its pixels. Any thread may use it.
/// </summary>
public sealed class PackedPainting
{
    readonly byte[] packed;

    /// <param name="pixels">Premultiplied RGBA, top row first.</param>
    public PackedPainting(int width, int height, byte[] pixels)
    {
        (Width, Height) = (width, height);
        using var memory = new MemoryStream();
        using (var deflater = new DeflateStream(memory, CompressionLevel.Optimal))
            deflater.Write(pixels);
        packed = memory.ToArray();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA at a size no larger than the painting's, top row first.</summary>
    public byte[] ShrunkTo(int width, int height)
    {
        using var whole = new SKBitmap(Format(Width, Height));
        using (var inflater = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress))
            inflater.ReadExactly(whole.GetPixelSpan());

        using var shrunk = new SKBitmap(Format(width, height));
        using (var source = whole.PeekPixels())
        using (var image = SKImage.FromPixels(source))
        using (var target = shrunk.PeekPixels())
            image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return shrunk.Bytes;
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
