using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>One member of a vertex, as the GPU reads it.</summary>
readonly record struct VertexField(int Components, int Type, int Bytes)
{
    public static VertexField Colour => new(4, Rlgl.UNSIGNED_BYTE, 4);

    public static VertexField Floats(int count) => new(count, Rlgl.FLOAT, count * sizeof(float));
}
