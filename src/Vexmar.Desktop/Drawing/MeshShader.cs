/*
 * Compiles the program for one kind of surface and feeds it a mesh's material and pose. Kind.Of
 * picks the kind, whose Index serves MeshPainter as array slot and sorting group. Use must come
 * before Load, because uniforms go to the program in use, and Load then runs once for each mesh.
 */
namespace Vexmar.Desktop;

/// <summary>The program for one kind of surface. Each kind is compiled apart, since a software rasteriser pays for every branch.</summary>
sealed class MeshShader
{
    /// <summary>Every animation in the shaders repeats within this many seconds, so the clock can wrap before it loses precision.</summary>
    const double ClockPeriod = 1000;

    const int MaterialRows = 3;

    /// <summary>
    /// Scratch space shared by all the programs: three rows of material, then three for each bone.
    /// Load overwrites it each time, so it must not run on two threads at once.
    /// </summary>
    static readonly Vector4[] rows = new Vector4[MaterialRows + 3 * Mesh.MaxBones];

    readonly ShaderProgram program;
    readonly int projection, sun, body, surface;
    readonly bool plain;

    public MeshShader(Kind kind)
    {
        plain = kind == default;
        program = plain
            ? new ShaderProgram("mesh.vert", "plain.frag", "PLAIN")
            : new ShaderProgram("mesh.vert", "finish.frag", kind.Finish.ToString().ToUpperInvariant(), kind.Effects ? "EFFECTS" : "STILL");
        (projection, sun, body) = (program.Locate("projection"), program.Locate("sun"), program.Locate("body"));
        // The plain program is given no surface values, and Load returns before it would send
        // them.
        surface = plain ? -1 : program.Locate("surface");
    }

    public void Use(in Viewpoint from)
    {
        program.Use();
        ShaderProgram.Set(projection, from.Projection);
        ShaderProgram.Set(sun, new Vector4(from.ToSun, 0));
    }

    public void Load(in MeshDraw draw, int boneCount, bool mirrored, in Viewpoint from)
    {
        var material = draw.Material;
        var unlit = material.Finish == Finish.Unlit ? 1 : 0;
        (rows[0], rows[1], rows[2]) = (Channels(material.Tint), Channels(material.Flash), new Vector4(unlit, mirrored ? -1 : 1, 0, 0));

        var toView = draw.LocalToWorld * from.View;
        for (int bone = 0, row = MaterialRows; bone < boneCount; bone++, row += 3)
        {
            // Transposing moves the translation into the last column and leaves 0, 0, 0, 1 as the
            // fourth row, so three rows are enough. A bone without a pose, or a mesh without
            // bones, follows the body.
            var pose = Matrix4x4.Transpose(bone < draw.Bones?.Length ? draw.Bones[bone] * toView : toView);
            (rows[row], rows[row + 1], rows[row + 2]) = (pose.X, pose.Y, pose.Z);
        }

        // Only the rows in use are sent: a mesh with two bones needs 3 + 6 = 9.
        ShaderProgram.Set(body, rows.AsSpan(0, MaterialRows + 3 * boneCount));
        if (plain)
            return;

        // The lower limit keeps a flat mesh from giving the shader a size of zero.
        var size = Vector3.Max(draw.Mesh.Max - draw.Mesh.Min, new Vector3(0.001f));
        ShaderProgram.Set(
            surface,
            rows[0],
            rows[1],
            new Vector4(material.Sheen, material.Stealth, unlit, (float)(GameTime.RealNow % ClockPeriod)),
            new Vector4(material.Flow ?? default, material.Flow is null ? 0 : 1, 0),
            new Vector4(draw.Mesh.Min.Y, size.Y, (size.X + size.Y + size.Z) / 3, 0));
    }

    static Vector4 Channels(Colour colour) => new(colour.R, colour.G, colour.B, Maths.Clamp01(colour.A));

    public readonly record struct Kind(Finish Finish, bool Effects)
    {
        public static int Count { get; } = Enum.GetValues<Finish>().Length * 2;

        /// <summary>
        /// Finish 2 with effects gives 5, and without them 4. This stays below Count only while the
        /// values of Finish run from 0 without gaps.
        /// </summary>
        public int Index => (int)Finish * 2 + (Effects ? 1 : 0);

        /// <summary>
        /// Unlit shares the program of Matte and is told apart by a flag in the rows. A sheen of
        /// exactly 0 or 1 does not ask for effects.
        /// </summary>
        public static Kind Of(Material material) =>
            new(
                material.Finish == Finish.Unlit ? Finish.Matte : material.Finish,
                material is { Sheen: > 0 and < 1 } or { Stealth: > 0 } or { Flow: not null });
    }
}
