namespace Vexmar.Engine;

/// <summary>Where a picture lies in a shared texture. <paramref name="Uv"/> starts at the picture's top left.</summary>
public readonly record struct AtlasRegion(Texture Texture, Rect Uv);
