/*
 * Builds a program from two embedded files and sets its uniforms. The constructor compiles, Locate
 * finds a uniform, and Use must precede Set, which writes to whichever program is enabled. A
 * matrix goes out as its four rows in memory order, without transposing.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>A pair of the embedded shaders, compiled with some names defined. Its uniforms are all arrays of four-vectors.</summary>
sealed class ShaderProgram
{
    readonly Shader shader;

    public ShaderProgram(string vertexFile, string fragmentFile, params string[] defined)
    {
        // Both stages get the same preamble, and the version has to be the first thing in it.
        var preamble = $"""
            #version 330
            #define MAX_BONES {Mesh.MaxBones}
            {string.Join('\n', defined.Select(name => $"#define {name}"))}
            {Read("sun.glsl")}
            """;
        shader = Raylib.LoadShaderFromMemory(preamble + Read(vertexFile), preamble + Read(fragmentFile));
        // Raylib falls back to its default shader when compiling or linking fails, so that number
        // counts as a refusal too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new CannotStartException($"the graphics driver refused the shaders {vertexFile} and {fragmentFile}");
    }

    public int Locate(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>Sets a uniform of the program in use.</summary>
    public static unsafe void Set(int location, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <inheritdoc cref="Set(int, ReadOnlySpan{Vector4})"/>
    public static void Set(int location, in Matrix4x4 rows) =>
        Set(location, MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in rows)));

    static string Read(string file) => System.Text.Encoding.UTF8.GetString(EmbeddedFile.Read(file));
}
