namespace Vexmar.Engine;

/// <param name="Position">In the world, or for the UI in screen pixels with y up.</param>
/// <param name="Uv">(0, 0) is the texture's top left.</param>
/// <param name="Colour">Packed and premultiplied (see <see cref="QuadList.Premultiply"/>); multiplies the texture.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Colour);
