using System.Runtime.InteropServices;

namespace Vexmar.Engine;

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
