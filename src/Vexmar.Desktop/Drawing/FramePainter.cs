using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Plays a draw list into the window's back buffer.</summary>
sealed class FramePainter
{
    static readonly Colour ink = Colour.Hex(0x232046);

    readonly MeshPainter meshes = new();
    readonly QuadPainter quads = new();

    public FramePainter()
    {
        // Raylib skips a mode it believes is set, and keeps that belief from one window to the next.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public void Draw(DrawList frame, Vector2 size)
    {
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        if (frame.Views.Count == 0)
            Clear(ink);
        for (var i = 0; i < frame.Views.Count; i++)
        {
            Clear(frame.Views[i].Camera.Background ?? (i == 0 ? ink : null));
            Draw(frame.Views[i]);
        }

        Rlgl.DisableDepthTest();
        quads.Draw(frame.UI, Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));

        meshes.FreeOrphans();
        quads.FreeOrphans();
    }

    void Draw(WorldView view)
    {
        var from = new Viewpoint(view.Camera);
        meshes.Begin(view, from);

        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        meshes.DrawSolid();

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        quads.Draw(view.GroundMarks, from.ForQuads);
        meshes.DrawSeeThrough();
        quads.Draw(view.Sprites, from.ForQuads);
    }

    /// <summary>Clears the depth, and the picture too when there is a sky.</summary>
    static void Clear(Colour? sky)
    {
        var (paints, packed) = (sky is not null, (sky ?? default).Packed);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), byte.MaxValue);
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
