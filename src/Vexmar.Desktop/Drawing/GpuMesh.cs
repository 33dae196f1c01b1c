/*
 * Uploads a mesh once and draws it with a single call, by index where sixteen bits can number its
 * vertices and otherwise as a plain run of corners.
 */
using Raylib_cs;

namespace Vexmar.Desktop;

sealed class GpuMesh : IDisposable
{
    /// <summary>
    /// Order and sizes must match the layout of MeshVertex, and each position here is the
    /// attribute's location in the shader.
    /// </summary>
    static readonly VertexField[] fields = [VertexField.Floats(3), VertexField.Floats(3), VertexField.Colour, VertexField.Floats(1)];

    readonly VertexArray<MeshVertex> vertices;
    readonly int corners;
    readonly bool indexed;

    public GpuMesh(Mesh mesh)
    {
        corners = mesh.Indices.Length;
        // With 65,536 vertices the highest index is 65,535 and still fits. One more, and each
        // index is replaced by a copy of its vertex.
        indexed = mesh.Vertices.Length <= VertexArray<MeshVertex>.MaxVertices;
        BoneCount = (int)mesh.Vertices.Max(vertex => vertex.Bone) + 1;
        vertices = indexed
            ? new(mesh.Vertices, Array.ConvertAll(mesh.Indices, index => (ushort)index), fields)
            : new(Array.ConvertAll(mesh.Indices, index => mesh.Vertices[index]), [], fields);
    }

    public int BoneCount { get; }

    public unsafe void Draw()
    {
        vertices.Bind();
        if (indexed)
            Rlgl.DrawVertexArrayElements(0, corners, null);
        else
            Rlgl.DrawVertexArray(0, corners);
    }

    public void Dispose() => vertices.Dispose();
}
