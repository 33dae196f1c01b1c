/*
 * Keeps one texture on the GPU in step with an original that may change. The constructor uploads
 * the pixels of a PixelTexture or reserves empty storage for other kinds, and Bind sends what has
 * changed since before enabling the texture.
 */
using Raylib_cs;

namespace Vexmar.Desktop;

sealed unsafe class GpuTexture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    readonly uint id;

    public GpuTexture(Texture texture)
    {
        if (texture is PixelTexture painted)
        {
            // The whole picture is uploaded next, so changes noted until now are taken and
            // discarded, or the first Bind would send them again.
            painted.TakeChanges(out _, out _);
            fixed (byte* pixels = painted.Pixels)
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
        }
        else
        {
            id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1);
        }

        var handle = new Texture2D { Id = id, Mipmaps = 1 };
        Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    /// <summary>Makes this the texture to draw with, first catching up with whatever was painted on its original.</summary>
    public void Bind(Texture original)
    {
        if (original is PatchedTexture patched)
        {
            foreach (var patch in patched.TakePatches())
            {
                fixed (byte* pixels = patch.Pixels)
                    Rlgl.UpdateTexture(id, patch.Corner.X, patch.Corner.Y, patch.Width, patch.Height, Format, pixels);
            }
        }
        else if (original is PixelTexture painted && painted.TakeChanges(out var top, out var rows))
        {
            // Four bytes a pixel: at width 256, row 10 starts at byte 10,240. The row count is cut
            // at the lower edge, so 8 rows from row 60 of 64 become 4.
            fixed (byte* band = &painted.Pixels[top * painted.Width * 4])
                Rlgl.UpdateTexture(id, 0, top, painted.Width, Math.Min(rows, painted.Height - top), Format, band);
        }

        Rlgl.EnableTexture(id);
    }

    public void Dispose() => Rlgl.UnloadTexture(id);
}
