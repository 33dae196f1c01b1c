namespace Vexmar.Engine;

/// <summary>A run of quads that one draw call can show. <paramref name="Clip"/> is in screen pixels with y up.</summary>
public readonly record struct QuadBatch(Texture Texture, Rect? Clip, int FirstQuad, int Quads);
