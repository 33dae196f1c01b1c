namespace Vexmar.Engine;

/// <summary>
/// A picture for the GPU: RGBA, premultiplied, top row first. A <see cref="PixelTexture"/> is painted in place in main memory and
/// the host keeps its copy up to date; a <see cref="PatchedTexture"/> is kept by the host alone, and gets its pictures as patches.
/// </summary>
public abstract class Texture(int width, int height)
{
    /// <summary>One white pixel, for plain colours.</summary>
    public static Texture White { get; } = PixelTexture.Filled(255);

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates beyond the edges wrap round rather than clamp.</summary>
    public bool Repeats { get; init; }
}
