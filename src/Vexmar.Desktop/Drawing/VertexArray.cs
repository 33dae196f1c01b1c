/*
 * Bundles a vertex buffer, an index buffer and the description of a vertex, so that one Bind
 * readies all three for drawing. Replace overwrites vertices later, while the indices stay as
 * built.
 */
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Vertices on the GPU with the indices of their triangles.</summary>
sealed unsafe class VertexArray<TVertex> : IDisposable
    where TVertex : unmanaged
{
    /// <summary>Indices have sixteen bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    readonly uint array = Rlgl.LoadVertexArray(), vertexBuffer, indexBuffer;

    public VertexArray(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<ushort> indices, VertexField[] fields, bool changes = false)
    {
        // The attributes and the index buffer are recorded in whichever array is bound, so this
        // has to come first.
        Bind();
        fixed (TVertex* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(TVertex), changes);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);

        // Each field starts where the previous one ended: three floats, three floats, a colour and
        // a float start at bytes 0, 12, 24 and 28.
        for (int location = 0, offset = 0; location < fields.Length; offset += fields[location++].Bytes)
        {
            var field = fields[location];
            Rlgl.SetVertexAttribute((uint)location, field.Components, field.Type, field == VertexField.Colour, sizeof(TVertex), offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }
    }

    public void Bind() => Rlgl.EnableVertexArray(array);

    /// <summary>
    /// Writes from the first vertex on and must not exceed the length given at construction.
    /// Vertices beyond the new ones keep their old contents.
    /// </summary>
    public void Replace(ReadOnlySpan<TVertex> vertices)
    {
        fixed (TVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(TVertex), 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
