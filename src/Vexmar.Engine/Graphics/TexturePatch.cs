namespace Vexmar.Engine;

/// <summary>A rectangle of a texture's pixels, premultiplied RGBA with the top row first and no gap between rows.</summary>
public sealed record TexturePatch(Int2 Corner, int Width, int Height, byte[] Pixels);
