using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Draws a view's meshes, one call each: solid ones by shader and near to far, see-through ones far to near.</summary>
sealed class MeshPainter
{
    /// <summary>How far beyond its rest pose an animation may carry a body.</summary>
    const float PoseReach = 3;

    const int CullAnticlockwise = 0, CullClockwise = 1;

    readonly GpuCopies<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    readonly MeshShader?[] shaders = new MeshShader[MeshShader.Kind.Count];
    readonly List<Queued> solid = [], seeThrough = [];
    List<MeshDraw> draws = [];
    Viewpoint viewpoint;

    /// <summary>Sorts out what of <paramref name="view"/> is in sight, for the two passes.</summary>
    public void Begin(WorldView view, in Viewpoint from)
    {
        (draws, viewpoint) = (view.Meshes, from);
        solid.Clear();
        seeThrough.Clear();
        for (var i = 0; i < draws.Count; i++)
        {
            var (mesh, material, toWorld, bones) = draws[i];
            var centre = Vector3.Transform(Vector3.Transform((mesh.Min + mesh.Max) / 2, toWorld), from.View);
            var scale = MathF.Max(toWorld.X.Length(), MathF.Max(toWorld.Y.Length(), toWorld.Z.Length()));
            var radius = Vector3.Distance(mesh.Min, mesh.Max) / 2 * scale * (bones is null ? 1 : PoseReach);
            if (mesh.TriangleCount == 0 || material.Tint.A <= 0 || !from.Sees(centre, radius))
                continue;

            if (material.Tint.A < 1 || material.Stealth > 0)
                seeThrough.Add(new Queued(0, -centre.Z, i));
            else
                solid.Add(new Queued(MeshShader.Kind.Of(material).Index, centre.Z + radius, i));
        }

        solid.Sort();
        seeThrough.Sort();
    }

    public void DrawSolid() => Draw(solid, blended: false);

    public void DrawSeeThrough() => Draw(seeThrough, blended: true);

    public void FreeOrphans() => meshes.FreeOrphans();

    void Draw(List<Queued> queue, bool blended)
    {
        Rlgl.EnableBackfaceCulling();
        MeshShader? inUse = null;
        foreach (var queued in queue)
        {
            ref var draw = ref CollectionsMarshal.AsSpan(draws)[queued.Index];
            var kind = MeshShader.Kind.Of(draw.Material);
            var shader = shaders[kind.Index] ??= new MeshShader(kind);
            if (shader != inUse)
                (inUse = shader).Use(viewpoint);

            var mesh = meshes.Of(draw.Mesh);
            var mirrored = draw.LocalToWorld.GetDeterminant() < 0;
            Rlgl.SetCullFace(mirrored ? CullClockwise : CullAnticlockwise);
            shader.Load(draw, mesh.BoneCount, mirrored, viewpoint);
            if (blended && draw.Bones is not null)
                DrawDepthOnly(mesh);
            mesh.Draw();
        }
    }

    // A body is made of overlapping shapes. With its depth laid down first, it fades as one skin instead of showing its insides.
    static void DrawDepthOnly(GpuMesh mesh)
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        mesh.Draw();
        Rlgl.DisableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
    }

    readonly record struct Queued(int Group, float Distance, int Index) : IComparable<Queued>
    {
        public int CompareTo(Queued other) => (Group, Distance, Index).CompareTo((other.Group, other.Distance, other.Index));
    }
}
