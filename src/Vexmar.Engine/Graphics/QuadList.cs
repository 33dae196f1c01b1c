using System.Runtime.InteropServices;

namespace Vexmar.Engine;

/// <param name="Position">In the world, or for the UI in screen pixels with y up.</param>
/// <param name="Uv">(0, 0) is the texture's top left.</param>
/// <param name="Colour">Packed and premultiplied (see <see cref="QuadList.Premultiply"/>); multiplies the texture.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Colour);

/// <summary>A run of quads that one draw call can show. <paramref name="Clip"/> is in screen pixels with y up.</summary>
public readonly record struct QuadBatch(Texture Texture, Rect? Clip, int FirstQuad, int Quads);

/// <summary>Textured quads in drawing order, batched as they are added. Both sides show; blending is premultiplied.</summary>
public sealed class QuadList
{
    readonly List<QuadVertex> vertices = [];
    readonly List<QuadBatch> batches = [];

    /// <summary>Four a quad, going round it.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Cuts off the quads added from now on.</summary>
    public Rect? Clip { get; set; }

    /// <summary>A vertex colour. One that glows is added to the picture instead of covering it.</summary>
    public static uint Premultiply(Colour colour, bool glows = false) => (colour.Shade(colour.A) with { A = glows ? 0 : colour.A }).Packed;

    public void Add(Texture texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Clip == Clip)
            batches[^1] = last with { Quads = last.Quads + 1 };
        else
            batches.Add(new QuadBatch(texture, Clip, vertices.Count / 4, 1));
        vertices.AddRange(a, b, c, d);
    }

    /// <summary>
    /// Adds the part <paramref name="uv"/> of a texture, reaching <paramref name="right"/> and <paramref name="up"/> from its centre.
    /// </summary>
    public void Add(Texture texture, Rect uv, Vector3 centre, Vector3 right, Vector3 up, uint colour) =>
        Add(
            texture,
            new QuadVertex(centre - right + up, uv.Min, colour),
            new QuadVertex(centre + right + up, new Vector2(uv.Max.X, uv.Min.Y), colour),
            new QuadVertex(centre + right - up, uv.Max, colour),
            new QuadVertex(centre - right - up, new Vector2(uv.Min.X, uv.Max.Y), colour));

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Clip = null;
    }
}
